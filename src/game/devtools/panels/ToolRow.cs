using System.Globalization;

namespace Quillbrook.Game.DevTools.Panels;

/// <summary>
/// One line of a tool panel: a name, and the parts of its kind. A row only shows; the panel that sets it up gives its
/// buttons their work.
/// </summary>
public sealed class ToolRow : Panel
{
    public const float RowWidth = 856;

    private const float ValueWidth = 200;
    private const float StepWidth = 96;

    private readonly Row line = new(Space.Small) { Width = RowWidth - 2 * Space.Medium };

    private ToolRow(string title)
        : base(Surfaces.Slip, Space.Small)
    {
        (Padding, Width) = (new Insets(Space.Medium, Space.Small, Space.Medium, Space.Small + 6), RowWidth);
        TitleText = new Label(TextStyle.PaperLabel.OfSize(30), title) { Align = TextAlign.Left, Grow = 1, Height = Button.SmallHeight };
        Add(line.With(TitleText));
    }

    public Label TitleText { get; }

    /// <summary>The value that the row shows, between its minus and plus.</summary>
    public Label ValueText { get; } = new(TextStyle.PaperValue) { Wraps = false };

    public Button AddButton { get; } = new(ButtonStyle.Primary.Silent) { Height = Button.SmallHeight };
    public Button? SubButton { get; private init; }
    public TextInput? ValueInput { get; private init; }

    /// <summary>The long field for a pasted JSON text.</summary>
    public TextInput? RichInputField { get; private init; }

    public KnobSlider? Slider { get; private init; }

    /// <summary>A number with minus and plus; also the bot row.</summary>
    public static ToolRow Value(string title)
    {
        var row = new ToolRow(title) { SubButton = new Button(ButtonStyle.Neutral.Silent, Icons.Minus) { Height = Button.SmallHeight } };
        row.AddButton.Icon = Icons.Plus;
        row.line.With(row.SubButton.Sized(StepWidth, Button.SmallHeight), row.Well(), row.AddButton.Sized(StepWidth, Button.SmallHeight));
        return row;
    }

    /// <summary>A value with only a plus.</summary>
    public static ToolRow Stepper(string title)
    {
        var row = new ToolRow(title);
        row.AddButton.Icon = Icons.Plus;
        row.line.With(row.Well(ValueWidth + StepWidth), row.AddButton.Sized(StepWidth, Button.SmallHeight));
        return row;
    }

    /// <summary>A number with minus and plus, whose plus says "Enable" or "Disable".</summary>
    public static ToolRow Toggled(string title)
    {
        var row = new ToolRow(title) { SubButton = new Button(ButtonStyle.Neutral.Silent, Icons.Minus) { Height = Button.SmallHeight } };
        row.line.With(
            row.SubButton.Sized(StepWidth, Button.SmallHeight), row.Well(StepWidth), row.AddButton.Sized(ValueWidth, Button.SmallHeight));
        return row;
    }

    /// <summary>A switch, whose button says "Enable" or "Disable".</summary>
    public static ToolRow Switch(string title)
    {
        var row = new ToolRow(title);
        row.line.Add(row.AddButton.Sized(ValueWidth + StepWidth, Button.SmallHeight));
        return row;
    }

    /// <summary>A button that does one thing.</summary>
    public static ToolRow Action(string title)
    {
        var row = new ToolRow(title);
        row.AddButton.Caption = Text("TOOL_BTN_RUN");
        row.AddButton.Style = ButtonStyle.Confirm.Silent;
        row.line.Add(row.AddButton.Sized(ValueWidth, Button.SmallHeight));
        return row;
    }

    /// <summary>A short text, handed on by its button.</summary>
    public static ToolRow Input(string title)
    {
        var row = new ToolRow(title) { ValueInput = new TextInput() };
        row.TitleText.Grow = 0;
        row.TitleText.Width = 300;
        row.AddButton.Caption = Text("TOOL_BTN_SEND");
        row.AddButton.Style = ButtonStyle.Buy.Silent;
        row.line.With(row.ValueInput.Sized(0, Button.SmallHeight), row.AddButton.Sized(ValueWidth - 40, Button.SmallHeight));
        row.ValueInput.Grow = 1;
        return row;
    }

    /// <summary>A JSON text pasted in whole, under the row's name.</summary>
    public static ToolRow RichInput(string title, string example)
    {
        var row = new ToolRow(title) { RichInputField = new TextInput(example) { MaxLength = int.MaxValue } };
        row.AddButton.Caption = Text("TOOL_BTN_SEND");
        row.AddButton.Style = ButtonStyle.Buy.Silent;
        row.line.Add(row.AddButton.Sized(ValueWidth, Button.SmallHeight));
        row.Add(row.RichInputField.Sized(RowWidth - 2 * Space.Medium, 88));
        return row;
    }

    /// <summary>The name of a sound, and a button for the next one.</summary>
    public static ToolRow Sound(string title)
    {
        var row = new ToolRow(title);
        row.AddButton.Icon = Icons.Next;
        row.line.With(row.Well(ValueWidth + StepWidth), row.AddButton.Sized(StepWidth, Button.SmallHeight));
        return row;
    }

    /// <summary>A number, and a slider that shows where it lies.</summary>
    public static ToolRow FrameRate(string title)
    {
        var row = new ToolRow(title) { Slider = new KnobSlider() };
        row.line.With(row.Slider.Sized(ValueWidth + StepWidth, Button.SmallHeight), row.Well(StepWidth));
        return row;
    }

    public static string Shown(float value) => value.ToString(CultureInfo.InvariantCulture);

    private Node Well(float width = ValueWidth) =>
        new Picture(Surfaces.PaperWell).Sized(width, Button.SmallHeight).With(ValueText.Fill(new Insets(Space.Tiny, 0)));
}
