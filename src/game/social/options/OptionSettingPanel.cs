namespace Quillbrook.Game.Social.Options;

/// <summary>Offers a few choices, one button each: the languages, or the server regions.</summary>
public sealed class OptionSettingPanel() : UIPopupPanel(width: 780)
{
    private OptionSelectBtn[] changeButtons = [];

    /// <summary>Whether there is no way out but to choose.</summary>
    public bool MustChoose { get; init; }

    public void Init(string title, IReadOnlyList<string> texts, int currentSelectedNumber, IReadOnlyList<Action> btnsCallback)
    {
        Title = title;
        changeButtons = [.. texts.Select((text, index) => new OptionSelectBtn(text, () => Choose(index)) { Width = InnerWidth })];
        Frame.With(changeButtons);
        BtnEnabled(currentSelectedNumber);
        if (!MustChoose)
            AddCloseButton();

        void Choose(int index)
        {
            BtnEnabled(index);
            btnsCallback[index]();
        }
    }

    public void BtnEnabled(int index)
    {
        for (var i = 0; i < changeButtons.Length; i++)
            changeButtons[i].selected = i == index;
    }
}

/// <summary>One choice. The chosen one turns gold, and cannot be chosen again.</summary>
public sealed class OptionSelectBtn : SelectBtn
{
    public OptionSelectBtn(string text, Action chosen)
        : base(ButtonStyle.Neutral, text, chosen) => SelectedStyle = ButtonStyle.OpenTab;

    public override bool selected
    {
        get => base.selected;
        set => (base.selected, Interactable) = (value, !value);
    }
}
