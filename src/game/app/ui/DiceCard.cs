namespace Quillbrook.Game.Application.Ui;

/// <summary>A dice on a card of its rarity, as the collection shows it. Scale it for another size.</summary>
public class DiceCard : Button
{
    public static readonly Vector2 CardSize = new(184, 244);

    private static readonly Color Dimmed = Color.Lerp(Color.White, Palette.Raised, 0.7f);

    private readonly Picture padlock = new Picture(Icons.Padlock, 64) { Active = false }.At(0, -30);
    private readonly Picture ring = new Picture(Surfaces.Selection) { Active = false }.Fill();

    public DiceCard(Action? clicked = null)
        : base(ButtonStyle.Of(Surfaces.Card(Ramp.Basic)), "", clicked)
    {
        Size = CardSize;
        Add(ring).SiblingIndex = 0;
        Face.With(Dice, Level, Copies, padlock);
    }

    public Picture Dice { get; } = new Picture(null, 116).At(0, 36);
    public Label Level { get; } = new Label(TextStyle.Small).Sized(156, 40).At(0, -44);
    public ProgressBar Copies { get; } = new ProgressBar(Ramp.Blue, 162, 38).At(0, -92);

    public bool IsSelected
    {
        get => ring.Active;
        set => ring.Active = value;
    }

    /// <summary>Shows a dice with its level and copies, or dimmed and padlocked while the player lacks it.</summary>
    public DiceCard Show(DiceData dice)
    {
        var owned = dice.didUnlock;
        var card = ButtonStyle.Of(Surfaces.Card(Ramp.Of(dice.rare), diamonds: (int)dice.rare + 1));
        Style = card with { Sound = Sfx.SelectStone, GreysOut = false };
        Background.Color = owned ? Color.White : Dimmed;
        Dice.Sprite = owned ? DiceFace.Menu(dice) : DiceFace.Unfound(dice.emblem);
        (padlock.Active, Copies.Active) = (!owned, owned);
        (Level.Text, Level.Y) = owned ? (Text("CARD_LEVEL", dice.level), -44) : (dice.name, -92);
        Level.Color = owned ? Palette.Ivory : Palette.Mist;
        Copies.ShowCopiesOf(dice);
        return this;
    }
}
