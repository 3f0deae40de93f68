namespace Quillbrook.Game.Application.Ui.Lists;

/// <summary>One row object of a pooled list. It shows many rows of data in turn, so a fill must set everything.</summary>
public abstract class ScrollViewItems : Node
{
    /// <summary>Shows the entry with this id as selected, and the others not.</summary>
    public virtual void UpdateSelectedContent(int id) { }

    /// <summary>Refreshes the entry with this id.</summary>
    public virtual void UpdateContent(int id) { }

    public virtual void UpdateContent() { }
}

/// <summary>A row object that is filled with records.</summary>
public abstract class ScrollViewItems<T> : ScrollViewItems
{
    /// <param name="datas">One record for each column; fewer in a last row that is not full.</param>
    /// <param name="callback">For a click on an entry, with its id.</param>
    public abstract void UpdateDatas(IReadOnlyList<T> datas, Action<int>? callback);
}
