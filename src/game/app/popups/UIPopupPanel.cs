namespace Quillbrook.Game.Application.Popups;

/// <summary>The base of popups: a scrim, and a paper frame that hugs its content. It pops in by itself.</summary>
public class UIPopupPanel : Node
{
    public const float DefaultWidth = 920;

    private const float RibbonRoom = 100;

    /// <summary>How long a popup takes to pop in, and lets no press through: longer than the gap of a double click.</summary>
    private const float SettleSeconds = 0.3f;

    private Ribbon? ribbon;
    private Action? finalAction;
    private bool isRemoved;
    private int shows;

    public UIPopupPanel(float width = DefaultWidth)
    {
        (Size, Layer, Clips.UsesRealTime) = (Stage.Size, Layers.Popup, true);
        Backdrop = Add(new Pressable().Fill().With(new Shape(Palette.Scrim).Fill()));
        Frame = Add(new Panel(Surfaces.Paper, Space.Large) { Width = width, Padding = new Insets(56, 64) });
        Frame.ReceivesPointer = true;

        Clips.Add("show").Scale(Frame, to: 1, SettleSeconds, Ease.OutBack, from: 0.8f).Fade(this, to: 1, 0.14f, from: 0);
        Clips.Add("close").Scale(Frame, to: 0.8f, 0.14f, Ease.InQuad).Fade(this, to: 0, 0.14f, Ease.InQuad).Then(RemovePanel);
        ShowPanel();
    }

    /// <summary>Raised once, when the popup is gone from view, however it was closed.</summary>
    public event Action? Closed;

    /// <summary>The column that the content goes into.</summary>
    public Panel Frame { get; }

    /// <summary>The scrim. A click on it does nothing until it is given something to do.</summary>
    public Pressable Backdrop { get; }

    public Button? CloseButton { get; private set; }
    public bool IsClosing { get; private set; }

    /// <summary>Shown on a ribbon over the frame's upper edge.</summary>
    public string Title
    {
        get => ribbon?.Title ?? "";
        set => Ribbon.Title = value;
    }

    protected Ribbon Ribbon => ribbon ??= AddRibbon();

    /// <summary>The width that the frame leaves for its content.</summary>
    protected float InnerWidth => Frame.Width - Frame.Padding.Size.X;

    /// <summary>Whether a press during the closing clip still counts, replacing the one that began it.</summary>
    protected bool LastPressCounts { get; init; }

    public virtual void ShowPanel()
    {
        (IsClosing, finalAction, Interactable) = (false, null, false);
        Clips.Play("show");
        OpenToPresses().Forget();
    }

    public virtual void ClosePanel()
    {
        if (IsClosing)
            return;
        (IsClosing, Interactable) = (true, LastPressCounts);
        Clips.Play("close");
    }

    /// <summary>Closes the popup, and acts once it is gone.</summary>
    public void CloseThen(Action? action)
    {
        if (!IsClosing || LastPressCounts)
            finalAction = action;
        ClosePanel();
    }

    /// <summary>Takes the popup away at once. The closing clip ends with this.</summary>
    public virtual void RemovePanel()
    {
        if (isRemoved)
            return;
        (isRemoved, Active) = (true, false);
        Destroy();
        finalAction?.Invoke();
        Closed?.Invoke();
    }

    /// <summary>Adds a cross on the corner. It, or a click beside the frame, closes the popup and then acts.</summary>
    protected void AddCloseButton(Action? afterwards = null)
    {
        CloseButton = Frame.Add(Button.Close(() => CloseThen(afterwards)).At(Anchors.TopRight, -18, -14));
        CloseButton.IgnoresLayout = true;
        OnBackdrop(Sfx.Cancel, () => CloseThen(afterwards));
    }

    protected void OnBackdrop(string sound, Action action) => Backdrop.Clicked = () =>
    {
        SoundManager.Instance.PlaySFX(sound);
        action();
    };

    // The second click of a double click on the button that opened the popup would otherwise close it again at once from the
    // scrim, or press whatever button of the popup lies where the opener was.
    private async Task OpenToPresses()
    {
        var show = ++shows;
        await App.Delay(SettleSeconds);
        if (show == shows && !IsClosing && !IsDestroyed)
            Interactable = true;
    }

    /// <summary>A popup covers the stage wherever in the tree it hangs.</summary>
    protected override void OnEnable() => WorldPosition = Vector2.Zero;

    private Ribbon AddRibbon()
    {
        Frame.Padding = Frame.Padding with { Top = RibbonRoom };
        var width = Math.Min(Frame.Width - 170, 760);
        return Frame.Add(new Ribbon("", width: width, height: 132) { IgnoresLayout = true }.At(Anchors.Top, 0, -2));
    }
}
