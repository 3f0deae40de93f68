namespace Quillbrook.Game.Battle.Controls;

/// <summary>A side's five power-up buttons, spread across a box of the stage.</summary>
public sealed class PowerUpRow : Node
{
    /// <param name="side">Whether it is the other player's row, which is small and takes no presses.</param>
    public PowerUpRow(Rect box, bool side)
    {
        (Position, Size, Layer) = (box.Center, box.Size, Layers.Hud);
        Buttons = [.. Enumerable.Range(0, UserData.TOTAL_NUMBER_OF_TEAM_MEMBER).Select(_ => Add(new DiceUpgradeButton(side)))];
        foreach (var (i, button) in Buttons.Index())
            button.X = (i / (Buttons.Length - 1f) - 0.5f) * (Width - button.Width);
    }

    public DiceUpgradeButton[] Buttons { get; }
}
