using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Application.Ui;

/// <summary>The ground of every screen. It fills its parent and stops the pointer.</summary>
public sealed class Desk : Picture
{
    /// <param name="lampAt">How far down the lamp shines, as a share of the height.</param>
    /// <param name="lamp">How brightly, from 0 to 1.</param>
    public Desk(float lampAt = 0.3f, float lamp = 0.3f, bool rays = false)
        : base(new DeskSprite(lampAt, lamp, rays)) => (FillInsets, ReceivesPointer) = (0, true);
}
