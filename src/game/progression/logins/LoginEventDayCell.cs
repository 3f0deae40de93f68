/*
 * Adds a date tag and a missed state to the calendar card. The public Init sets the campaign id,
 * the expiry and the tag before it calls the inherited Init, because that one ends in
 * UpdateRewardBtn, which reads isExpired.
 */
namespace Quillbrook.Game.Progression.Logins;

/// <summary>A day of a login campaign. It belongs to one date, and is missed once that has passed.</summary>
public sealed class SpecialLoginBonusContent : LoginDayTile
{
    private readonly Tag dateText = new(Ramp.Red, height: 50);
    private int id;

    public SpecialLoginBonusContent(bool isLast)
        : base(isLast) => btn.Face.Add(dateText.At(Anchors.TopLeft, 18, -10));

    public bool isExpired { get; private set; }

    public static DateTime DateOf(SpecialLoginBounsData bonusData) => DateText.Parse(bonusData.date).UtcDateTime;

    /// <param name="id">The campaign's.</param>
    public void Init(int id, int day, bool rewardGot, bool isToday, SpecialLoginBounsData bonusData)
    {
        // A day dated the 14th is not expired during the 14th, and is from the start of the 15th.
        var date = DateOf(bonusData);
        (this.id, isExpired, dateText.Caption) = (id, date < App.Clock.LocalNow.Date, $"{date.Day}");
        Init(day, rewardGot, isToday, bonusData.rewards[0]);
    }

    protected override void UpdateRewardBtn()
    {
        base.UpdateRewardBtn();
        // Only a locked day can be missed: a collected one keeps its mark, and an open one stays
        // claimable.
        if (Status == RewardStatus.Locked && isExpired)
            btn.ShowMissed();
    }

    protected override Task<bool> ReceiveReward() => PlayerService.CollectSpecialLoginBonusReward(id, day + 1);
}
