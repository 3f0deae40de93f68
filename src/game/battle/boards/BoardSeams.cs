namespace Quillbrook.Game.Battle.Boards;

/// <summary>Plays a board in place of a person.</summary>
public interface IBoardBot
{
    /// <summary>Draws the bot's deck, in slot order, and binds its strategy to the board.</summary>
    /// <param name="strategy">The profile to play; null keeps the one that a developer chose.</param>
    IReadOnlyList<DiceData> Prepare(GameBoardManager board, int? strategy);

    /// <summary>Called each time the board starts to play.</summary>
    void StartUpdate();
}

/// <summary>Follows a battle in order to teach it.</summary>
public interface IBattleCoach
{
    /// <summary>Null in every battle but the tutorial.</summary>
    static IBattleCoach? Current => GameManager.Instance?.Coach;

    /// <summary>Reports a running value, such as "sp".</summary>
    void CheckCountToStep(string step, int count);

    /// <summary>Reports one occurrence of something, such as "merge".</summary>
    void FinishCountToStep(string step);

    void SetMergedDice(Dice dice);
}

/// <summary>What a skill that reaches across to the other board acts on.</summary>
public sealed record OpponentTarget(GameBoardManager Board, int[] Cells);

/// <summary>A side's chance of a critical hit, as a fraction, and its extra damage, in percent.</summary>
public readonly record struct CriticalValues(float Rate, float Damage);
