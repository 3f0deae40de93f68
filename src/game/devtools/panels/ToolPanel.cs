using Quillbrook.Game.Social.Settings;
using Quillbrook.Protocol;

namespace Quillbrook.Game.DevTools.Panels;

/// <summary>
/// The frame of a developer panel: a title, a row of buttons, and its rows in a list. It starts hidden; the first time that
/// it is shown it sets up its rows, which from then on act on presses only.
/// </summary>
public abstract class ToolPanel : Node
{
    public const string Enable = "Enable";
    public const string Disable = "Disable";

    private const float FrameWidth = 920;
    private const float ListHeight = 1380;

    private readonly Column list = new(Space.Small) { Width = ToolRow.RowWidth };
    private readonly ScrollView scroll;
    private bool isSetUp;

    /// <param name="closable">False for a panel that is its scene's whole content.</param>
    protected ToolPanel(string title, bool closable = true)
    {
        (Size, Layer, Active) = (Stage.Size, Layers.Popup, false);
        Add(new Pressable().Fill().With(new Shape(Palette.Scrim).Fill()));
        Frame = Add(new Panel(Surfaces.Paper, Space.Medium) { Width = FrameWidth, Padding = new Insets(32, 112, 32, 40) });
        Frame.ReceivesPointer = true;
        var close = Button.Close(Hide).Named("Close").At(Anchors.TopRight, -18, -14);
        (close.IgnoresLayout, close.Active) = (true, closable);
        Frame.With(
            new Ribbon(title, width: 700, height: 124) { IgnoresLayout = true }.At(Anchors.Top, 0, -2),
            close,
            Buttons,
            scroll = new ScrollView(list).Sized(ToolRow.RowWidth, ListHeight));
    }

    public delegate void ValueItemCallback();

    public delegate void InputItemCallback(string text);

    public Panel Frame { get; }

    /// <summary>The panel's own buttons, above its rows.</summary>
    protected Row Buttons { get; } = new(Space.Small);

    protected static Preferences Preferences => App.Current.Preferences;

    /// <summary>Shows the panel, in place of the home settings menu when that is open.</summary>
    public void OpenPanel()
    {
        Active = true;
        if (App.Find<SettingMenu>() is { IsOpen: true } settings)
            settings.CloseMenu();
    }

    public void Hide() => Active = false;

    protected ToolRow Row(ToolRow row) => list.Add(row);

    protected Button Tool(string caption, ButtonStyle style, Action clicked) =>
        Buttons.Add(new Button(style.Silent, caption, clicked) { Height = Button.SmallHeight });

    /// <summary>Wires the rows, once.</summary>
    protected abstract void Setup();

    protected override void OnEnable()
    {
        if (isSetUp)
            return;
        isSetUp = true;
        scroll.Height = Math.Min(list.DesiredSize(ToolRow.RowWidth).Y, ListHeight);
        Setup();
    }

    protected static void SetupValueItem(ToolRow item, string key, int defaultValue, int step, ValueItemCallback? callback)
    {
        item.ValueText.Text = $"{Preferences.GetInt(key, defaultValue)}";
        item.AddButton.Clicked = () => ValueButtonOnClick(item, key, defaultValue, step, callback);
        item.SubButton?.Clicked = () => ValueButtonOnClick(item, key, defaultValue, -step, callback);
    }

    protected static void ValueButtonOnClick(ToolRow item, string key, int defaultValue, int step, ValueItemCallback? callback)
    {
        var value = Preferences.GetInt(key, defaultValue) + step;
        item.ValueText.Text = $"{value}";
        Preferences.Set(key, value);
        callback?.Invoke();
    }

    /// <summary>An action row: both buttons store 0 under "EMPTY", then act.</summary>
    protected static void SetupActionItem(ToolRow item, ValueItemCallback callback) => SetupValueItem(item, "EMPTY", 0, 0, callback);

    protected static void SetupValueItem(ToolRow item, string key, float defaultValue, float step, ValueItemCallback? callback)
    {
        item.ValueText.Text = ToolRow.Shown(Preferences.GetFloat(key, defaultValue));
        item.AddButton.Clicked = () => ValueButtonOnClick(item, key, defaultValue, step, callback);
        item.SubButton?.Clicked = () => ValueButtonOnClick(item, key, defaultValue, -step, callback);
    }

    protected static void ValueButtonOnClick(ToolRow item, string key, float defaultValue, float step, ValueItemCallback? callback)
    {
        var value = ToHundredths(Preferences.GetFloat(key, defaultValue) + step);
        item.ValueText.Text = ToolRow.Shown(value);
        Preferences.Set(key, value);
        callback?.Invoke();
    }

    protected static void SetupTriggerItem(ToolRow item, string key, float defaultValue, float step, ValueItemCallback? callback)
    {
        item.AddButton.Caption = Preferences.GetFloat(key, defaultValue) > 0 ? Enable : Disable;
        item.AddButton.Clicked = () => TriggerButtonOnClick(item, key, defaultValue, step, callback);
    }

    protected static void TriggerButtonOnClick(ToolRow item, string key, float defaultValue, float step, ValueItemCallback? callback)
    {
        var value = Preferences.GetFloat(key, defaultValue) + step;
        value = value < 0 ? 1 : value > 1 ? 0 : value;
        item.AddButton.Caption = value > 0 ? Enable : Disable;
        Preferences.Set(key, value);
        callback?.Invoke();
    }

    protected static void SetupInputItem(ToolRow item, InputItemCallback callback) =>
        item.AddButton.Clicked = () => callback(item.ValueInput?.Text ?? "");

    /// <summary>A row for a pasted text. Where <paramref name="holdsButton"/>, its button waits for the handler to free it.</summary>
    protected static void SetupTextInputItem(ToolRow item, InputItemCallback callback, bool holdsButton = false) =>
        item.AddButton.Clicked = () =>
        {
            if (holdsButton)
                item.AddButton.Interactable = false;
            callback(item.RichInputField?.Text ?? "");
        };

    /// <summary>The message for a request that the server refused for want of the administrator's role; null for others.</summary>
    public static string? Refusal(string name, int status) => status is 401 or 403 ? Text("TOOL_ADMIN_REFUSED", name) : null;

    /// <summary>Runs an administrator's request, and tells in an alert when the server refused it.</summary>
    protected async Task Guarded(string name, Func<Task> request)
    {
        try
        {
            await request();
        }
        catch (BackendException error) when (Refusal(name, error.Status) is { } refusal)
        {
            Log.Info(refusal);
            AlertPanel.Show(Parent ?? this, refusal);
        }
    }

    /// <summary>To the nearest hundredth, halves to the even neighbour.</summary>
    public static float ToHundredths(float value) => MathF.Round(value * 100, MidpointRounding.ToEven) / 100;
}
