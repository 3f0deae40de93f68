namespace Quillbrook.Game.Home.Skins;

/// <summary>A board of any number of cells, only to be looked at, in the pictures that a battle gives it.</summary>
public sealed class BoardMiniature : Picture
{
    private const float Rim = 16;

    public BoardMiniature(int columns, int rows, float cellSide)
        : base(null, columns * cellSide + 2 * Rim, rows * cellSide + 2 * Rim)
    {
        Cells = [.. Enumerable.Range(0, columns * rows).Select(_ => new Picture(null, cellSide))];
        Add(new Grid(columns, new Vector2(cellSide)).With(Cells));
    }

    public IReadOnlyList<Picture> Cells { get; }

    public void Dress(SkinData skin)
    {
        var isPlain = skin.id == PlayerSkinData.DefaultId;
        var look = isPlain ? BoardLook.Plain(Palette.OwnBoard) : BoardLook.Of(skin.skinConfig.palette);
        Sprite = look.Surface;
        foreach (var (index, cell) in Cells.Index())
            cell.Sprite = index % 2 == 0 ? look.CellA : look.CellB;
    }
}
