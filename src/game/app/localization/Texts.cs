using System.Globalization;

namespace Quillbrook.Game.Application.Localization;

/// <summary>The short way to a text in the player's language. A key that the tables lack gives the empty text.</summary>
public static class Texts
{
    public static string Text(string key) => LocalizationManager.Instance.GetText(key) ?? "";

    /// <summary>The text with its {0}, {1}, ... filled in.</summary>
    public static string Text(string key, params ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, Text(key), args);

    /// <summary>A text that came from the server.</summary>
    public static string Text(JsonStringContent content) => content.ToString(LocalizationManager.Instance.language);

    /// <summary>One element of a key that holds a list of texts.</summary>
    public static string TextAt(string key, int index) => LocalizationManager.Instance.GetText(key, index) ?? "";
}
