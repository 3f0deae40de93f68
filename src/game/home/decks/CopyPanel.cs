/*
 * Offers the deck actions of a TeamPanel as buttons, each of which acts and then closes the popup.
 * The title and the choice between clear and undo are read once, in the constructor, so a new
 * panel is needed to show a later state.
 */
namespace Quillbrook.Game.Home.Decks;

/// <summary>Copies the deck in use onto another, or clears it. Straight after a clear it offers the undo instead.</summary>
public sealed class CopyPanel : UIPopupPanel
{
    public CopyPanel(TeamPanel btnControl)
        : base(width: 880)
    {
        Title = TeamPanel.NameOf(DiceManager.Instance.teamTag);
        AddCloseButton();

        copyBtns = [.. btnControl.teamPanels.Select(row => row.teamNumber)
            .Select(team => Choice(ButtonStyle.Buy, TeamPanel.NameOf(team), () => btnControl.PasteTeam(team), width: 240))];
        clearBtn = btnControl.CanRecover
            ? Choice(ButtonStyle.Confirm, TextAt("COPY_DICE_PANEL", 2), btnControl.RecoverTeam, width: 480)
            : Choice(ButtonStyle.Danger, TextAt("COPY_DICE_PANEL", 1), btnControl.ClearTeam, width: 480);
        Frame.With(new Label(TextStyle.Message, TextAt("COPY_DICE_PANEL", 0)), new Row(Space.Small).With(copyBtns), clearBtn);
    }

    public IReadOnlyList<Button> copyBtns { get; }

    public Button clearBtn { get; }

    public override void ClosePanel()
    {
        // Logs the exit once, even if closing is asked for again while under way.
        if (!IsClosing)
            InAppEventManager.LogClick("exit_edit_team_stone_menu");
        base.ClosePanel();
    }

    /// <summary>
    /// The joined delegates run in order, so the deck is changed before the popup closes.
    /// </summary>
    private Button Choice(ButtonStyle style, string caption, Action action, float width) =>
        new(style, caption, action + ClosePanel) { Width = width };
}
