/*
 * A popup with the picture, rarity, texts and six facts of one dice. SetDiceDetails only fills it
 * in, and ShowPanel and HidePanel only play the clips, so the details should be set before the
 * panel is shown. The same nodes serve every dice, which is why each call sets all the lines, also
 * those that do not apply.
 */
namespace Quillbrook.Game.Battle.Controls;

/// <summary>Tells what a deck slot's dice does and what a power-up improves, for as long as its card is held.</summary>
public sealed class DiceInGameDetailsPanel : Node
{
    private const int MostStars = 4;

    private readonly Picture img_stoneBg = new(null, 232, 232);
    private readonly Picture img_stone = new(null, 140);
    private readonly Picture[] rareStarObjs = [.. Enumerable.Range(0, MostStars).Select(_ => new Picture(Star, 44))];
    private readonly Label txt_diceName = new(TextStyle.Heading) { Align = TextAlign.Left, Wraps = false };
    private readonly Label txt_description = new(TextStyle.DarkBody) { Align = TextAlign.Left };
    private readonly DetailLine type = new("wax-seal");
    private readonly DetailLine target = new("bullseye");
    private readonly DetailLine attack = new("broadsword");
    private readonly DetailLine attackSpeed = new("stopwatch");
    private readonly DetailLine firstSkill = new("vortex");
    private readonly DetailLine secondSkill = new("vortex");

    public DiceInGameDetailsPanel()
    {
        (Layer, Alpha, BlocksPointer) = (Layers.Popup, 0, false);
        // The grid is as wide as the panel less 44 on both sides: 960 - 88 = 872. Two columns of
        // 428 leave 16 for the gap between them, and three rows of 72 leave 32 of the 248 for two
        // gaps.
        this.Sized(960, 600).At(0, -220).With(
            new Picture(Surfaces.Dark).Fill(),
            img_stoneBg.Place(44, 44, 232, 232).With(img_stone.At(0, 18), new Row(0).With(rareStarObjs).At(0, -82)),
            txt_diceName.Place(304, 40, 612, 68),
            txt_description.Place(304, 108, 612, 176),
            new Grid(2, DetailLine.Measures, new Vector2(Space.Small))
                .With(type, target, attack, attackSpeed, firstSkill, secondSkill)
                .Place(44, 304, 872, 248));
        // The panel starts at alpha 0, so it stays unseen until this clip first fades it in.
        Clips.Add("show").Scale(this, to: 1, 0.24f, Ease.OutBack, from: 0.8f).Fade(this, to: 1, 0.12f);
        Clips.Add("close").Scale(this, to: 0.8f, 0.14f, Ease.InQuad).Fade(this, to: 0, 0.14f, Ease.InQuad);
    }

    public static DiceInGameDetailsPanel? Instance => App.Current.Find<DiceInGameDetailsPanel>();

    private static string None => Text("TEXT_NOT_APPLICABLE");

    private static Sprite Star => Sprite.Glyph("round-star", Ramp.Gold.Base, Palette.Ink);

    public void ShowPanel() => Clips.Play("show");

    public void HidePanel() => Clips.Play("close");

    public void SetDiceDetails(DiceData diceData)
    {
        Dice.SetStaticSkin(img_stone, diceData);
        (txt_diceName.Text, txt_description.Text) = (diceData.name, diceData.description);
        SetRare(diceData.rare);
        SetParameters(diceData);
    }

    /// <summary>
    /// A lit line without a title stays blank, while a line without a power-up reads as not
    /// applicable.
    /// </summary>
    private static void SetPowerUpValue(DetailLine line, bool hasPowerUp, string? titleName) =>
        line.Show(hasPowerUp ? titleName ?? "" : None, isLit: hasPowerUp);

    private void SetRare(DiceRare rare)
    {
        img_stoneBg.Sprite = Surfaces.Showcase(Ramp.Of(rare));
        // The rarity counts from 0, so the lowest shows one star and the value 3 shows all four.
        // Stars beyond it are switched off, as an earlier dice may have lit them.
        foreach (var (i, star) in rareStarObjs.Index())
            star.Active = i <= (int)rare;
    }

    private void SetParameters(DiceData dice)
    {
        type.Show(TextAt("DICE_FUNCTION_TYPE", (int)dice.functionType));
        // A dice that aims at nothing gets the not applicable text instead of an entry from the
        // target list.
        target.Show(dice.target == Target.None ? None : TextAt("DICE_TARGET_TYPE", (int)dice.target));
        // The number itself is not shown: any value but 0 lights the line under its fixed title.
        SetPowerUpValue(attack, dice.powerUpOnAttack != 0, TextAt("DETAILS", 1));
        SetPowerUpValue(attackSpeed, dice.powerUpOnAttackSpeed != 0, TextAt("DETAILS", 2));
        // The count of skill values decides whether a line is lit, and the title comes from a
        // separate list. With one value the first line is lit and the second is not applicable; a
        // title list that is too short gives null, not an exception.
        SetPowerUpValue(firstSkill, dice.skillValues.Length >= 1, dice.skillsTitle.ElementAtOrDefault(0));
        SetPowerUpValue(secondSkill, dice.skillValues.Length >= 2, dice.skillsTitle.ElementAtOrDefault(1));
    }
}
