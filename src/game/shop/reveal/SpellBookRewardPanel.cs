using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Reveal;

/// <summary>Shows what was gained, cell by cell, after the opening of its book if it came in one. It grants nothing.</summary>
public sealed partial class SpellBookRewardPanel : RevealPanel
{
    /// <summary>The line of the log that tells, to whoever watches the game from outside, that the panel waits to be closed.</summary>
    public const string ShownLine = "The reveal has shown every cell";

    private const float FadeSeconds = 0.5f;

    private readonly Queue<SpellBookResult> listOfRewardGet = [];
    private readonly HashSet<int> shownNew = [];
    private List<SpellBookReward> listOfReward = [];
    private Action? closePanelCallback;
    private bool didSkip;

    // The book whose cover opens: that of the book id, but the one lucky book for any number of draws.
    private string coverId = "";

    /// <summary>Empty for rewards that came in no book.</summary>
    public string bookId { get; private set; } = "";

    /// <summary>Whether every cell has shown, and the panel waits to be closed.</summary>
    public bool IsDone => confirmPanel.Active;

    /// <summary>A rolled book; <see cref="ShowPanel"/> then opens it.</summary>
    public SpellBookRewardPanel Init(SpellBook book, string id)
    {
        SpellBookReward[] money = [new(GameCurrency.Coin, book.coin), new(GameCurrency.Gem, book.gem)];
        return Init([.. book.AllDice(), .. money.Where(line => line.numberOfCopy > 0)], id, null);
    }

    /// <summary>Lucky draws. After eleven of them, eleven more can be bought on the spot.</summary>
    public SpellBookRewardPanel Init(int count, List<SpellBookReward> rewards)
    {
        if (count == ChestCatalogue.LuckySetSize)
            OfferOneMore();
        Init(rewards, LuckyDraws.BookOf(count), null);
        coverId = nameof(SpellBookType.Lucky);
        return this;
    }

    /// <summary>Rewards that came in no book. They start to show at once.</summary>
    public SpellBookRewardPanel Init(List<SpellBookReward> rewards, Action? closeCb)
    {
        Init(rewards, "", closeCb);
        Clips.Play("appear");
        ShowReward(didSkip: false);
        return this;
    }

    /// <summary>Rewards that were rolled elsewhere, to come out of a book at <see cref="ShowPanel"/>.</summary>
    public SpellBookRewardPanel Init(List<SpellBookReward> rewards, string bookId, Action? closeCb)
    {
        (listOfReward, this.bookId, coverId, closePanelCallback) = ([.. rewards], bookId, bookId, closeCb);
        ResetResult();
        return this;
    }

    public void ShowPanel() => Clips.Play("start");

    /// <summary>Fades to the opening of the book, once no other is being opened.</summary>
    public void Idol()
    {
        Run(Steps());

        IEnumerable<Wait> Steps()
        {
            var manager = SpellBookAnimationManager.Instance;
            yield return Wait.Until(() => !manager.IsBusy);
            manager.Reserve(this, coverId, ShowReward);
            TransitionalLoadingUI.Instance.StartFadeTransition(BeginOpening, FadeSeconds, autoFadeOut: true);
        }
    }

    public void ShowReward(bool didSkip)
    {
        (this.didSkip, bg.Active) = (didSkip, true);
        if (bookId != "")
            Clips.Play("dazzle");
        GenerateStones();
        ShowNextStone();
    }

    protected override void OnClosing() => closePanelCallback?.Invoke();

    private void BeginOpening()
    {
        if (IsLive)
            SpellBookAnimationManager.Instance.SetController(Add(new SpellBookAnimationController()));
    }

    private void GenerateStones()
    {
        var content = Arrange(listOfReward.Count);
        foreach (var reward in listOfReward)
            listOfRewardGet.Enqueue(content.Add(new SpellBookResult().SetResult(reward, ShowNextStone)));
        listOfReward.Clear();
    }

    private void ShowNextStone()
    {
        if (!listOfRewardGet.TryDequeue(out var cell))
            ShowConfirmBtn();
        else if (DeservesBigView(cell.Reward) && !didSkip)
            ShowGetStone(cell.Reward, () => ShowCell(cell));
        else
            ShowCell(cell);
    }

    /// <summary>A new dice does once, and a Legendary one every time.</summary>
    private bool DeservesBigView(SpellBookReward reward) =>
        !reward.currency && ((reward.isNew && shownNew.Add(reward.id)) || RewardLook.Of(reward).Rarity == DiceRare.Legendary);

    private void ShowGetStone(SpellBookReward reward, Action callback)
    {
        var view = Add(new GetStonePreivew());
        view.Init(reward.id, reward.isNew, reward.numberOfCopy, callback);
        view.Show();
        // Drawing a second set of rays behind it would cost the frame rate.
        view.Covering += isCovering => bg.Visible = !isCovering;
    }

    private void ShowCell(SpellBookResult cell)
    {
        cell.ShowResult();
        stage.Offer(RewardLook.Of(cell.Reward));
        if (cell.Closest<ScrollView>() is { } window)
            window.GlideTo(window.OffsetOf(cell));
    }
}
