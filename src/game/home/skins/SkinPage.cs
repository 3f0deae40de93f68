/*
 * Lays a sheet with a skin grid and a preview over the lobby. The constructor builds one tile per
 * catalogue entry and selects the current skin; Show fades the sheet in, and only then can the
 * grid scroll and unread skins be reported as read. The preview calls back into RefreshContainer
 * and TurnToRankArenaPanel. Close hands control back to the lobby at once, while the sheet fades
 * and destroys itself.
 */
using Quillbrook.Game.Home.Lobby;

namespace Quillbrook.Game.Home.Skins;

/// <summary>Every skin on offer, and a preview of one. It takes the lobby's place for one visit.</summary>
public sealed class SkinPage : Node, IPageWithBack
{
    private const float UnselectedZoom = 0.9f;

    private readonly HomePage page;
    private readonly Action<int> openArena;
    private readonly CurrencyPill coins = new(Icons.Coin, width: 230);
    private readonly CurrencyPill gems = new(Icons.Gem, width: 200);
    private bool readSkin;

    /// <param name="openArena">Opens the lobby's arena panel at a rank.</param>
    public SkinPage(HomePage page, Action<int> openArena)
    {
        (this.page, this.openArena, Size) = (page, openArena, Stage.Size);
        skinContainer = [.. SkinManager.Instance.skins.Select(skin => new SkinContainer(skin, ShowSkinPreivew))];
        selectPreview = new SkinSelectPreview(RefreshContainer, TurnToRankArenaPanel);
        btn_back = new Button(ButtonStyle.Quiet, Text("BTN_BACK"), Close) { Icon = Icons.Back, Width = 360 };
        var container = new Grid(4, SkinContainer.TileSize, new Vector2(Space.Small)) { Padding = new Insets(0, Space.Medium) };
        var scrollRect = new ScrollView(container.With(skinContainer)) { CanScroll = false };
        var sheet = new Node().Fill().With(
            new Desk(lampAt: 0.25f),
            new Ribbon(Text("TEXT_SKIN"), width: 520, height: 112).Dock(Anchors.TopLeft, Space.Margin, -Space.Medium),
            new Row(Space.Large) { coins, gems }.Dock(Anchors.TopRight, -Space.Margin, -44),
            selectPreview.Dock(Anchors.Top, 0, -164),
            scrollRect.Place(0, 1010, Stage.Width, 746),
            btn_back.Dock(Anchors.Bottom, 0, Space.Large));
        // It takes the pointer even while it fades, so that nothing beneath it is clicked.
        this.With(new Pressable().Fill(), sheet);

        Clips.Add("show").Fade(sheet, to: 1, 0.2f, from: 0).Then(() => Entered(scrollRect));
        // The sheet stops taking input first, so the back button cannot be clicked again during
        // the fade.
        Clips.Add("close").Call(() => sheet.Interactable = false).Fade(sheet, to: 0, 0.14f).Then(Destroy);

        RefreshContainer();
        // Has to follow RefreshContainer, which clears the dots, and precede ShowSkinPreivew,
        // which takes the dot off the selected tile.
        foreach (var tile in skinContainer)
            tile.unread = tile.Skin.playerData is { didRead: false };
        ShowSkinPreivew(SkinManager.Instance.GetCurrentSkinData().id);
    }

    public IReadOnlyList<SkinContainer> skinContainer { get; }

    public SkinSelectPreview selectPreview { get; }

    public Button btn_back { get; }

    Button IPageWithBack.BackButton => btn_back;

    private static PlayerData Player => LocalDataManager.Instance.playerData;

    public void Show()
    {
        Clips.Play("show");
        InAppEventManager.LogClick("skin_battle_menu");
    }

    public void ShowSkinPreivew(int id)
    {
        selectPreview.ChangePreview(id);
        // The chosen tile grows to full size and loses its dot; the others shrink and keep theirs
        // as they were.
        foreach (var tile in skinContainer)
            (tile.Zoom, tile.unread) = tile.id == id ? (1, false) : (UnselectedZoom, tile.unread);
    }

    /// <summary>
    /// Reads the balances and the player's current skin afresh, so it has to run after a purchase
    /// or a change of skin.
    /// </summary>
    public void RefreshContainer()
    {
        (coins.Amount.Value, gems.Amount.Value) = (Player.coin, Player.gem);
        foreach (var tile in skinContainer)
        {
            (tile.unread, tile.used) = (false, tile.id == Player.currSkinId);
            // The skin in use never wears the padlock, even if its record is missing or at level
            // 0.
            tile.locked = !tile.used && !tile.Skin.IsUnlocked();
        }
    }

    public void Close()
    {
        // Only a visit that began to report a skin as read needs the catalogue bound to the
        // records again.
        if (readSkin)
            SkinManager.Instance.RefreshSkins();
        Clips.Play("close");
        page.enterPage();
        InAppEventManager.LogClick("exit_skin_battle_menu");
    }

    private void Entered(ScrollView scrollRect)
    {
        scrollRect.CanScroll = true;
        ReadSkins().InBackground(nameof(ReadSkins));
    }

    /// <summary>A skin counts as seen once its tile has been on the page; its dot stays for this visit.</summary>
    private async Task ReadSkins()
    {
        // FindAll makes a separate list, so a change to skinList during an await does not disturb
        // the loop.
        foreach (var record in Player.skinList.FindAll(record => !record.didRead))
        {
            // Set before the await, so that closing the page in the middle of the saving still
            // refreshes the catalogue.
            readSkin = true;
            await PlayerService.ReadSkin(record.id);
        }
    }

    private void TurnToRankArenaPanel(int rank)
    {
        openArena(rank);
        Close();
    }
}
