namespace Quillbrook.Engine.Drawing;

/// <summary>Finds the fonts, flags and glyphs, which ship beside the content folder.</summary>
internal static class ThirdParty
{
    public static string PathOf(string folder, string file) =>
        Path.GetFullPath(Path.Combine(App.Current.Assets.Folder, "..", "third_party", folder, file));
}
