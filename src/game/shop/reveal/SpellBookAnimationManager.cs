namespace Quillbrook.Game.Shop.Reveal;

/// <summary>Links the opening of a book back to the reveal that asked for it. One book opens at a time.</summary>
public sealed class SpellBookAnimationManager
{
    private Node? owner;
    private SpellBookAnimationController? controller;
    private Action<bool>? animationFinishCallback;
    private string bookId = "";

    public static SpellBookAnimationManager Instance => App.Current.Singleton<SpellBookAnimationManager>();

    public bool IsBusy => owner.Exists();

    /// <param name="finished">Is told whether the opening was skipped.</param>
    public void Reserve(Node reveal, string bookId, Action<bool> finished) =>
        (owner, this.bookId, animationFinishCallback) = (reveal, bookId, finished);

    public void SetController(SpellBookAnimationController controller)
    {
        this.controller = controller;
        controller.Init(bookId);
        controller.StartAnimation();
    }

    public void BackToResult(bool didSkip)
    {
        var finished = animationFinishCallback;
        controller?.Active = false;
        controller?.Destroy();
        (owner, controller, animationFinishCallback) = (null, null, null);
        finished?.Invoke(didSkip);
    }
}
