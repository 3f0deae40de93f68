/*
 * Builds the settings button and the overlay that it unfolds as two separate trees. The button and
 * its unread marker are children of this node, while Start attaches the overlay to the current
 * page, so OnDestroy has to destroy it explicitly. One loop fills the lists of labels, badges and
 * buttons, which makes a position in them the entry number used by the rest of the class.
 */
namespace Quillbrook.Game.Social.Settings;

public sealed partial class SettingMenu
{
    private const float EntryWidth = 460;

    /// <summary>Just under the settings button, which heads the lobby's right column.</summary>
    private const float EntriesTop = 318;

    /// <summary>
    /// In the order of the entry constants. The length of this array decides how many entries are
    /// built, so it has to keep step with Panels and EntryNames, which CreatePanel indexes by the
    /// same number.
    /// </summary>
    private static readonly string[] Glyphs = ["scroll-unfurled", "crossed-swords", "envelope", "chat-bubble", "quill", "cog"];

    public SettingMenu()
    {
        Name = "setting";
        this.Fill();
        btn = Add(new Button(new ButtonStyle(Ramp.Plum).Medallion, Icons.Glyph("cog"), OpenMenu) { Name = "SettingsButton" }.Fill());
        btn.Add(unreadMarker);
        var entries = new Panel(Surfaces.Dark, Space.Small) { Width = EntryWidth + 2 * Space.Large, Padding = new Insets(Space.Large, Space.Large), ReceivesPointer = true };
        for (var i = 0; i < Glyphs.Length; i++)
        {
            // The lambda needs its own copy. It would otherwise share the loop variable, and each
            // entry would call CreatePanel(6), past the end of Panels.
            var number = i;
            var entry = new Button(ButtonStyle.Neutral, TextAt("SETTING_LIST_TITLE", i), () => CreatePanel(number))
            {
                Icon = Icons.Glyph(Glyphs[i]),
                Width = EntryWidth,
                Height = Button.SmallHeight,
            };
            entry.CaptionLabel.Shrinks = true;
            optionText.Add(entry.CaptionLabel);
            entryBadges.Add(entry.Add(new NoticeDot()));
            entryButtons.Add(entries.Add(entry));
        }

        // The scrim is added before the entries, so that it lies behind them and a press beside
        // the list closes the menu.
        settingMenu = new Node { Active = false, Layer = Layers.Popup, Size = Stage.Size }.With(
            new Pressable(CloseMenu).Fill().With(new Shape(Palette.Scrim.WithAlpha(0.6f)).Fill()),
            entries.Dock(Anchors.TopRight, -Space.Margin, -EntriesTop));
    }

    public Button btn { get; }

    /// <summary>The overlay that holds the entries.</summary>
    public Node settingMenu { get; }

    public List<Label> optionText { get; } = [];
    public List<Button> entryButtons { get; } = [];
    public List<NoticeDot> entryBadges { get; } = [];
    public NoticeDot unreadMarker { get; } = new();

    /// <summary>The overlay covers the stage, wherever in the tree the button sits.</summary>
    protected override void Start() => PageManager.Current.Add(settingMenu.Fill());

    protected override void OnDestroy() => settingMenu.Destroy();
}
