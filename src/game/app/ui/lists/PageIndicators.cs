/*
 * Keeps a pool of beads that only grows, and hides the surplus. InitPageIndicators sets how many
 * show, and ChangePage repaints them.
 */
namespace Quillbrook.Game.Application.Ui.Lists;

/// <summary>A bead for each page, of which the current one is gold.</summary>
public sealed class PageIndicators() : Row(Space.Tiny)
{
    private readonly List<Picture> indicatorsObjPool = [];

    /// <summary>
    /// Stays -1 until ChangePage is first called, directly or through InitPageIndicators.
    /// </summary>
    public int curPage { get; private set; } = -1;

    public void InitPageIndicators(int totalPages, int startingPage)
    {
        while (indicatorsObjPool.Count < totalPages)
            indicatorsObjPool.Add(Add(new Picture(null, 28)));
        // Going from five pages to three adds nothing and switches off beads 3 and 4.
        foreach (var (page, dot) in indicatorsObjPool.Index())
            dot.Active = page < totalPages;
        ChangePage(startingPage);
    }

    public void ChangePage(int targetPage)
    {
        curPage = targetPage;
        foreach (var (page, dot) in indicatorsObjPool.Index())
            dot.Sprite = page == targetPage ? Icons.Bead(Ramp.Gold) : Surfaces.Pill(Ramp.Plum);
    }
}
