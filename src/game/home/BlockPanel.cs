namespace Quillbrook.Game.Home;

/// <summary>Dims the screen, and lifts a few of its elements out of the dark until it is closed.</summary>
public sealed class BlockPanel : Node
{
    private const float FadeSeconds = 0.14f;

    private readonly Stack<SwapContent> swapedParent = [];
    private Action? closeCallback;

    public BlockPanel()
    {
        (Size, Active) = (Stage.Size, false);
        btn = Add(new Pressable(TapToClosePanel) { Alpha = 0 }.Fill().With(new Shape(Palette.Night.WithAlpha(0.8f)).Fill()));
        targetPanel = Add(new Node().Fill());
        Clips.Add("show").Fade(btn, to: 1, FadeSeconds);
        Clips.Add("close").Fade(btn, to: 0, FadeSeconds).Then(PanelClosed);
    }

    public Pressable btn { get; }

    /// <summary>The parent of whatever is lifted.</summary>
    public Node targetPanel { get; }

    /// <param name="targets">Later ones are drawn over earlier ones.</param>
    /// <param name="closeCallback">Runs on a click in the dark. The layer stays until it is disabled.</param>
    public void EnableBlockPanel(IEnumerable<Node> targets, Action? closeCallback)
    {
        (Active, btn.Interactable, this.closeCallback) = (true, true, closeCallback);
        Clips.Play("show");
        Lift(targets);
    }

    /// <summary>Exchanges what is lifted while the layer stays up.</summary>
    public void SwapBlockTarget(IEnumerable<Node> targets, Action? closeCallback)
    {
        PutBack();
        this.closeCallback = closeCallback;
        Lift(targets);
    }

    public void DisableBlockPanel()
    {
        PutBack();
        Clips.Play("close");
        (closeCallback, btn.Interactable) = (null, false);
    }

    private void TapToClosePanel() => closeCallback?.Invoke();

    private void PanelClosed() => Active = false;

    private void Lift(IEnumerable<Node> targets)
    {
        foreach (var target in targets.ToList())
        {
            if (target.Parent is { } parent)
                swapedParent.Push(new SwapContent(target, parent, target.SiblingIndex));
            target.SetParent(targetPanel, keepOnScreen: true);
        }
    }

    // Last first: each index was taken when the siblings lifted before it were already gone.
    private void PutBack()
    {
        while (swapedParent.TryPop(out var swap))
        {
            if (swap.target.IsDestroyed)
                continue;
            if (swap.parent.IsDestroyed)
            {
                swap.target.Destroy();
                continue;
            }
            swap.target.SetParent(swap.parent, keepOnScreen: true);
            swap.target.SiblingIndex = swap.indexInParent;
        }
    }

    private readonly record struct SwapContent(Node target, Node parent, int indexInParent);
}
