namespace Quillbrook.Game.Application.Ui;

/// <summary>A balance in a well, with its icon and, when more can be had, a plus button.</summary>
public sealed class CurrencyPill : Picture
{
    private const float Side = 60;

    public CurrencyPill(Sprite icon, Action? add = null, float width = 280)
        : base(Surfaces.WellPill, width, Side)
    {
        Amount = Add(new Counter(TextStyle.Label.OfSize(34)) { Align = TextAlign.Right });
        Amount.Fill(new Insets(Side + Space.Tiny, 0, add is null ? Space.Medium : Side + Space.Tiny, 0));
        Icon = Add(new Picture(icon, 76).At(Anchors.Left, Side / 2 - 6));
        if (add is not null)
            Plus = Add(new Button(ButtonStyle.Confirm, Icons.Plus, add).Sized(Side).Dock(Anchors.Right));
        Clips.Add("pulse").Scale(Icon, to: 1.25f, 0.25f, Ease.ThereAndBack, from: 1).Then().Scale(Icon, to: 1, 0, from: 1);
    }

    public Counter Amount { get; }

    /// <summary>Where collected things fly to.</summary>
    public Picture Icon { get; }

    public Button? Plus { get; }

    /// <summary>Rolls the digits and pulses the icon.</summary>
    public void CountTo(long amount)
    {
        if (amount == Amount.Value)
            return;
        Amount.CountTo(amount);
        Clips.Play("pulse");
    }
}
