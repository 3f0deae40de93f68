/*
 * Keeps the marked-up string in Text and gives the child label a converted copy, in which each
 * link has become a colour tag around its caption. Measuring reads that copy, so the link markup
 * takes no room.
 */
using System.Text.RegularExpressions;

namespace Quillbrook.Game.Application.Ui;

/// <summary>A label that shows link markup as blue text. Its <see cref="Text"/> keeps the markup.</summary>
public sealed partial class SmartText : Node
{
    private readonly Label label;

    public SmartText(TextStyle style, string text = "")
    {
        label = Add(new Label(style).Fill());
        Text = text;
    }

    public string Text
    {
        get;
        set
        {
            field = value;
            label.Text = GetOutputText();
            InvalidateMeasure();
        }
    } = "";

    public string GetOutputText() => Link().Replace(Text, $"<color={Ramp.Blue.Dark.ToHex()}>$2</color>");

    protected override Vector2 Measure(float width) =>
        new TextLayout(label.Text, label.Style, new TextBox(float.IsFinite(width) ? width : 0, 0)).Size;

    /// <summary>
    /// The lazy group ends a caption at the nearest closing tag, and Singleline lets it span lines.
    /// Only group 2, the caption, reaches the output.
    /// </summary>
    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex Link();
}
