/*
 * Builds the panel for one game mode: its pages, ad button, error line and frame. The constructor
 * makes the pages first, lays them out in Compose, shows the mode page, and only then sets up the
 * lobby. The callbacks wired here lead to the methods that turn pages and drive the lobby;
 * currentPage is shared with those and with the sizing for the ad button.
 */
using Quillbrook.Game.Opponents.Rooms;

namespace Quillbrook.Game.Opponents.Search;

public sealed partial class SelectPanel
{
    private static readonly Vector2 OriginPanelSize = new(1020, 800);
    /// <summary>
    /// 115 taller than the plain panel, which makes room for the ad button, 96 high, and the
    /// spacing over it.
    /// </summary>
    private static readonly Vector2 AdBtnPanelSize = new(1020, 915);

    // On a dark pill: below the frame it lies over the dimmed lobby, whose captions would show through.
    private readonly Pill errorLine = new Pill(Surfaces.WellPill, 84) { Alpha = 0 }
        .With(new Label(TextStyle.Label.In(Ramp.Red.Light), Text("TEXT_TEAM_ERROR")) { Wraps = false });
    /// <summary>
    /// The pages are built once and reused, so what a page must forget between visits is reset when
    /// it is shown or filled again.
    /// </summary>
    private readonly GameModeSelectPage modeSelectPage;
    private readonly GameModeSelectPage frdMatchPage;
    private readonly CreateRoomPage createRoomPage;
    private readonly JoinRoomPage joinRoomPage;
    private readonly WaitGamePage publicMatchPage;
    private readonly WaitGamePage practiesModePage;

    public SelectPanel(GameMode gameMode, NetworkLobbyManager lobby)
        : base(OriginPanelSize.X)
    {
        var isCoop = gameMode == GameMode.PVE;
        (curGameMode, gameModeTag, this.lobby) = (gameMode, isCoop ? "coop" : "pvp", lobby);
        (Title, Ribbon.Ramp) = isCoop ? (Text("TEXT_PVE_MODE"), Ramp.Teal) : (Text("TEXT_PVP_MODE"), Ramp.Red);
        var picture = isCoop ? Sprite.Art("mode-coop") : Sprite.Art("quills");

        modeSelectPage = ModePage(isCoop ? ButtonStyle.Coop : ButtonStyle.Pvp, picture);
        frdMatchPage = FriendPage();
        createRoomPage = new(() => BackTo(frdMatchPage, "back_create_private"));
        joinRoomPage = new(JoinRoom, () => BackTo(frdMatchPage, "back_join_private"));
        publicMatchPage = new(picture, isCoop ? Text("SEARCH_PARTNER") : Text("SEARCH_RIVAL"), () =>
        {
            Log.Info("close public match page");
            BackTo(modeSelectPage, "back_quick");
        });
        // Passes no click name, so leaving practice is written to the log only, while the other
        // back buttons also report a click.
        practiesModePage = new(picture, Text("SEARCH_PRACTICE"), () =>
        {
            Log.Info("close practice match page");
            BackTo(modeSelectPage, click: null);
        });
        // Looks the action up at the press, so Offer can swap it without rebuilding the button.
        btnAdReward = new(ButtonStyle.Offer, "", () => adRewardAction?.Invoke()) { Icon = Sprite.Art("ad-play") };
        Compose();

        (currentPage = modeSelectPage).Show(isForward: true);
        // Must follow the assignment of currentPage, which it compares with the mode page. With no
        // offer made yet, it picks the 800-high frame.
        ResizePanel();
        lobby.InitGameMode(gameMode);
        InAppEventManager.LogClick($"{gameModeTag}_battle_menu");
    }

    private GameModeSelectPage ModePage(ButtonStyle quick, Sprite picture) => new GameModeSelectPage().With(
        new SelectPanelButton(quick, picture, Text("SEARCH_QUICK"), Text("SEARCH_QUICK_HINT"), QuickMatch),
        new SelectPanelButton(
            ButtonStyle.Buy, Icons.Glyph("shaking-hands"), Text("SEARCH_PRIVATE"), Text("SEARCH_PRIVATE_HINT"), PrivateMatch),
        new SelectPanelButton(
            ButtonStyle.Neutral, Icons.Glyph("bullseye"), Text("SEARCH_BOT"), Text("SEARCH_BOT_HINT"), ShowPractiesWarning));

    private GameModeSelectPage FriendPage() => new GameModeSelectPage().With(
        new SelectPanelButton(
            ButtonStyle.Confirm, Icons.Glyph("quill-ink"), Text("ROOM_CREATE"), Text("ROOM_CREATE_HINT"), CreateRoom),
        new SelectPanelButton(ButtonStyle.Buy, Icons.Glyph("key"), Text("ROOM_JOIN"), Text("ROOM_JOIN_HINT"), AskForCode),
        GameModeSelectPage.BackButton(() => BackTo(modeSelectPage, "back_private")));

    private void Compose()
    {
        // One node of fixed size holds the pages, so the frame's layout does not depend on which
        // is active, and two can overlap during a turn.
        var pages = new Node { Size = GameModeSelectPage.PageSize };
        pages.With(modeSelectPage, frdMatchPage, createRoomPage, joinRoomPage, publicMatchPage, practiesModePage);
        btnAdReward.Sized(700, 96).Face.Add(adTag.At(Anchors.TopRight, -8, -14));
        Frame.Spacing = Space.Small;
        Frame.With(pages, btnAdReward);
        AddCloseButton();
        CloseButton?.At(Anchors.TopRight, -34, -14);

        Add(errorLine.At(0, -540));
        // Ends at alpha 0, where the pill also starts, so the line stays hidden between refusals.
        errorLine.Clips.Add("flash").Fade(errorLine, 1, 0.1f, from: 0).Scale(errorLine, 1, 0.3f, Ease.OutBack, from: 0.8f)
            .Wait(2).Fade(errorLine, 0, 0.3f);
    }
}
