/*
 * Declares the option panel's controls and lays them out in four headed sections: sound, language
 * and region, screen quality, and account links. Controls with property initialisers exist before
 * the constructor body runs, while the init-only buttons are created in that body, so Compose has
 * to come after them. Captions are left empty here and filled in by SetupUI.
 */
namespace Quillbrook.Game.Social.Options;

public sealed partial class OptionPanel
{
    /// <summary>
    /// Has to match the headings that Compose asks for, Heading(0) to Heading(3), since each one
    /// indexes optionTitle.
    /// </summary>
    private const int Sections = 4;
    private const float MarkSide = 92;

    /// <summary>
    /// The position carries meaning: ShowLinked sets icon to 0 for an account still to be linked
    /// and 1 for a linked one. The two text colours in LinkButton follow the same order.
    /// </summary>
    private static readonly Sprite[] SyncIcons = [Icons.Glyph("linked-rings"), Icons.Check];

    public List<Label> optionTitle { get; } = [];
    public SelectBtn sfxBtn { get; } = Mark("speaker");
    public SelectBtn bgmBtn { get; } = Mark("musical-notes");
    public KnobSlider sfxSlider { get; } = new();
    public KnobSlider bgmSlider { get; } = new();
    public Button languageBtn { get; private init; }
    public Button serverBtn { get; private init; }
    public Label languageText => languageBtn.CaptionLabel;
    public Label serverText => serverBtn.CaptionLabel;
    /// <summary>
    /// The position in this array is the quality level handed to SetResolution and ShowQuality.
    /// </summary>
    public SelectBtn[] btnQuality { get; private init; }
    public SmartMaskingBtn btn_googleLogin { get; private init; }
    public SmartMaskingBtn btn_appleLogin { get; private init; }
    public SmartMaskingBtn btn_facebookLogin { get; private init; }

    /// <summary>The gifts on the link buttons, for the quest that linking completes: Google Play Games, Facebook, Apple.</summary>
    public Picture[] img_accountLinkBonus { get; } = [BonusMark(), BonusMark(), BonusMark()];

    public Button logOutBtn { get; private init; }
    public Button[] btnTnc { get; private init; }
    public Label versionText { get; } = new(TextStyle.Caption) { Wraps = false };

    private static SelectBtn Mark(string glyph) =>
        new SelectBtn(ButtonStyle.Neutral.Round, "") { Icon = Icons.Glyph(glyph), SelectedStyle = ButtonStyle.Spent.Round }.Sized(MarkSide);

    /// <summary>
    /// Kept out of the layout so that the gift can sit on the corner of its button without taking
    /// space from the caption.
    /// </summary>
    private static Picture BonusMark() => new(Icons.Glyph("present"), 52) { IgnoresLayout = true };

    private static SmartMaskingBtn LinkButton(Ramp ramp, Action clicked) =>
        new(new ButtonStyle(ramp), "", clicked)
        {
            spr_icon = SyncIcons,
            txt_color = [Palette.Ivory, Ramp.Green.Light],
            Height = Button.SmallHeight,
        };

    private Node Compose()
    {
        // Two halves and one medium gap add up to InnerWidth exactly.
        var half = (InnerWidth - Space.Medium) / 2;
        for (var i = 0; i < Sections; i++)
            optionTitle.Add(new SectionHeading("", InnerWidth, onPaper: true).Label);
        var links = new Row(Space.Small) { Width = InnerWidth, Justify = Align.Center };
        // The numbers are positions in img_accountLinkBonus, which holds Apple last, while the row
        // shows Apple second; hence 0, 2, 1. RefreshAccount uses the same pairs, so both must
        // change together. SetupUI hides Google or Apple according to the platform, so at most two
        // of the three buttons show at once.
        foreach (var (button, bonus) in new[] { (btn_googleLogin, 0), (btn_appleLogin, 2), (btn_facebookLogin, 1) })
        {
            button.Width = half;
            button.Add(img_accountLinkBonus[bonus].At(Anchors.TopRight, -10, -10));
            links.Add(button);
        }

        // Three buttons have two gaps between them. With an inner width of 900 and a gap of 12,
        // say, each would get (900 - 24) / 3 = 292.
        foreach (var quality in btnQuality)
            quality.Width = (InnerWidth - 2 * Space.Small) / 3;
        foreach (var link in btnTnc)
            link.Width = half;
        return Frame.With(
            Heading(0),
            new Row(Space.Medium) { Width = InnerWidth }.With(sfxBtn, sfxSlider.Sized(InnerWidth - MarkSide - Space.Medium, 72)),
            new Row(Space.Medium) { Width = InnerWidth }.With(bgmBtn, bgmSlider.Sized(InnerWidth - MarkSide - Space.Medium, 72)),
            Heading(1),
            new Row(Space.Medium) { Width = InnerWidth }.With(languageBtn.Sized(half, Button.SmallHeight), serverBtn.Sized(half, Button.SmallHeight)),
            Heading(2),
            new Row(Space.Small) { Width = InnerWidth }.With(btnQuality),
            Heading(3),
            links,
            new Row(Space.Medium) { Width = InnerWidth, Justify = Align.Center }.With(logOutBtn.Sized(half, Button.SmallHeight)),
            new Row(Space.Medium) { Width = InnerWidth }.With(btnTnc),
            versionText.Sized(InnerWidth, 36));

        // Only the labels are kept, because SetupUI changes their text; the heading to be laid out
        // is the label's parent.
        Node Heading(int index) => optionTitle[index].Parent ?? new Node();
    }
}
