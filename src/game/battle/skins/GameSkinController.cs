using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Home.Skins;

namespace Quillbrook.Game.Battle.Skins;

/// <summary>Dresses the boards of a battle in their players' skins.</summary>
/// <param name="boards">The local player's first. They are looked up when a skin is put on.</param>
public class GameSkinController(IReadOnlyList<GameBoardManager> boards)
{
    private const string PlainTag = "Default";

    /// <summary>A partner's plain board is blue like the player's own; an opponent's is red.</summary>
    public bool IsOtherAPartner { get; init; }

    public virtual void UpdateSkins(string player, string opponent)
    {
        Dress(0, player);
        Dress(1, opponent);
    }

    protected void Dress(int boardIndex, string skinTag)
    {
        if (boardIndex >= boards.Count)
            return;

        var look = LookOf(skinTag, isRival: boardIndex > 0 && !IsOtherAPartner);
        var board = boards[boardIndex].diceBoard;
        board.Surface.Sprite = look.Surface;
        foreach (var cell in board.cells)
            cell.ChangeCellSkin(cell.id % 2 == 0 ? look.CellA : look.CellB);
    }

    protected virtual SkinPalette? PaletteOf(string skinTag) =>
        SkinManager.Instance.skins.FirstOrDefault(skin => skin.skinTag == skinTag)?.skinConfig.palette;

    private BoardLook LookOf(string skinTag, bool isRival) =>
        skinTag != PlainTag && PaletteOf(skinTag) is { } palette
            ? BoardLook.Of(palette)
            : BoardLook.Plain(isRival ? Palette.RivalBoard : Palette.OwnBoard);
}

/// <summary>For event battles, where only the player has a board.</summary>
public sealed class GameEventSkinController(IReadOnlyList<GameBoardManager> boards) : GameSkinController(boards)
{
    public override void UpdateSkins(string player, string opponent) => Dress(0, player);

    protected override SkinPalette? PaletteOf(string skinTag) =>
        GameEventManager.Instance.localConfigs.FirstOrDefault(local => local.eventName == skinTag)?.boardSkin
        ?? base.PaletteOf(skinTag);
}
