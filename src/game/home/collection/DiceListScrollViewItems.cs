/*
 * Shows up to five dice side by side, giving each card the dice at its own index in the row's
 * data. The cards are made once and refilled, so selection and refreshes find them by the id they
 * hold at the time.
 */
using Quillbrook.Game.Application.Ui.Lists;

namespace Quillbrook.Game.Home.Collection;

/// <summary>One row of the collection list.</summary>
public sealed class DiceListScrollViewItems : ScrollViewItems<DiceData>
{
    public const int Columns = 5;

    private const float Pitch = 208;

    private readonly List<StoneList> dataui;

    /// <summary>
    /// Columns / 2 is 2 in whole numbers, so the offsets run from -416 to 416 around a centred
    /// third card.
    /// </summary>
    public DiceListScrollViewItems() =>
        dataui = [.. Enumerable.Range(0, Columns).Select(i => Add(new StoneList().At(Anchors.Top, (i - Columns / 2) * Pitch)))];

    public override void UpdateDatas(IReadOnlyList<DiceData> datas, Action<int>? callback)
    {
        foreach (var (i, entry) in dataui.Index())
        {
            (entry.Active, entry.uiFunctionCallback) = (i < datas.Count, callback);
            if (entry.Active)
                entry.initStoneDataUI(datas[i]);
        }
    }

    public override void UpdateSelectedContent(int id) => dataui.ForEach(entry => entry.Selected(entry.id == id));

    public override void UpdateContent(int id) => dataui.Find(entry => entry.id == id)?.refreshBallData();

    public override void UpdateContent() => dataui.ForEach(entry => entry.refreshBallData());
}
