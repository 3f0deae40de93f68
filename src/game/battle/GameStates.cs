namespace Quillbrook.Game.Battle;

/// <summary>The values of <see cref="GameManager.gameState"/>.</summary>
public static class GameStates
{
    public const string MonsterFight = "MONSTER_FIGHT";

    /// <summary>The boss is announced, and its warning is due.</summary>
    public const string BossFight = "BOSS_FIGHT";

    public const string BossFightStart = "BOSS_FIGHT_START";
}
