/*
 * Camp skills that hide what the rival's dice are, without changing the dice themselves. Blind
 * lays covers over a random few once per use, while ColorLess repaints every dice at each step;
 * both are undone when the last overlapping run ends.
 */
namespace Quillbrook.Game.Battle.Camps.Kinds;

/// <summary>Hides some of the rival's dice under a cover.</summary>
public sealed class Blind : TimedCampSkill
{
    private readonly List<Node> covers = [];

    protected override void Begin(GameBoardManager manager)
    {
        var cover = DiceFace.Menu(Palette.Well, Definition.emblem);
        // A second use draws afresh, so it can cover more dice or the same ones again. All covers
        // stay until End.
        foreach (var dice in Draw(manager.opponent.diceBoard.GetDiceList(), Definition.count))
            covers.Add(dice.Add(new Picture(cover, BattleLayout.DiceSide).Named(nameof(Blind))));
    }

    protected override void End(GameBoardManager manager)
    {
        covers.ForEach(cover => cover.Destroy());
        covers.Clear();
    }
}

/// <summary>For the price of a life, all the rival's dice look alike.</summary>
public sealed class ColorLess : TimedCampSkill
{
    private static readonly Sprite dummySprite = DiceFace.Unfound("uncertainty");

    /// <summary>
    /// Begin runs at every use, so prolonging a run costs another life.
    /// </summary>
    protected override void Begin(GameBoardManager manager) => manager.HP--;

    protected override void Step(GameBoardManager manager)
    {
        // Repainting at each step also reaches dice that appear, or get a new face, during the
        // run.
        foreach (var cell in manager.opponent.diceBoard.cells)
            cell.currDice?.skin.Sprite = dummySprite;
    }

    protected override void End(GameBoardManager manager) =>
        manager.opponent.diceBoard.GetDiceList().ForEach(dice => dice.RestoreFace());
}
