using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Home.Lobby;

/// <summary>A captioned medallion at the side of the lobby, with a dot for news.</summary>
public sealed class Shortcut : Button
{
    public const float Side = 120;

    private readonly Label title = new(TextStyle.Small) { Wraps = false };
    private readonly ShineEffect shine;

    public Shortcut(Ramp ramp, Sprite icon, string caption, Action? clicked = null)
        : base(new ButtonStyle(ramp).Medallion, icon, clicked)
    {
        (Size, Title) = (new Vector2(Side), caption);
        Add(title.Sized(176, 44).At(Anchors.Bottom, 0, -16));
        Add(Dot);
        shine = new ShineEffect(Background, isStartAtCreation: false, waitTime: 1.5f);
    }

    public NoticeDot Dot { get; } = new();

    public string Title
    {
        get => title.Text;
        set => title.Text = value;
    }

    /// <summary>Whether a gift waits behind it: it then glints, and wears its dot.</summary>
    public bool IsLit
    {
        get => Dot.Active;
        set => shine.EnableShineEffect(Dot.Active = value);
    }
}
