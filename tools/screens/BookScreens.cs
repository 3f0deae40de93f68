/*
 * Lists screens of book previews, purchase popups, book openings and reward widgets. Book signs in
 * a client with a fixed purse, goes home, runs the screen's own steps and lets 0.8 seconds pass.
 * Popup wraps Book for the case where one node is opened and then filled. The other helpers run
 * inside Book, so its closing run adds to the times they are given.
 */
using Quillbrook.Engine.Widgets;
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.Application.Ui;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Screens;

/// <summary>The previews of books, their opening, and the widgets that show rewards.</summary>
public sealed class BookScreens : IScreenSet
{
    /// <summary>
    /// One list feeds three kinds of widget in Widgets, so a row there shows how each of them draws
    /// the same five rewards.
    /// </summary>
    private static readonly GameRewardData[] Rewards =
    [
        new(GameRewardData.Currency, "Coin", 12500), new(GameRewardData.Currency, "Gem", 40),
        new(GameRewardData.Chest, "Diamond", 1), new(GameRewardData.Stone, "22", 8),
        new(GameRewardData.StoneRare, "Legendary", 1),
    ];

    public IEnumerable<Screen> Screens =>
    [
        Popup<SpellBookPreivew>("preview-priced", popup => popup.Init(SpellBookType.Diamond, 250, isLegendaryRateUp: true)),
        Popup<SpellBookPreivew>("preview-event", popup => popup.InitPreview(SpellBookType.AthenaFest)),
        Popup<TicketSpellBookPreview>("preview-ticket", popup => popup.Init(SpellBookType.Pvp, 10, true, null, false)),
        Popup<LuckySpellBookPreivew>("preview-lucky", popup => popup.Init(11, 300)),
        Popup<AdSpellBookPreview>("preview-ad", popup => popup.Init(SpellBookType.Supplement, true, null, null, null)),
        Popup<SpecialSpellBookPreivew>(
            "preview-special", popup => popup.Init(SpellBookManager.Instance.specialChestList[1].id, true, null, null)),
        Popup<RandomStonePreview>("preview-copies", popup => popup.Init([40, 12, 3, 1], false)),
        Popup<SingleRewardConfirmMsgUI>("buy-dice", popup =>
        {
            // The content is set first and the price after it, on a popup that is already open.
            popup.Init(22, 5, 0, 0, null, null);
            popup.SetPrice(1200, 0, "");
        }),
        Book("checkout", _ => CheckoutDialog.Ask(
            RewardLook.OfBook("Supreme").Name, "USD 1.99", BookCovers.Of("Supreme"),
            $"+ {Game.Application.Localization.Texts.Text("TEXT_GEM")} {RewardLook.Times(300)}")),
        Book("widgets", client => new Desk { Layer = Layers.Popup }.With(Widgets()).Open()),
        Book("opening-shake", client => Opening(client, seconds: 0.45f)),
        Book("opening-burst", client => Opening(client, seconds: 1.15f)),
        Popup<GetStonePreivew>("big-legendary", view => ShowBig(view, diceId: 38)),
        Popup<GetStonePreivew>("big-rare", view => ShowBig(view, diceId: 12)),
        Book("reveal-basic", client => Reveal(client, () => BookOpening.Open(SpellBookType.Basic))),
        Book("reveal-supreme", client => Reveal(client, () => BookOpening.Open(SpellBookType.Supreme))),
        Book("reveal-lucky", client => Reveal(client, () => BookOpening.Open(SpellBookType.LuckyExtra))),
        Book("lucky-cover-charging", client => HoldLuckyCover(client, seconds: 0.3f)),
        Book("lucky-cover-draws", client =>
        {
            // The helper returns with the pointer still down, so the release here is what ends the
            // hold. The button then marks that the draws have been dealt.
            var panel = HoldLuckyCover(client, seconds: 1.2f);
            client.Release();
            client.WaitUntil(() => panel.confirmBtn.IsShown);
        }),
        Popup<SpellBookRewardPanel>(
            "reveal-list", panel => panel.Init([new(GameCurrency.Coin, 500), new(GameCurrency.Gem, 20)], null)),
        Popup<DiceRewardPanel>("reveal-dice", panel =>
        {
            panel.SetRewardList([new(22, 5, isNew: true)]);
            panel.ShowPanel();
        }),
    ];

    /// <summary>
    /// Wraps the steps of a screen and puts "book-" before its name. Login popups are turned off so
    /// that none of them covers the picture. The steps run only after sign-in and the move home, so
    /// lookups such as SpellBookManager.Instance belong inside them.
    /// </summary>
    private static Screen Book(string name, Action<Client> arrange) => new($"book-{name}", client =>
    {
        client.SignIn(new DocMap { ["gem"] = 1350, ["coin"] = 24860, ["pvpCardNum"] = 12, ["level"] = 8 });
        client.GoHome(loginPopups: false);
        arrange(client);
        client.RunFor(0.8f);
    });

    /// <summary>
    /// The node is opened before it is filled. The 0.8 seconds here and the 0.8 in Book add up to
    /// 1.6 seconds between filling and the picture.
    /// </summary>
    private static Screen Popup<T>(string name, Action<T> fill) where T : Node, new() => Book(name, client =>
    {
        fill(new T().Open());
        client.RunFor(0.8f);
    });

    private static void ShowBig(GetStonePreivew view, int diceId)
    {
        view.Init(diceId, isNew: true, count: 2);
        view.Show();
    }

    /// <summary>
    /// The time counts from the moment the animation controller is found, not from the call to
    /// Open. Book adds 0.8 seconds, so the shake at 0.45 is shown after about 1.25 seconds and the
    /// burst at 1.15 after about 1.95.
    /// </summary>
    private static void Opening(Client client, float seconds)
    {
        BookOpening.Open(SpellBookType.Supreme);
        client.WaitFor<SpellBookAnimationController>();
        client.RunFor(seconds);
    }

    // The lucky book's cover glows while it is held down, and deals its draws once it is full.
    private static LuckyChestPanel HoldLuckyCover(Client client, float seconds)
    {
        var panel = new LuckyChestPanel().Open();
        panel.SetRewards(SpellBookManager.Instance.GetLuckyChestSet(ChestCatalogue.LuckySetSize));
        panel.ShowPanel();
        // The panel gets a moment to settle before its bounds are read for the press.
        client.RunFor(0.3f);
        client.Press(panel.effectPanel.WorldBounds.Center);
        // The pointer stays down on return. The charging screen does not release it, so Book's
        // closing run lengthens that hold from 0.3 to 1.1 seconds.
        client.RunFor(seconds);
        return panel;
    }

    private static void Reveal(Client client, Action open)
    {
        // The book has to be opened first, since WatchReveal follows a reveal that is under way.
        open();
        client.WatchReveal();
    }

    /// <summary>
    /// Builds new nodes on each call, from the shared reward data. It reads SpellBookManager, so it
    /// is called from within the screen's steps and not kept in a static field.
    /// </summary>
    private static Column Widgets() => new Column(120).With(
        new Row(Space.Huge).With(Rewards.Select(reward => new ItemDisplay { lbItemName = { Active = true } }.SetItem(reward))),
        new Row(Space.Huge).With(Rewards.Select(reward => new ItemDisplay(100).SetItem(reward))),
        new Row(Space.Huge).With(Rewards.Select(reward => new GameRewardItemIcon().SetIcon(reward))),
        new Row(Space.Large).With(
            new SpecialSpellBookPreviewContent().Init(SpellBookManager.Instance.GetSpellBookContent(SpellBookType.Supreme)),
            new SpecialSaleCurrencyContentPreview().Init(coin: true, 5000)),
        new SpecialSpellBookPreviewContent().Init([34, 36, 38], isPlus: false));
}
