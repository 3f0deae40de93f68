namespace Quillbrook.Game.Application.Ui;

/// <summary>A row of tabs in a well, one of them open. Give it a width, or it is as wide as its captions need.</summary>
public sealed class Tabs : Pill
{
    private readonly SelectBtn[] buttons;

    /// <param name="chosen">Hears the player open a tab.</param>
    public Tabs(Action<int>? chosen, params IEnumerable<string> captions)
        : base(Surfaces.Well, Button.SmallHeight)
    {
        (Padding, Spacing, Align) = (0, 0, Align.Stretch);
        buttons = [.. captions.Select((caption, index) => Add(SelectBtn.Tab(caption, () => Choose(index))))];
        Selected = 0;

        void Choose(int index)
        {
            Selected = index;
            chosen?.Invoke(index);
        }
    }

    public IReadOnlyList<SelectBtn> Buttons => buttons;

    /// <summary>Setting it shows the tab as open without telling anyone.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < buttons.Length; i++)
                (buttons[i].selected, buttons[i].Interactable) = (i == value, i != value);
        }
    }

    protected override void OnResized()
    {
        foreach (var tab in Children)
            tab.Grow = RequestedSize.X > 0 ? 1 : 0;
        base.OnResized();
    }
}
