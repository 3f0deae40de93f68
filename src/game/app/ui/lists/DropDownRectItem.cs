/*
 * Serves as one reusable row: UpdateDatas gives it an index and a text, and UpdateSelectedContent
 * compares the chosen index with the one it holds.
 */
namespace Quillbrook.Game.Application.Ui.Lists;

/// <summary>One text in a drop-down list. The chosen one is ticked, and cannot be chosen again.</summary>
internal sealed class DropDownRectItem : ScrollViewItems<(int, string)>
{
    private readonly SelectBtn button;
    private int index;

    public DropDownRectItem()
    {
        var plain = ButtonStyle.Bare with { Lettering = TextStyle.PaperLabel, GreysOut = false };
        button = Add(new SelectBtn(plain) { SelectedStyle = plain with { Surface = Surfaces.PaperWell } }.Fill());
    }

    public override void UpdateDatas(IReadOnlyList<(int, string)> datas, Action<int>? callback)
    {
        (index, button.Caption) = datas[0];
        // Replaced at each refill; the handler reads the index field when clicked, and so reports
        // the record the row holds by then.
        button.Clicked = () => callback?.Invoke(index);
    }

    public override void UpdateSelectedContent(int id) =>
        (button.selected, button.Interactable, button.Icon) = (id == index, id != index, id == index ? Icons.Check : null);
}
