/*
 * Lists the kit's pictures and holds what its other parts share: the sample texts and the two ways
 * to set a stage. ShowPage lays a whole sample page on the desk, while OverDesk shows a bare desk
 * first and then opens a popup or overlay over it. Say picks a text by the current language and
 * falls back to English for any but Japanese and Chinese.
 */
using Quillbrook.Game.Application.Localization;

namespace Quillbrook.Tools.Screens;

/// <summary>The interface kit: sample pages of its widgets, and the popups and overlays that all screens share.</summary>
public sealed partial class KitScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("kit-buttons", client => ShowPage(client, ButtonsPage())),
        new("kit-controls", client => ShowPage(client, ControlsPage())),
        new("kit-cards", client => ShowPage(client, CardsPage())),
        new("kit-lists", ShowLists),
        OverDesk("kit-popup-question", () => TextMessageUI.Show(Question, null)),
        OverDesk("kit-popup-titled", () => TitledTextMessageUI.Show(BuyBook, Question, () => { }, () => { })),
        OverDesk("kit-popup-error", () => ErrorMessageUI.Show(BookBlurb)),
        OverDesk("kit-popup-alert", () => AlertPanel.Show(LuckyBook, BookBlurb)),
        OverDesk("kit-overlay-busy", () => ConnectionLoadingUI.Instance.Enable(true)),
        OverDesk("kit-overlay-status", () => LoadingPanel.Instance.Init(Say("Finding a rival...", "対戦相手をさがしています", "正在尋找對手"))),
        OverDesk("kit-overlay-splash", () => LoadingPage.Instance.SplashScene()),
        OverDesk("kit-overlay-loading", () => LoadingPage.Instance.PrepareToEnterScene(), seconds: 3),
    ];

    /// <summary>
    /// A property and not a stored field, like the texts below, so the language is looked up at
    /// each use and a change between two pictures takes effect.
    /// </summary>
    private static string Question =>
        Say("Spend 120 gems on a Lucky Book?", "ジェム120個でラッキーブックを買いますか？", "要花費120顆寶石購買幸運魔法書嗎？");

    private static string BuyBook => Say("Buy book?", "本を買う？", "購買魔法書？");
    private static string LuckyBook => Say("Lucky Book", "ラッキーブック", "幸運魔法書");

    private static string BookBlurb =>
        Say("Holds 24 dice and up to 900 coins.", "ダイス24個と最大900コイン入り。", "內含24顆骰子與最多900金幣。");

    /// <summary>The samples are no texts of the game, so they stay out of its tables.</summary>
    private static string Say(string english, string japanese, string chinese) => LocalizationManager.Instance.language switch
    {
        Rules.Language.JP => japanese,
        Rules.Language.TC => chinese,
        _ => english,
    };

    /// <summary>
    /// Sets padding and alignment on the page it is given, so callers need not, and any values they
    /// set before are overwritten.
    /// </summary>
    private static void ShowPage(Client client, Column page)
    {
        (page.Padding, page.Justify) = (Space.Margin, Align.Start);
        client.Show(new Scene { new Desk(lamp: 0), page.Fill() });
        client.RunFor(0.3f);
    }

    /// <summary>
    /// Nothing is shown when this is called; the work waits in the lambda until the screen is
    /// arranged. The scene must be in place before show runs, as the popup has to open over it.
    /// </summary>
    private static Screen OverDesk(string name, Action show, float seconds = 0.7f) => new(name, client =>
    {
        client.Show(new Scene { new Desk() });
        show();
        client.RunFor(seconds);
    });
}
