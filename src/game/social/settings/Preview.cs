using System.Globalization;

namespace Quillbrook.Game.Social.Settings;

/// <summary>The first line of a letter or a news item, cut short with an ellipsis where it would run out of its row.</summary>
public static class Preview
{
    private const string Ellipsis = "…";

    public static void Show(Label label, string text)
    {
        label.Text = text.Split('\n', 2)[0];
        if (!label.Overflows)
            return;
        var elements = StringInfo.ParseCombiningCharacters(label.Text);
        var whole = label.Text;
        var (fits, overflows) = (0, elements.Length);
        while (overflows - fits > 1)
        {
            var middle = (fits + overflows) / 2;
            label.Text = Cut(whole, elements[middle]);
            (fits, overflows) = label.Overflows ? (fits, middle) : (middle, overflows);
        }

        label.Text = Cut(whole, elements[fits]);
    }

    private static string Cut(string text, int end) => text[..end].TrimEnd() + Ellipsis;
}
