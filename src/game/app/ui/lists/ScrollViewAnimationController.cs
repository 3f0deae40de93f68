namespace Quillbrook.Game.Application.Ui.Lists;

/// <summary>Lets a clip freeze and free the first scroll view below a node.</summary>
public sealed class ScrollViewAnimationController(Node owner)
{
    public void EnableScroll() => Allow(true);

    public void DisableScroll() => Allow(false);

    private void Allow(bool scrolls) => owner.Descendants<ScrollView>().FirstOrDefault()?.CanScroll = scrolls;
}
