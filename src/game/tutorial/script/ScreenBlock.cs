namespace Quillbrook.Game.Tutorial.Script;

/// <summary>A dim cover that takes every press on the screen but those on one opening, where the lesson wants the player.</summary>
public sealed class ScreenBlock : Node
{
    public static readonly Color Dim = Palette.Night.WithAlpha(0.6f);

    /// <param name="opening">A rectangle of the stage, y up.</param>
    public ScreenBlock(Rect opening)
    {
        (Size, Active) = (Stage.Size, false);
        var stage = Stage.Bounds;
        Rect[] parts =
        [
            Rect.Between(new(stage.Left, opening.Top), stage.Max),
            Rect.Between(stage.Min, new(stage.Right, opening.Bottom)),
            Rect.Between(new(stage.Left, opening.Bottom), new(opening.Left, opening.Top)),
            Rect.Between(new(opening.Right, opening.Bottom), new(stage.Right, opening.Top)),
        ];
        foreach (var part in parts)
            Add(Cover(part, Dim));
    }

    /// <summary>A rectangle of the stage that swallows presses, tinted or clear.</summary>
    public static Node Cover(Rect area, Color tint) =>
        new Pressable { Position = area.Center, Size = area.Size }.With(new Shape(tint).Fill());
}
