namespace Quillbrook.Game.Home;

/// <summary>The pages of the Home scene. The first five are the menu bar's tabs, from left to right.</summary>
public enum PageTag { Shop, Ball, Home, Ranking, Event, PremiumShop, NONE }

/// <summary>A tab page. It covers the stage, under the two bars, and keeps running while it is hidden.</summary>
public abstract class Page : Node
{
    public const string enableClip = "enable";
    public const string disableClip = "disable";

    /// <summary>The margins that the top bar and the menu bar cover.</summary>
    public static readonly Insets BetweenBars = new(0, HomeTopUIManager.BarHeight, 0, MenuBar.BarHeight);

    private const float EnterSeconds = 0.2f;
    private const float ExitSeconds = 0.08f;
    private const float Travel = 220;

    protected Page(PageTag pageTag)
    {
        (this.pageTag, Size, Visible, Interactable) = (pageTag, Stage.Size, false, false);
        Clips.Add(enableClip)
            .Tween(away => X = away * Heading, Travel, 0, EnterSeconds, Ease.OutCubic)
            .Fade(this, to: 1, EnterSeconds / 2, from: 0)
            .Then(enterPageAnimationDone);
        Clips.Add(disableClip)
            .Tween(away => X = -away * Heading, 0, Travel / 2, ExitSeconds, Ease.InQuad)
            .Fade(this, to: 0, ExitSeconds)
            .Then(exitPageAnimationDone);
    }

    public PageTag pageTag { get; }

    /// <summary>Set by a page at the end of its one-time set-up.</summary>
    public bool inited { get; protected set; }

    protected static PlayerData Player => LocalDataManager.Instance.playerData;

    private static int Heading => PageManager.Instance?.Heading ?? 0;

    /// <summary>Awaited once, behind the loading page, when the player's data is up to date.</summary>
    public virtual Task init() => Task.CompletedTask;

    public virtual void enterPage()
    {
        (Interactable, Visible) = (false, true);
        Clips.Play(enableClip);
    }

    public virtual void exitPage()
    {
        (Interactable, BlocksPointer) = (false, false);
        Clips.Play(disableClip);
    }

    /// <summary>Reads the data that the page shows again.</summary>
    public virtual void PageRefresh() { }

    public virtual void enterPageAnimationDone() => (Interactable, BlocksPointer) = (true, true);

    public virtual void exitPageAnimationDone()
    {
        PageManager.Instance?.transitionRunning = false;
        (Interactable, BlocksPointer, Visible) = (false, false, false);
    }
}
