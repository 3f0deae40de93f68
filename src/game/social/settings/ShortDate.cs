namespace Quillbrook.Game.Social.Settings;

/// <summary>The date under a mail, a news item or a battle, on the player's own calendar.</summary>
public static class ShortDate
{
    public static string Of(DateTime utc) =>
        App.Current.Clock.ToLocal(utc).ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture);
}
