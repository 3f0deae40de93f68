/*
 * Builds a board miniature above a paper sheet that holds the skin's name, its description and
 * three buttons. ChangePreview is the way in for each skin: it replaces skinData, redresses the
 * miniature and texts, then has CheckSkinUnloocked choose the button from the new data. The
 * constructor lays out the player's deck but fills in no skin, so ChangePreview must run before
 * the texts and buttons mean anything.
 */
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Home.Skins;

/// <summary>Shows a skin under the player's own deck, with the one thing that can be done: equip it, or earn it.</summary>
public sealed partial class SkinSelectPreview : Node
{
    private const float ButtonWidth = 340;

    /// <summary>
    /// Cell indexes on the 5 by 3 miniature, so each must stay within 0 to 14. Their count also
    /// caps how many dice are shown.
    /// </summary>
    private static readonly int[] SampleCells = [1, 3, 7, 10, 14];

    private readonly BoardMiniature img_preview = new(columns: 5, rows: 3, cellSide: 144);
    private readonly Label txt_skinName = new(TextStyle.PaperHeading) { Align = TextAlign.Left, Wraps = false };
    private readonly Label txt_description = new(TextStyle.Body) { Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top };
    private readonly Particles burst = new(Glitter.Burst(Ramp.Gold, count: 40, reach: 420));
    private readonly Action changed;
    private readonly Action<int> callbackAction;

    /// <param name="changed">Runs when a skin has been equipped or unlocked.</param>
    /// <param name="callbackAction">Leads to the arena rank that gives a skin.</param>
    public SkinSelectPreview(Action changed, Action<int> callbackAction)
    {
        (this.changed, this.callbackAction) = (changed, callbackAction);
        btn_select = new Button(ButtonStyle.Confirm, "", () => UseSkin().Forget());
        btn_unlock = new Button(ButtonStyle.Buy, "", Earn);
        btn_video = new Button(ButtonStyle.Offer, Text("BTN_SKIN_AD"), UnlockByWatchVideo) { Icon = Sprite.Art("ad-play") };

        var sheet = new Picture(Surfaces.Paper).With(
            txt_skinName.Place(48, 36, 920, 64),
            new Label(TextStyle.Caption, Text("TEXT_ABILITY")) { Align = TextAlign.Left }.Place(48, 104, 560, 36),
            txt_description.Place(48, 142, 560, 124));
        // The three buttons share one spot, so no more than one may be active at a time;
        // CheckSkinUnloocked keeps that rule.
        foreach (var button in (Button[])[btn_select, btn_unlock, btn_video])
            sheet.Add(button.Place(628, 128, ButtonWidth, Button.DefaultHeight));
        this.Sized(Space.Content, 830).With(
            img_preview.With(burst).Dock(Anchors.Top, 0, -24),
            sheet.Place(0, 530, Space.Content, 300));

        // Adds pictures without clearing old ones, so a second call would stack another deck on
        // the first.
        LayOutDeck();
        Clips.Add("change").Scale(img_preview, to: 1, 0.24f, Ease.OutBack, from: 0.92f);
    }

    public SkinData skinData { get; private set; } = SkinManager.Instance.GetCurrentSkinData();

    public Button btn_select { get; }

    public Button btn_unlock { get; }

    public Button btn_video { get; }

    private List<SkinUnlockRule> Rules => skinData.remoteData.unlockRules;

    public void ChangePreview(int id)
    {
        // Must come first, since Rules and CheckSkinUnloocked read skinData. The click below is
        // logged under the id asked for, even if the skin found has another.
        skinData = SkinManager.Instance.GetSkinOrDefault(id);
        img_preview.Dress(skinData);
        (txt_skinName.Text, txt_description.Text) = (skinData.Title, skinData.Description);
        CheckSkinUnloocked();
        Clips.Play("change");
        InAppEventManager.LogClick($"touch_skin_{id}_battle_menu");
    }

    /// <summary>
    /// Null marks a rule without a price, which is how CheckSkinUnloocked tells arena and ad rules
    /// from purchases.
    /// </summary>
    private static Sprite? CurrencyOf(SkinUnlockRule rule) => rule.type switch
    {
        SkinRules.Coin => Icons.Coin,
        SkinRules.Gem => Icons.Gem,
        SkinRules.Trophy => Icons.Trophy,
        _ => null,
    };

    private void LayOutDeck()
    {
        var dices = DiceManager.Instance;
        // Dice without data drop out before the pairing, so later ones move up: if the third is
        // missing, the fourth takes cell 7 and shows 3 pips.
        var deck = dices.GetDiceTeamMember(dices.teamTag).Select(dices.GetDiceData).OfType<DiceData>();
        foreach (var (index, (dice, cell)) in deck.Zip(SampleCells).Index())
            img_preview.Cells[cell].Add(new Picture(DiceFace.Battle(dice.color, dice.emblem, pips: index + 1)));
    }

    private void CheckSkinUnloocked()
    {
        var isInUse = skinData.id == LocalDataManager.Instance.playerData.currSkinId;
        (btn_select.Active, btn_select.Interactable) = (skinData.IsUnlocked(), !isInUse);
        (btn_select.Caption, btn_select.Icon) = isInUse ? (Text("BTN_USING"), Icons.Check) : (Text("BTN_USE"), null);
        // An ad rule wins over every other way to earn a locked skin.
        btn_video.Active = !btn_select.Active && Rules.Exists(rule => rule.type == SkinRules.Ads);

        // The last fitting rule in the list is shown: coins followed by trophies gives the trophy
        // price. With no fitting rule the button stays hidden, and the 0 in its caption is never
        // seen.
        var shown = Rules.FindLast(rule => rule.type == SkinRules.RankArena || CurrencyOf(rule) is not null);
        btn_unlock.Active = !btn_select.Active && !btn_video.Active && shown is not null;
        if (shown is not null && CurrencyOf(shown) is { } currency)
            btn_unlock.Priced(currency, shown.value);
        else
            btn_unlock.Priced(null, Text("TEXT_ARENA_SKIN", shown?.value ?? 0));
    }
}
