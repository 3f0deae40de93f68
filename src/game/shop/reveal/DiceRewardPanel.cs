/*
 * Deals queued rewards in a chain: ShowReward hands itself to each new cell as its callback, so
 * the next is dequeued when that cell reports back, and an empty queue brings up the confirm
 * button.
 */
namespace Quillbrook.Game.Shop.Reveal;

/// <summary>Shows dice that were gained, one cell after another.</summary>
public sealed class DiceRewardPanel : CellRevealPanel
{
    private Queue<SpellBookReward> listOfReward = [];

    public DiceRewardPanel() => Clips.Add("start").Fade(this, to: 1, 0.2f, from: 0).Then(ShowReward);

    public void SetRewardList(IEnumerable<SpellBookReward> list) => listOfReward = new(list);

    private void ShowReward()
    {
        if (listOfReward.TryDequeue(out var reward))
            content.Add(new SpellBookResult()).SetResult(reward.id, reward.numberOfCopy, reward.isNew, ShowReward).ShowResult();
        else
            ShowConfirmBtn();
    }
}
