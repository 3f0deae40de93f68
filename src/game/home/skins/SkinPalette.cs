namespace Quillbrook.Game.Home.Skins;

/// <summary>What a skin's board is painted with. Colours are written "RRGGBB".</summary>
public sealed record SkinPalette
{
    public string board { get; init; } = "";

    /// <summary>The even cells of the board.</summary>
    public string cellA { get; init; } = "";

    /// <summary>The odd cells of the board.</summary>
    public string cellB { get; init; } = "";

    public string trim { get; init; } = "";

    /// <summary>The colour of the decorations.</summary>
    public string accent { get; init; } = "";

    /// <summary>The glyph that decorates the board.</summary>
    public string motif { get; init; } = "";
}
