namespace Quillbrook.Game.Application.Ui;

/// <summary>The game's button: an icon, a caption and a price, any of them. With no width it is as wide as they need.</summary>
public partial class Button : Pressable
{
    public const float DefaultHeight = 116;
    public const float SmallHeight = 80;

    private readonly Picture icon = new() { Active = false };
    private readonly Picture currency = new() { Active = false };

    public Button(ButtonStyle style, string caption = "", Action? clicked = null)
        : base(clicked)
    {
        Height = DefaultHeight;
        Background = Add(new Picture().Fill());
        Face = Add(new Node().Fill());
        CaptionLabel = new Label(style.Lettering) { Wraps = false };
        PriceLabel = new Label(style.Lettering) { Wraps = false, Active = false };
        Face.With(icon, CaptionLabel, currency, PriceLabel);
        Caption = caption;
        Style = style;
    }

    /// <summary>A square or round button that shows only an icon.</summary>
    public Button(ButtonStyle style, Sprite icon, Action? clicked = null)
        : this(style, "", clicked) => (Icon, Width) = (icon, DefaultHeight);

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    public string Caption
    {
        get => CaptionLabel.Text;
        set
        {
            (CaptionLabel.Text, CaptionLabel.Active) = (value, value.Length > 0);
            Rearrange();
        }
    }

    /// <summary>Shown before the caption.</summary>
    public Sprite? Icon
    {
        get => icon.Sprite;
        set
        {
            (icon.Sprite, icon.Active) = (value, value is not null);
            Rearrange();
        }
    }

    /// <summary>The name under which its clicks are reported, if they are.</summary>
    public string? AnalyticsName { get; set; }

    /// <summary>The body, for a shine or a glow.</summary>
    public Picture Background { get; }

    /// <summary>Covers the button and sinks with a press: the parent for anything else that is shown on it.</summary>
    public Node Face { get; }

    public Label CaptionLabel { get; }
    public Label PriceLabel { get; }

    /// <summary>The red cross on the corner of a popup.</summary>
    public static Button Close(Action clicked) =>
        new Button(ButtonStyle.Danger.Round with { Sound = Sfx.Cancel }, Icons.Cross, clicked).Sized(92).Named("Close");

    /// <summary>Shows a price after the caption.</summary>
    public Button Priced(Sprite? currencyIcon, long amount) => Priced(currencyIcon, FormattableString.Invariant($"{amount:N0}"));

    /// <summary>Shows a price after the caption; an empty one takes it away.</summary>
    public Button Priced(Sprite? currencyIcon, string price)
    {
        (currency.Sprite, currency.Active) = (currencyIcon, currencyIcon is not null);
        (PriceLabel.Text, PriceLabel.Active) = (price, price.Length > 0);
        Rearrange();
        return this;
    }

    /// <summary>Does what a click does, with its sound, as a key that stands for the button would.</summary>
    public void Press() => OnClicked();

    protected override void OnClicked()
    {
        if (Look.Sound is { } sound)
            SoundManager.Instance.PlaySFX(sound);
        if (AnalyticsName is { } name)
            App.TryGet<IButtonAnalytics>()?.ButtonClicked(name);
        base.OnClicked();
    }
}
