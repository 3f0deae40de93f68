namespace Quillbrook.Game.Application.Ui.Lists;

/// <summary>A window onto pages that lie side by side, and glide to the one whose tab was chosen.</summary>
public sealed class ScrollBarHandler : Node
{
    private const float GlideSeconds = 0.26f;

    private readonly Node scrollView;

    public ScrollBarHandler(Vector2 size, params IEnumerable<Node> pages)
    {
        (Size, ClipsChildren) = (size, true);
        scrollView = Add(new Node { Size = size });
        foreach (var (index, page) in pages.Index())
            scrollView.Add(page.At(index * size.X, 0));
    }

    public int currentIndex { get; private set; }
    public bool scrolling => Clips.IsPlaying;

    /// <summary>Selects a tab and glides to its page. All tabs are locked on the way, and the chosen one stays so.</summary>
    public void horizontalScroll(IReadOnlyList<SelectBtn> btns, int index)
    {
        if (scrolling || index < 0 || index >= scrollView.Children.Count)
            return;
        for (var i = 0; i < btns.Count; i++)
            (btns[i].selected, btns[i].Interactable) = (i == index, false);

        var target = new Vector2(-scrollView.Children[index].X, 0);
        Clips.Add("glide").Move(scrollView, target, GlideSeconds, Ease.OutCubic).Then(Arrive);
        Clips.Play("glide");
        if (index == currentIndex || !IsLive)
            Clips.Finish();

        void Arrive()
        {
            currentIndex = index;
            for (var i = 0; i < btns.Count; i++)
                btns[i].Interactable = i != index;
        }
    }
}
