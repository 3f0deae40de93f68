namespace Quillbrook.Game.Application;

/// <summary>The quality setting, which caps the width at which the game is drawn and leaves the window alone.</summary>
public static class ScreenQuality
{
    public static int Level
    {
        get => App.Current.Preferences.GetInt(UserData.SCREEN_RESOLUTION_LEVEL_TAG);
        set
        {
            App.Current.Preferences.Set(UserData.SCREEN_RESOLUTION_LEVEL_TAG, value);
            Apply();
        }
    }

    public static void Apply() => App.Current.Host.MaxRenderWidth = Level switch { 0 => 1080, 1 => 864, 2 => 720, _ => null };
}
