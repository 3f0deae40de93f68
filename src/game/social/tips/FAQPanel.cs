/*
 * Shows the tips of one subject at a time, in a single scrolling label under a row of tabs. The
 * constructor builds the tabs without captions; init captions them and opens the first through
 * ChangeTips, the method that the tabs themselves call. ChangeTips marks the chosen tab, replaces
 * the label's text and returns the scroll to the top.
 */
using Quillbrook.Game.Social.Settings;

namespace Quillbrook.Game.Social.Tips;

/// <summary>Tips on playing, in tabs by subject.</summary>
public sealed class FAQPanel : SettingPanel
{
    public const int TabCount = 5;

    private const float PageHeight = 840;

    private static readonly string[] TabNames = ["general_tips", "gameplay_tips", "quillbrook_tips", "monster_tips", "bonus_tips"];

    private readonly Row tabs;

    public FAQPanel()
        : base(width: 1000)
    {
        // Five tabs have four gaps between them, which come off the width before it is shared out.
        var tabWidth = (InnerWidth - (TabCount - 1) * Space.Tiny) / TabCount;
        tabs = new Row(Space.Tiny) { Width = InnerWidth };
        for (var i = 0; i < TabCount; i++)
        {
            // A copy for each handler. The loop variable is shared by the lambdas and would stand
            // at 5 by the time a tab was clicked.
            var index = i;
            var tab = new SelectBtn(ButtonStyle.Neutral, "", () => ChangeTips(index))
            {
                SelectedStyle = ButtonStyle.OpenTab,
                Width = tabWidth,
                Height = Button.SmallHeight,
            };
            tab.CaptionLabel.Shrinks = true;
            selectBtns.Add(tabs.Add(tab));
        }

        content = new Label(TextStyle.Body) { Align = TextAlign.Left, Width = InnerWidth };
        scroll = new ScrollView(new Column(0) { Width = InnerWidth }.With(content)).Sized(InnerWidth, PageHeight);
        Frame.With(tabs, scroll);
    }

    public List<SelectBtn> selectBtns { get; } = [];
    public Label content { get; }
    public ScrollView scroll { get; }

    public override void init(SettingMenu? settings)
    {
        base.init(settings);
        // ClosePanel builds its event from this name, which gives "exit_tips".
        panelName = "tips";
        Title = Text("FAQ_PANEL_TITLE");
        foreach (var (i, tab) in selectBtns.Index())
            tab.Caption = TextAt("FAQ_PANEL_BTN", i);
        // This goes through the same path as a click, so opening the panel also logs
        // "general_tips".
        ChangeTips(0);
    }

    public void ChangeTips(int index)
    {
        // The open tab cannot be clicked, so it is not logged again and the reader's place in it
        // is not lost.
        foreach (var (i, tab) in selectBtns.Index())
            (tab.selected, tab.Interactable) = (i == index, i != index);
        // Without tips for the index the label is emptied, and does not keep those of the previous
        // tab.
        content.Text = Join(LocalizationManager.Instance.GetTextArray("FAQ_TIPS", index) ?? []);
        scroll.Offset = 0;
        if (index < TabNames.Length)
            InAppEventManager.LogClick(TabNames[index]);
    }

    /// <summary>The tips one after another, a blank line between each two.</summary>
    public static string Join(IReadOnlyList<string> tips) => string.Join("\n\n", tips);
}
