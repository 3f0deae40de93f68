namespace Quillbrook.Game.Application.Utils;

/// <summary>Colours that are written as text.</summary>
public static class ColorUtils
{
    /// <summary>Reads "RRGGBB" or "RRGGBBAA". Half an alpha pair is ignored.</summary>
    public static Color GetColorFromString(string color) => Color.Parse(color.Length == 7 ? color[..6] : color);
}
