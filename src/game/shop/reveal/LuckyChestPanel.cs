/*
 * Deals lucky draws into the grid after the book has been charged. A caller gives either finished
 * rewards or just a number of draws; both arm the effect panel, which calls LuckDraw when its glow
 * is full, and the clip then runs ShowReward. Cells still animating are kept in listOfRewardGet,
 * and the confirm button waits until all are dealt and that list is empty.
 */
using Quillbrook.Game.Shop.Model;

namespace Quillbrook.Game.Shop.Reveal;

/// <summary>Shows lucky draws once the player has charged their book up. It grants nothing, not even its own draws.</summary>
public sealed class LuckyChestPanel : CellRevealPanel
{
    private const float SecondsBetweenCells = 0.15f;

    private readonly List<SpellBookResult> listOfRewardGet = [];
    private readonly Button skipBtn;
    private List<SpellBookReward>? listOfReward;
    private int numberOfLuckyDraw;
    private bool hasDealtAll;

    public LuckyChestPanel()
    {
        effectPanel = Add(new LuckyChestEffectPanel(LuckDraw));
        skipBtn = Add(new Button(ButtonStyle.Neutral, Text("TEXT_SKIP"), skipAnimation) { Active = false });
        skipBtn.At(Anchors.Bottom, 0, 150);
        Clips.Add("start").Fade(this, to: 1, 0.2f, from: 0);
        Clips.Add("showAnimation")
            .Scale(effectPanel, to: 1.5f, 0.25f, Ease.OutCubic).Fade(effectPanel, to: 0, 0.25f).Then(() => Run(ShowReward()));
    }

    public LuckyChestEffectPanel effectPanel { get; }

    public void SetLuckDrawNumber(int count)
    {
        numberOfLuckyDraw = count;
        effectPanel.init();
    }

    public void SetRewards(List<SpellBookReward> rewards)
    {
        // Copied, so that later changes to the caller's list do not alter what is dealt.
        listOfReward = [.. rewards];
        SetLuckDrawNumber(rewards.Count);
    }

    private void LuckDraw()
    {
        SoundManager.Instance.PlaySFX(Sfx.BookOpen);
        Clips.Play("showAnimation");
    }

    private IEnumerable<Wait> ShowReward()
    {
        effectPanel.Active = false;
        foreach (var reward in listOfReward ?? [.. Enumerable.Range(1, numberOfLuckyDraw).SelectMany(Draw)])
        {
            var cell = content.Add(new SpellBookResult());
            // Listed before its animation starts, so that GetReward finds the cell to remove
            // however soon it finishes.
            listOfRewardGet.Add(cell);
            cell.SetResult(reward, () => GetReward(cell)).ShowResult();
            yield return Wait.Seconds(SecondsBetweenCells);
        }
        hasDealtAll = true;
        // Removes no cell, but checks again: if every cell finished before dealing ended, no later
        // callback would show the confirm button.
        GetReward(null);
    }

    /// <summary>
    /// Numbers run from 1, so only the draw that completes a full set passes 1 to
    /// GetLuckySpellBook.
    /// </summary>
    private static List<SpellBookReward> Draw(int number) => number == ChestCatalogue.LuckySetSize
        ? SpellBookManager.Instance.GetLuckySpellBook(1)
        : SpellBookManager.Instance.GetLuckySpellBook();

    private void GetReward(SpellBookResult? cell)
    {
        listOfRewardGet.RemoveAll(shown => shown == cell);
        skipBtn.Active = hasDealtAll && listOfRewardGet.Count > 0;
        if (hasDealtAll && listOfRewardGet.Count == 0)
            ShowConfirmBtn();
    }

    private void skipAnimation()
    {
        // Walks a copy, because finishing a cell may call GetReward, which removes it from the
        // list.
        foreach (var cell in listOfRewardGet.ToArray())
            cell.Clips.Finish();
    }
}
