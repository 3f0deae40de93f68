namespace Quillbrook.Game.Shop.Reveal;

/// <summary>Pops up the currencies that a chest held, one after the other.</summary>
public sealed class ChestCurrencyPanel : Row
{
    public ChestCurrencyPanel()
        : base(Space.Large)
    {
        foreach (var currency in Enum.GetValues<GameCurrency>())
        {
            var icon = Add(new Picture(Icons.Of(currency), 160) { Active = false });
            Clips.Add(currency.ToString())
                .Call(() => icon.Active = true).Scale(icon, to: 1, 0.3f, Ease.OutBack, from: 0).Then(showAnimation);
        }
    }

    /// <summary>Those that are still to show, by <see cref="GameCurrency"/>.</summary>
    public bool[] showCurrency { get; } = new bool[Enum.GetValues<GameCurrency>().Length];

    public void showAnimation()
    {
        var next = Array.IndexOf(showCurrency, true);
        if (next < 0)
            return;
        showCurrency[next] = false;
        Clips.Play(((GameCurrency)next).ToString());
    }
}
