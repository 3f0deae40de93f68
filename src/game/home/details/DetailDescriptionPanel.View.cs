/*
 * Builds the controls of the panel and places them from the top down: title and critical damage,
 * description, stat rows, preview buttons. The presses of both buttons lead to OnPreviewPress,
 * which picks the view that fills these controls. Whether previews exist is kept only in
 * previewBtnContainer.Active, which ShowTexts reads too, so that a dice without previews never
 * shows the critical damage either.
 */
namespace Quillbrook.Game.Home.Details;

public sealed partial class DetailDescriptionPanel
{
    private const float StatsHeight = 396;
    private const float ButtonHeight = 64;

    private readonly Label diceTitle = new(TextStyle.PaperHeading) { Align = TextAlign.Left, Wraps = false, Grow = 1 };
    private readonly Label descriptionText = new(TextStyle.Body.OfSize(28)) { Align = TextAlign.Left };
    private readonly Label textCritDamage = new(TextStyle.Small) { Wraps = false };
    private readonly Pill critDamageDisplayObj = new(Surfaces.Pill(Ramp.Red), height: 54);
    private readonly Row previewBtnContainer = new(Space.Tiny);
    private readonly BallParameterUI[] parameterUIs;

    /// <param name="areaName">Ends the names under which previews are reported.</param>
    /// <param name="hasPreviews">False for a dice that is not the player's to improve.</param>
    public DetailDescriptionPanel(float width, string areaName, bool hasPreviews = true)
    {
        (this.areaName, previewBtnContainer.Active) = (areaName, hasPreviews);
        // Two cells and the gap between them add up to the full width. The preview buttons take
        // the same width and so line up with the columns.
        var cell = new Vector2((width - Space.Tiny) / 2, BallParameterUI.RowHeight);
        // One row per ParameterType, in the order of the enum. Six types in two columns make three
        // lines, and 3 × 76 = 228 leaves 16 of the grid's 244 for the gaps.
        parameterUIs = [.. Enum.GetValues<ParameterType>().Select(type => new BallParameterUI(type, cell.X))];
        classUpPreviewBtn = Preview(Text("BTN_CLASS_UP_PREVIEW"), PreivewStatus.ClassUp, cell.X);
        powerUpPreviewBtn = Preview(Text("BTN_POWER_UP_PREVIEW"), PreivewStatus.PowerUp, cell.X);
        critDamageDisplayObj.With(new Picture(Icons.Glyph("burning-meteor"), 36), textCritDamage);

        // Without previews the panel gives up the button line as well: it is 396 high instead of
        // 460.
        this.Sized(width, StatsHeight + (hasPreviews ? ButtonHeight : 0)).With(
            new Row(Space.Small).With(diceTitle, critDamageDisplayObj).Place(0, 0, width, 60),
            descriptionText.Place(0, 60, width, 78),
            new Grid(2, cell, new Vector2(Space.Tiny)).With(parameterUIs).Place(0, 142, width, 244),
            previewBtnContainer.With(classUpPreviewBtn, powerUpPreviewBtn).Place(0, StatsHeight, width, ButtonHeight));
        Clips.Add("showDescription").Fade(this, to: 1, 0.16f, from: 0.3f);
    }

    public PressButton classUpPreviewBtn { get; }

    public PressButton powerUpPreviewBtn { get; }

    private PressButton Preview(string caption, PreivewStatus view, float width)
    {
        var button = new PressButton(ButtonStyle.Neutral, caption) { TextSize = 28 }.Sized(width, ButtonHeight);
        // A preview lasts as long as the press: true shows the view, false goes back to the
        // resting one.
        button.onPress += pressing => OnPreviewPress(view, pressing);
        return button;
    }
}
