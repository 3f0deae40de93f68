using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Application.Ui;

/// <summary>The outline of a button. A bare one shows only what is on it.</summary>
public enum ButtonShape { Key, Disc, Medallion, Bare }

/// <summary>How a button looks and sounds. The named styles say what a colour is for.</summary>
public sealed record ButtonStyle(Ramp Ramp, ButtonShape Shape = ButtonShape.Key)
{
    /// <summary>The main action of a screen.</summary>
    public static readonly ButtonStyle Primary = new(Ramp.Gold);

    public static readonly ButtonStyle Confirm = new(Ramp.Green);
    public static readonly ButtonStyle Buy = new(Ramp.Blue);
    public static readonly ButtonStyle Danger = new(Ramp.Red);
    public static readonly ButtonStyle Pvp = Danger;
    public static readonly ButtonStyle Coop = new(Ramp.Teal);
    public static readonly ButtonStyle Offer = new(Ramp.Orange);
    public static readonly ButtonStyle Event = new(Ramp.Violet);
    public static readonly ButtonStyle Neutral = new(Ramp.Plum);

    /// <summary>Back, cancel, not now.</summary>
    public static readonly ButtonStyle Quiet = Neutral with { Sound = Sfx.Cancel };

    /// <summary>Looks disabled, whether or not it still answers.</summary>
    public static readonly ButtonStyle Spent = new(Ramp.Grey) { Surface = new ButtonSprite(Ramp.Grey, ButtonPose.Disabled) };

    public static readonly ButtonStyle Bare = new(Ramp.Plum, ButtonShape.Bare);
    public static readonly ButtonStyle Tab = Bare with { Lettering = TextStyle.DarkLabel, GreysOut = false };
    public static readonly ButtonStyle OpenTab = Primary with { GreysOut = false };

    public string? Sound { get; init; } = Sfx.Confirm;

    /// <summary>The caption's type; the button chooses its size.</summary>
    public TextStyle Lettering { get; init; } = TextStyle.Label;

    /// <summary>Whether a button that does not answer shows it.</summary>
    public bool GreysOut { get; init; } = true;

    /// <summary>A picture to show in every pose, in place of the shape.</summary>
    public Sprite? Surface { get; init; }

    public ButtonStyle Round => this with { Shape = ButtonShape.Disc };

    /// <summary>Round, in a gold rim.</summary>
    public ButtonStyle Medallion => this with { Shape = ButtonShape.Medallion };

    public ButtonStyle Silent => this with { Sound = null };

    /// <summary>Makes a button of any picture: a card, a row, a piece of art.</summary>
    public static ButtonStyle Of(Sprite surface) => Bare with { Surface = surface };

    internal Sprite? SpriteFor(ButtonPose pose) => Surface ?? Shape switch
    {
        ButtonShape.Key => new ButtonSprite(Ramp, pose),
        ButtonShape.Bare => null,
        _ => new DiscSprite(Ramp, Shape == ButtonShape.Medallion, pose),
    };
}
