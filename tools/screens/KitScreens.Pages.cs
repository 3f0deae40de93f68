/*
 * Builds three sample pages of the interface kit: buttons and text styles, popups with controls
 * and rows, and cards. The page methods return a bare Column, and ShowPage adds the margin, the
 * desk and the scene. The smaller methods below them make the pieces a page places, several of
 * which draw on the shared SampleDice. Texts go through Say where they should follow the chosen
 * language, while literal strings stay the same in all of them.
 */
using Quillbrook.Game.Data.Collection;

namespace Quillbrook.Tools.Screens;

public sealed partial class KitScreens
{
    /// <summary>
    /// ControlsPage draws the whole list twice, as battle faces and as menu faces, and SampleRow
    /// takes the first five. The position also gives the battle face its number, from 1 for the
    /// first entry to 7 for the last, so adding an entry widens both rows and asks for a face with
    /// 8.
    /// </summary>
    private static readonly (Ramp Ramp, string Emblem)[] SampleDice =
    [
        (Ramp.Red, "flamer"), (Ramp.Blue, "snowflake-2"), (Ramp.Legendary, "electric"), (Ramp.Green, "oak-leaf"),
        (Ramp.Pink, "ringing-bell"), (Ramp.Teal, "paper-windmill"), (Ramp.Violet, "moon"),
    ];

    /// <summary>
    /// Some labels are Japanese or Chinese literals on purpose of the sample: they put those
    /// scripts next to Latin text whatever the language, so a style can be judged for all of them
    /// in one picture.
    /// </summary>
    private static Column ButtonsPage() => new(Space.Medium)
    {
        new Row(Space.Small) { new Picture(Sprite.Art("logo"), 150), new Wordmark(96) },
        new SectionHeading(Say("Type", "文字", "文字")),
        new Row(Space.Large)
        {
            new Label(TextStyle.Hero, "Hero"),
            new Label(TextStyle.Title, "Title"),
            new Label(TextStyle.Heading, "Heading"),
            new Label(TextStyle.Label, "Label"),
            new Label(TextStyle.Small, "Small"),
        },
        new Panel(Surfaces.Paper) { Width = Space.Content }.With(new Row(Space.Large)
        {
            new Label(TextStyle.Body, "Body on paper"),
            new Label(TextStyle.Caption, "Caption"),
            new Label(TextStyle.PaperLabel, "ダイスを召喚"),
            new Label(TextStyle.PaperLabel, "召喚骰子"),
        }),
        new SectionHeading(Say("Buttons", "ボタン", "按鈕")),
        Poses(() => new Button(ButtonStyle.Primary, Say("Play", "あそぶ", "開始")).Sized(236, 104)),
        Poses(() => new Button(ButtonStyle.Confirm, Say("Claim", "うけとる", "領取")).Sized(236, 104)),
        Poses(() => new Button(ButtonStyle.Buy).Priced(Icons.Gem, 250).Sized(236, Button.SmallHeight)),
        new Grid(4, new Vector2(236, 104), new Vector2(Space.Medium))
        {
            new Button(ButtonStyle.Danger, Say("Leave", "やめる", "離開")),
            new Button(ButtonStyle.Quiet, Say("Back", "もどる", "返回")),
            new Button(ButtonStyle.Offer, "バトル"),
            new Button(ButtonStyle.Coop, "合作模式"),
        },
        new Row(Space.Medium)
        {
            new Button(ButtonStyle.Confirm, Say("Upgrade", "強化", "升級")).Priced(Icons.Coin, 2000),
            new Button(ButtonStyle.Neutral, Icons.Glyph("cog")),
            new RewardBtn(ButtonStyle.Confirm) { rewardGot = true },
        },
        new Row(Space.Large)
        {
            new Button(ButtonStyle.Offer.Medallion, Icons.Glyph("scroll-unfurled")).Sized(128).With(new Badge(2)),
            new Button(ButtonStyle.Confirm.Medallion, Icons.Glyph("wax-seal")).Sized(128).With(Badge.Dot()),
            new Button(ButtonStyle.Buy.Medallion, Icons.Glyph("envelope")).Sized(128).With(new Badge(120)),
            new Button(ButtonStyle.Buy.Round, Icons.Question).Sized(80),
            new Button(ButtonStyle.Neutral.Round, Icons.Info).Sized(80),
            new Button(ButtonStyle.Quiet.Round, Icons.Back).Sized(92),
            Button.Close(() => { }),
        },
        new SectionHeading(Say("Tabs and badges", "タブとバッジ", "分頁與標記")),
        new Row(Space.Medium)
        {
            new Tabs(null, Say("World", "世界", "世界"), Say("Local", "国内", "本地"), Say("Season", "シーズン", "賽季")) { Width = 620 },
            new Tag(Ramp.Red, "NEW"),
            new Tag(Ramp.Epic, Say("Epic", "エピック", "史詩")),
        },
        new Row(Space.Large)
        {
            new CurrencyPill(Icons.Coin, () => { }) { Amount = { Value = 24860 } },
            new CurrencyPill(Icons.Gem, () => { }) { Amount = { Value = 1350 } },
            new Pill(Surfaces.Pill(Ramp.Blue), 72) { new Picture(Icons.Flag("gb"), 52), new Label(TextStyle.Small, "Marigold") },
        },
    };

    /// <summary>
    /// Shows one button at rest, hovered, pressed and disabled, in that order. It takes a factory
    /// and not a button because the four states must stand side by side, and one instance could
    /// hold neither four states nor four places in the row.
    /// </summary>
    private static Row Poses(Func<Button> create)
    {
        // The handlers are called directly, with no pointer involved. No leave or release follows,
        // so the second and third button stay in their state until the picture is taken.
        var (hovered, pressed, disabled) = (create(), create(), create());
        ((IHoverHandler)hovered).OnPointerEnter();
        ((IPressHandler)pressed).OnPointerDown(default);
        disabled.Interactable = false;
        return new Row(Space.Medium) { create(), hovered, pressed, disabled };
    }

    /// <summary>
    /// The sample values are picked to show both sides of a case. The copy bars stand at 12 of 20,
    /// short of the goal, and at 24 of 20, past it. The two list rows have ranks 1 and 2, because
    /// SampleRow gives the first rank a gold disc and the others a basic one.
    /// </summary>
    private static Column ControlsPage() => new(Space.Medium)
    {
        new SectionHeading(Say("Popup and controls", "ポップアップと入力", "彈出視窗與控制項")) { Height = 110 },
        new Row(Space.Large) { SamplePopup(), SampleControls() },
        new SectionHeading(Say("List rows and bars", "リストとゲージ", "列表與進度條")),
        SampleRow(1, "br", "Inkfinger"),
        SampleRow(2, "jp", "ほしぞら"),
        new Row(Space.Large)
        {
            new ProgressBar(Ramp.Blue, 316).ShowCopies(12, 20),
            new ProgressBar(Ramp.Blue, 316).ShowCopies(24, 20),
            new ProgressBar(Ramp.Red, 316) { Value = 0.7f, Caption = "18,400" },
        },
        new Panel(Surfaces.Dark) { Width = Space.Content }.With(new Row(Space.Large)
        {
            new Picture(Sprite.Art("book-pvp"), 160),
            new Column(Space.Small)
            {
                new Label(TextStyle.Label, Say("Duel Book", "デュエルブック", "對戰魔法書")),
                new ProgressBar(Ramp.Gold, 420, 52) { Icon = Sprite.Art("ticket-pvp") }.Show(6, 10),
            },
        }),
        new SectionHeading(Say("Dice", "ダイス", "骰子")),
        new Row(17).With(SampleDice.Select((dice, i) => new Picture(DiceFace.Battle(dice.Ramp.Base, dice.Emblem, i + 1)))),
        new Row(17).With(SampleDice.Select(dice => new Picture(DiceFace.Menu(dice.Ramp.Base, dice.Emblem)))),
    };

    /// <summary>
    /// Children are placed by fixed position and size within the 492 by 430 sheet, so a new width
    /// means new numbers throughout. The two buttons span 42 to 240 and 252 to 450, which leaves a
    /// gap of 12 between them and a margin of 42 on either side. The text starts at 210, just right
    /// of the book, which ends at 200.
    /// </summary>
    private static Picture SamplePopup() => new Picture(Surfaces.Paper, 492, 430)
    {
        new Ribbon(BuyBook, width: 400, height: 104).At(Anchors.Top, -20),
        Button.Close(() => { }).Sized(80).At(Anchors.TopRight, -20, -10),
        new Picture(Sprite.Art("book-lucky")).Place(40, 80, 160, 170),
        new Label(TextStyle.PaperLabel, LuckyBook) { Align = TextAlign.Left }.Place(210, 96, 250, 50),
        new Label(TextStyle.Caption, BookBlurb) { Align = TextAlign.Left }.Place(210, 150, 250, 84),
        new Button(ButtonStyle.Quiet, Say("Cancel", "やめる", "取消")).Place(42, 276, 198, 96),
        new Button(ButtonStyle.Confirm).Priced(Icons.Gem, 120).Place(252, 276, 198, 96),
    };

    private static Panel SampleControls()
    {
        // The name has 8 letters, within the limit of 12, so it shows whole.
        var name = new TextInput(maxLength: 12) { Text = "Marigold", Height = 80, Width = 410 };
        // Puts the field into editing before it joins the panel, so one input is pictured in use
        // and the other one, with no text set, at rest.
        name.BeginEdit();
        return new Panel(Surfaces.Paper, Space.Small)
        {
            name,
            new TextInput(Say("Room code", "ルームコード", "房間代碼")).Sized(410, 76),
            new Row(Space.Small) { new Picture(Icons.PaperGlyph("speaker"), 44), new KnobSlider(0.6f) },
            new Row(Space.Medium) { new Switch(isOn: true), new Switch(), new CheckBox(isOn: true) },
        }.Sized(492, 440);
    }

    /// <summary>
    /// The name label has Grow = 1 and takes the width the other parts leave, which pushes the dice
    /// and the trophy pill to the right end however short the name is. The trophies are the same in
    /// all rows.
    /// </summary>
    private static ListRow SampleRow(int rank, string country, string name) => new()
    {
        new Picture(Surfaces.Disc(rank == 1 ? Ramp.Gold : Ramp.Basic), 76) { new Label(TextStyle.Label, $"{rank}") },
        new Picture(Icons.Flag(country)),
        new Label(TextStyle.PaperLabel, name) { Align = TextAlign.Left, Grow = 1 },
        new Row(6).With(SampleDice.Take(5).Select(dice => new Picture(DiceFace.Menu(dice.Ramp.Base, dice.Emblem), 64))),
        new Pill(Surfaces.PaperPill, 64) { new Picture(Icons.Trophy, 52), new Label(TextStyle.PaperValue, "4,820") },
    };

    /// <summary>
    /// The rays behind the rewards ignore the layout. Otherwise their 520 would count as a fourth
    /// item of the row and push the cards aside. They come first among the row's children, ahead of
    /// the cards they belong behind.
    /// </summary>
    private static Column CardsPage() => new(Space.Large)
    {
        new Ribbon(Say("Daily Store", "デイリーショップ", "每日商店"), Ramp.Red),
        new Row(Space.Medium)
        {
            new OfferCard(Ramp.Teal, Icons.Gem, Say("Gift", "ギフト", "禮物"), new(ButtonStyle.Confirm, Say("Free", "無料", "免費")))
                { Amount = { Text = "x20" } }.With(Badge.Dot()),
            new OfferCard(Ramp.Pink, Sprite.Art("book-lucky"), LuckyBook, new Button(ButtonStyle.Buy).Priced(Icons.Gem, 120)),
            new OfferCard(Ramp.Violet, Icons.Coin, "25,000", new Button(ButtonStyle.Buy).Priced(Icons.Gem, 1000))
            {
                new Picture(Surfaces.Sticker(Ramp.Red), 96) { new Label(TextStyle.Small, "+25%") }.At(Anchors.TopRight, -30, -70),
            },
        },
        new SectionHeading(Say("Collection", "コレクション", "收藏")),
        new Grid(5, DiceCard.CardSize, new Vector2(Space.Medium, Space.Large)).With(SampleCards()),
        new SectionHeading(Say("Rewards", "ごほうび", "獎勵")),
        new Row(Space.Large)
        {
            new Rays(520) { IgnoresLayout = true },
            new ItemCard(Ramp.Plum, Icons.Coin, Say("Coins", "コイン", "金幣"), "x3,200"),
            new ItemCard(Ramp.Legendary, DiceFace.Menu(Ramp.Orange.Base, "sun"), Say("Sun", "たいよう", "太陽"), "x1"),
            new ItemCard(Ramp.Plum, Icons.Gem, Say("Gems", "ジェム", "寶石"), "x40"),
        },
    };

    private static IEnumerable<DiceCard> SampleCards()
    {
        // The dice come from the packaged configuration, which has to be loaded before LoadAll
        // reads it. This method is no iterator, so the load runs at the call, while the cards
        // themselves are made when the grid goes through the sequence.
        PackagedRemote.Load();
        // Keeps the dice whose id leaves 1 when divided by 5, such as 1, 6 and 11. Here i counts
        // the kept dice and is not their id: the fourth card is selected, the seventh and tenth
        // are locked, and the copies run 3, 12, 21 and so on, so the bars differ from card to
        // card.
        return DiceConfigData.LoadAll().Where(config => config.id % 5 == 1).Select((config, i) =>
            new DiceCard { IsSelected = i == 3 }
                .Show(new DiceData(config, didUnlock: i is not (6 or 9), diceLevel: 4, currentCopy: 9 * i + 3)));
    }
}
