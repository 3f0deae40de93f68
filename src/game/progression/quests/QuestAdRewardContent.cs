/*
 * Draws a quest row whose progress comes from watching ads, with a small button per ad beside a
 * shortened progress bar. Init loads the quest, fits the buttons to its requirement, marks the
 * watched ones and then calls Refresh. The main button and the small ones all end in GetReward,
 * which hands the row and its quest to Init's callback.
 */
namespace Quillbrook.Game.Progression.Quests;

/// <summary>The daily quest that is advanced by watching ads: a button for each ad, ticked off once it is watched.</summary>
public sealed class QuestAdRewardContent : QuestRow
{
    private const float AdButtonSide = 64;

    private readonly Row adButtons = new(Space.Small);
    private Action<QuestAdRewardContent, PlayerQuestData, bool>? callback;

    public QuestAdRewardContent(float width)
        : base(width, cells: 1)
    {
        rewardBtn.Caption = Text("BTN_QUEST_WATCH");
        rewardBtn.Icon = Sprite.Art("ad-play");
        Add(adButtons);
    }

    public List<Button> adRewardBtns { get; } = [];
    public List<Picture> adRewardCompleteObjs { get; } = [];

    public void Init(
        PlayerQuestData questData,
        Action<QuestAdRewardContent, PlayerQuestData, bool> callback,
        Action? refreshCallback,
        bool canRefresh)
    {
        // Must come first: the steps below read the progress and requirement that it sets.
        Show(questData);
        (this.callback, this.refreshCallback, refreshNewQuestBtn.Active) = (callback, refreshCallback, false);
        FitAdButtons();
        foreach (var (index, button) in adRewardBtns.Index())
        {
            // At progress 2, buttons 0 and 1 are ticked and button 2 can still be pressed.
            var isDone = progress >= index + 1;
            (button.Interactable, adRewardCompleteObjs[index].Active) = (!isDone, isDone);
            button.Icon = isDone ? null : Sprite.Art("ad-play");
        }
        rewardBtn.Clicked = () => GetReward(skipPreview: false);
        Refresh();
    }

    /// <summary>Every ad is watched through the same preview of the book that it earns.</summary>
    public void GetReward(bool skipPreview) => callback?.Invoke(this, questData, skipPreview);

    /// <summary>The main button invites another ad for as long as the quest has one to give.</summary>
    public override void Refresh()
    {
        // The base shows the button as ready only at full progress; the lines below override that,
        // so it is ready while ads remain.
        base.Refresh();
        var isDone = progress >= requirement;
        if (isDone)
            rewardBtn.rewardGot = true;
        else
            rewardBtn.ready = true;
        if (!isDone)
            Clips.Play("ready");
    }

    private void FitAdButtons()
    {
        // The pool only grows; a row reused for a smaller requirement hides its surplus buttons
        // below.
        while (adRewardBtns.Count < requirement)
        {
            var tick = new Picture(Icons.Check, AdButtonSide - 12) { Active = false };
            var button = new Button(ButtonStyle.Offer.Round, Sprite.Art("ad-play"), () => GetReward(skipPreview: false));
            adButtons.Add(button.Sized(AdButtonSide).With(tick));
            adRewardBtns.Add(button);
            adRewardCompleteObjs.Add(tick);
        }
        foreach (var (index, button) in adRewardBtns.Index())
            button.Active = index < requirement;

        var buttonsWidth = requirement * (AdButtonSide + Space.Small);
        // The bar gives up the buttons' width but keeps at least 110; the buttons start after its
        // end, wherever that falls.
        var barWidth = Math.Max(Bar.Width - buttonsWidth, 110);
        progressSlider.Place(Bar.Left, 106, barWidth, 44);
        adButtons.Place(Bar.Left + barWidth + Space.Small, 96, buttonsWidth, AdButtonSide);
    }
}
