/*
 * Draws one box of the daily store and keeps its state. SetContents turns a stored entry into
 * content, fills in the card and ends with SetRewardBtn, which decides what the lock cover,
 * button, gift dot and legendary tag show. The purchase code calls SetRewardBtn again once a box
 * is claimed.
 */
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Game.Shop.Stores;

namespace Quillbrook.Game.Shop.Daily;

/// <summary>One box of the daily store: on offer, claimed, or locked until a rank.</summary>
public sealed partial class DailyStoreUIContent : ShopCard
{
    /// <summary>
    /// Counted from 0, so this is the sixth box, whose itemId is 6.
    /// </summary>
    private const int LockedIndex = 5;
    private const int UnlockLevel = 5;

    private readonly RarityStars rareGroup = new(32);
    private readonly Tag legendaryAvailableTagObj = new(Ramp.Red, Text("DAILY_STORE_LEGENDARY"));
    private readonly NoticeDot giftDot = new();
    private readonly Shape storeLockObj = new(Palette.Night.WithAlpha(0.9f)) { Radius = Corner.Inset };
    private readonly Label textUnlockMsg = new(TextStyle.Small);

    public DailyStoreUIContent()
    {
        btn.selectedMask = new Shape(Palette.Night.WithAlpha(0.6f)) { Radius = Corner.Inset }.Fill(2);
        storeLockObj.With(
            new Picture(Icons.Padlock, 96).At(0, 28),
            textUnlockMsg.Sized(Window.Width - Space.Large, 56).Dock(Anchors.Bottom, 0, Space.Small));
        Window.With(
            rareGroup.Dock(Anchors.BottomLeft, 12, 12),
            legendaryAvailableTagObj.Dock(Anchors.TopLeft, -Space.Tiny, 4),
            btn.selectedMask,
            storeLockObj.Fill(2));
        Add(giftDot);
    }

    public DailyStoreContent? content { get; private set; }

    public bool LegendaryHeroAvailable => content is { IsLegendary: true };

    /// <summary>
    /// Reaching the level is enough: with a lock at 5, level 4 is locked and level 5 is open. A
    /// lock of 0 holds back no level from 0 up.
    /// </summary>
    public static bool IsLocked(int lockLevel) => Player.level < lockLevel;

    public void SetContents(int index, DailyStoreContentData entry)
    {
        (itemId, content) = (index + 1, DailyStoreContent.Of(entry));
        // An entry that gives no content hides the card, and its texts, art and button are left as
        // they were.
        Active = content is not null;
        if (content is null)
            return;

        var look = content.Look;
        (Title.Text, Art.Sprite, Ground, rareGroup.Count) = (look.Name, look.Art, content.Ground, look.Stars);
        Art.Fill(content is DailySpellBook ? new Insets(2, 2) : new Insets(0, 20, 0, 48));
        Amount.Text = RewardLook.Times(entry.qty);
        if (entry.cost == 0)
            btn.Priced(null, Text("TEXT_FREE")).Style = ButtonStyle.Confirm;
        else
            btn.Priced(Icons.Of(content.currency), entry.cost).Style = ButtonStyle.Buy;
        SetRewardBtn(entry.rewardGot, index == LockedIndex ? UnlockLevel : 0);
    }

    public void SetRewardBtn(bool rewardGot, int unlockLevel)
    {
        storeLockObj.Active = IsLocked(unlockLevel);
        // The cover is not quite opaque: what the box holds stays a secret until it opens.
        (Amount.Active, rareGroup.Active) = (!storeLockObj.Active, !storeLockObj.Active);
        textUnlockMsg.Text = Text("TEXT_DAILY_STORE_UNLOCK_AT_LEVEL", unlockLevel);
        // A locked box ignores rewardGot and is not ready. The dot and the tag below read
        // btn.ready, so they must be set after this choice.
        if (storeLockObj.Active)
            btn.ready = false;
        else
            btn.rewardGot = rewardGot;
        giftDot.Active = btn.ready && content?.cost == 0;
        legendaryAvailableTagObj.Active = btn.ready && LegendaryHeroAvailable;
    }
}
