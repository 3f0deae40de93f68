using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Home.Decks;

/// <summary>One slot of a deck: a dice with its stars and level, or an empty hollow that takes no clicks.</summary>
public sealed class TeamDiceImage : Button
{
    private static readonly Sprite emepty = Sprite.Glyph("uncertainty", Palette.Mist.WithAlpha(0.5f));

    private readonly Picture icon;
    private readonly RarityStars rare = new(28);
    private readonly Tag levelText = new(Ramp.Plum, height: 42);
    private readonly Tag newDiceTagObj = new(Ramp.Red, Text("REWARD_NEW"), height: 40) { Active = false };

    /// <param name="ground">What the dice lies on; none on paper.</param>
    public TeamDiceImage(float side, Sprite? ground = null)
        : base(ButtonStyle.Bare.Silent with { Surface = ground, GreysOut = false })
    {
        (Size, Interactable) = (new Vector2(side), false);
        icon = new Picture(emepty, MathF.Round(side * (ground is null ? 0.8f : 0.7f))).At(0, 4);
        Face.With(icon, rare.At(Anchors.Top, 0, -10), levelText.At(Anchors.Bottom, 0, 10));
        Face.Add(newDiceTagObj.At(Anchors.TopRight, -20, -36));
        Clicked = () => functions?.Invoke(diceId);
        Clips.Add("land").Scale(icon, to: 1, 0.28f, Ease.OutBack, from: 0.4f);
    }

    public int position { get; private set; }

    public int diceId { get; private set; } = DiceManager.EmptySlot;

    /// <summary>Hears a click, with the dice's id.</summary>
    public Action<int>? functions { get; set; }

    public void initDice(int position, int id)
    {
        var isChange = IsShown && id != diceId;
        (this.position, diceId) = (position, id);
        UpdateMember();
        if (isChange)
            Clips.Play("land");
    }

    /// <summary>Only draws: for a fixed deck, whose dice are not the player's.</summary>
    public void initDice(DiceData? dice)
    {
        if (dice is null)
        {
            (icon.Sprite, rare.Count) = (emepty, 0);
            (levelText.Caption, levelText.Ramp) = (Text("TEXT_TEAM_EMPTY"), Ramp.Plum);
            return;
        }
        (icon.Sprite, rare.Count) = (DiceFace.Menu(dice), (int)dice.rare + 1);
        (levelText.Caption, levelText.Ramp) = (DiceCaptions.Level(dice), Ramp.Of(dice.rare));
    }

    public void UpdateMember()
    {
        var dice = DiceManager.Instance.GetDiceData(diceId);
        Interactable = dice is not null;
        initDice(dice);
    }

    public void SetNewDice(bool isNew) => newDiceTagObj.Active = isNew;
}
