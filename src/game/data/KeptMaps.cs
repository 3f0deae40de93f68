using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Data;

/// <summary>Maps that the game keeps on the device between runs, each as JSON under a key of its preferences.</summary>
internal static class KeptMaps
{
    // Each map holds its entries by player.
    public const string UnsentFields = "UNSENT_FIELDS";
    public const string UnheardCalls = "UNHEARD_CALLS";
    public const string UnopenedBooks = "UNOPENED_BOOKS";

    /// <summary>Every key under which a map is kept. They outlive a sign-out, to be sent when their player is back.</summary>
    public static IReadOnlyList<string> Keys { get; } = [UnsentFields, UnheardCalls, UnopenedBooks];

    private static Preferences Preferences => App.Current.Preferences;

    /// <summary>The map kept under the key; empty when there is none, or when it is damaged, which is logged.</summary>
    /// <param name="what">What it holds, for the log.</param>
    public static DocMap Read(string key, string what)
    {
        var text = Preferences.GetString(key);
        try
        {
            return text == "" ? new DocMap() : DocJson.ParseMap(text);
        }
        catch (BackendException error)
        {
            Log.Error($"The {what} are damaged and were dropped", error);
            return new DocMap();
        }
    }

    /// <summary>Keeps the map, to reach the disk with the frame; an empty one leaves nothing behind.</summary>
    public static void Write(string key, DocMap map)
    {
        if (map.Count == 0)
            Preferences.Delete(key);
        else
            Preferences.Set(key, DocJson.ToText(map));
    }
}
