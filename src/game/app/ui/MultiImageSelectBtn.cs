namespace Quillbrook.Game.Application.Ui;

/// <summary>A picture on a button, and what it shows in each of the button's two states.</summary>
public sealed record ButtonImgSet(Picture img, Sprite? normal, Sprite? selected);

/// <summary>A button that changes several of its pictures when it is selected.</summary>
public class MultiImageSelectBtn : SelectBtn
{
    private readonly ButtonImgSet[] imgSets;

    public MultiImageSelectBtn(Action? clicked, params ButtonImgSet[] imgSets)
        : base(ButtonStyle.Tab, "", clicked)
    {
        this.imgSets = imgSets;
        SelectedStyle = Style;
        Face.With(imgSets.Select(set => set.img));
        selected = false;
    }

    public sealed override bool selected
    {
        get => base.selected;
        set
        {
            base.selected = value;
            foreach (var set in imgSets)
                set.img.Sprite = value ? set.selected : set.normal;
        }
    }
}
