namespace Quillbrook.Game.Application.Ui;

/// <summary>A claim button: not yet earned, ready, or claimed and ticked off.</summary>
public class RewardBtn : Button
{
    private readonly Picture rewardGotSign;

    public RewardBtn(ButtonStyle style, string caption = "", Action? clicked = null)
        : base(style, caption, clicked) => rewardGotSign = Add(new Picture(Icons.Check, 64) { Active = false }.At(0, 4));

    /// <summary>Veils the reward while it is claimed, when the screen gives it one.</summary>
    public Node? selectedMask { get; set; }

    public bool rewardGot
    {
        get => rewardGotSign.Active;
        set => Show(claimed: value, usable: !value);
    }

    public bool ready
    {
        get => Interactable;
        set => Show(claimed: false, usable: value);
    }

    private void Show(bool claimed, bool usable)
    {
        (Interactable, rewardGotSign.Active, Face.Visible) = (usable, claimed, !claimed);
        selectedMask?.Active = claimed;
    }
}
