/*
 * Lays out a quest as a row and keeps its claim button, bar and swap button in step with the
 * quest's data. A subclass's Init calls Show to copy the quest into the row, sets the button
 * handlers, and ends with Refresh, which derives the look from rewardGot and Fraction. A tap on
 * the claim button goes through ClaimNow, which changes the look before it runs the callback. Rows
 * can be given another quest by a new Init, which replaces the handlers and the state.
 */
using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Progression.Quests;

/// <summary>A quest as a row: its rewards, its title, how far it has come, and a button that claims it.</summary>
public abstract class QuestRow : Node
{
    public const float RowHeight = 176;

    private const float CellSide = 116, ButtonWidth = 208;

    private readonly Picture paper = new(Surfaces.Slip);
    private readonly Label title = new(TextStyle.PaperLabel.OfSize(32)) { Align = TextAlign.Left };
    private readonly ShineEffect btnMaterial;

    protected QuestRow(float width, int cells)
    {
        Size = new Vector2(width, RowHeight);
        rewardDisplays = [.. Enumerable.Range(0, cells).Select(_ => new ItemDisplay(CellSide))];
        // The text starts after the reward cells: each one takes its side of 116 and a small gap,
        // the same step that places the cells below, so a second cell moves title and bar right by
        // that much.
        var textLeft = Space.Medium + cells * (CellSide + Space.Small) + Space.Small;
        var textWidth = width - textLeft - ButtonWidth - 2 * Space.Large;
        // Set before the bar is placed, which reads its width, and kept so that a subclass can
        // divide the same space differently.
        Bar = (textLeft, textWidth - 96);
        btnMaterial = new ShineEffect(rewardBtn.Background, isStartAtCreation: false);
        this.With(
            paper.Fill(new Insets(0, 0, 0, Space.Tiny)),
            title.Place(textLeft, 14, textWidth, 84),
            progressSlider.Place(textLeft, 106, Bar.Width, 44),
            refreshNewQuestBtn.Sized(80).At(Anchors.Right, -ButtonWidth - 2 * Space.Large - 28, -40),
            rewardBtn.Sized(ButtonWidth, 100).At(Anchors.Right, -Space.Medium - ButtonWidth / 2, 2));
        foreach (var (index, cell) in rewardDisplays.Index())
            Add(cell).At(Anchors.Left, Space.Medium + CellSide / 2 + index * (CellSide + Space.Small), 6);
        // Wired once; the handler looks up refreshCallback when tapped, so each Init can change
        // it, and a null one makes the tap do nothing.
        refreshNewQuestBtn.Clicked = RefreshNewQuest;
        Clips.Add("ready").Scale(rewardBtn, to: 1.06f, 0.9f, Ease.ThereAndBack, from: 1).Loop();
    }

    public ProgressBar progressSlider { get; } = new(Ramp.Green, height: 44);
    public RewardBtn rewardBtn { get; } = new(ButtonStyle.Confirm, Text("BTN_RECEIVE"));
    public Button refreshNewQuestBtn { get; } = new(ButtonStyle.Neutral.Round, Icons.Glyph("cycle")) { Active = false };
    public IReadOnlyList<ItemDisplay> rewardDisplays { get; }
    public PlayerQuestData questData { get; protected set; } = new();
    public int progress { get; protected set; }
    public int requirement { get; protected set; }
    public bool rewardGot { get; protected set; }

    public string Title => title.Text;

    protected Action? refreshCallback { get; set; }

    /// <summary>Where the progress bar runs, from the row's left edge.</summary>
    protected (float Left, float Width) Bar { get; }

    /// <summary>
    /// 3 of 4 gives 0.75, and 5 of 4 is held at 1. A requirement of zero counts as complete, which
    /// also avoids dividing by it. The cast keeps the division from rounding down to whole numbers.
    /// </summary>
    protected float Fraction => requirement <= 0 ? 1 : Maths.Clamp01((float)progress / requirement);

    protected void Show(PlayerQuestData quest)
    {
        (questData, progress, requirement, rewardGot) = (quest, quest.progress, quest.totalProgress, quest.didCollectReward);
        title.Text = Text(quest.questDetail.title);
        // Only the bar is capped: at 12 of 10 it shows 10 of 10, while progress stays 12.
        progressSlider.Show(Math.Min(progress, requirement), requirement);
        var rewards = quest.questDetail.rewards;
        foreach (var (index, cell) in rewardDisplays.Index())
        {
            // Spare cells are hidden, and rewards beyond the row's cells are not drawn.
            cell.Active = index < rewards.Length;
            if (cell.Active)
                cell.SetItem(rewards[index]);
        }
    }

    /// <summary>Gives the claim button its look: claimed, ready, or not yet earned.</summary>
    public virtual void Refresh()
    {
        // Claimed wins over complete: a full bar whose reward was taken gets neither the gold
        // paper, the shine nor the pulse.
        var isReady = !rewardGot && Fraction >= 1;
        if (rewardGot)
            rewardBtn.rewardGot = true;
        else
            rewardBtn.ready = isReady;
        paper.Sprite = isReady ? Surfaces.Tile(Ramp.Gold) : Surfaces.Slip;
        (paper.Alpha, progressSlider.Alpha) = rewardGot ? (0.6f, 0.6f) : (1, 1);
        btnMaterial.EnableShineEffect(isReady);
        if (isReady)
            Clips.Play("ready");
        else
            StopReadyClip();
    }

    /// <summary>Looks claimed at once; the panel redraws from the answer, so a refused claim shows as ready again.</summary>
    protected void ClaimNow(Action claim)
    {
        // The look is changed before the claim runs, so that a callback which redraws the row has
        // the last word.
        rewardGot = true;
        rewardBtn.rewardGot = true;
        btnMaterial.EnableShineEffect(false);
        StopReadyClip();
        claim();
    }

    private void RefreshNewQuest() => refreshCallback?.Invoke();

    private void StopReadyClip()
    {
        // The clip can stop anywhere between scale 1 and 1.06, so the button is put back to its
        // normal size.
        Clips.Stop();
        rewardBtn.Scale = Vector2.One;
    }
}

/// <summary>A daily or weekly quest. Until it is begun, and while none of its kind was swapped, it can be swapped.</summary>
public sealed class QuestContent : QuestRow
{
    public QuestContent(float width)
        : base(width, cells: 1)
    {
    }

    public void Init(PlayerQuestData questData, Action<QuestRow, PlayerQuestData> callback, Action? refreshCallback, bool canRefresh)
    {
        Show(questData);
        this.refreshCallback = refreshCallback;
        // Reads the progress that Show has just copied, so it has to come after it. A quest at 1
        // of 5 can no longer be swapped.
        refreshNewQuestBtn.Active = refreshCallback is not null && canRefresh && progress == 0;
        // Assigned rather than added, so a reused row claims its present quest and not the one it
        // held before.
        rewardBtn.Clicked = () => ClaimNow(() => callback(this, questData));
        Refresh();
    }
}

/// <summary>An achievement, with every reward that it pays.</summary>
public sealed class AchievementContent : QuestRow
{
    public AchievementContent(float width)
        : base(width, cells: 2)
    {
    }

    public void Init(PlayerQuestData questData, Action<QuestRow, PlayerQuestData> callback, Action? refreshCallback, bool canRefresh)
    {
        Show(questData);
        this.refreshCallback = refreshCallback;
        // Unlike a daily or weekly quest, an achievement's progress does not hide the swap button.
        refreshNewQuestBtn.Active = refreshCallback is not null && canRefresh;
        rewardBtn.Clicked = () => ClaimNow(() => callback(this, questData));
        Refresh();
    }
}
