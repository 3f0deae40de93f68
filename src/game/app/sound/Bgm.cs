namespace Quillbrook.Game.Application;

/// <summary>The paths of the music. Each is a looping score in content/sound/bgm.</summary>
public static class Bgm
{
    public const string Prefix = "Sound/BGM/";

    public const string Lobby = Prefix + "bgm_lobby";
    public const string Pvp = Prefix + "bgm_pvp";
    public const string Coop = Prefix + "bgm_coop";
    public const string Boss = Prefix + "bgm_boss";
}
