/*
 * Takes a room code and hands it, trimmed, to the callback given at construction. The enter button
 * and submitting the field both end in EnterRoom, which swaps the buttons for a spinner. A failure
 * comes back from SelectPanel through ConnectionFail, where Reset restores the buttons; on success
 * SelectPanel calls nothing here, so the spinner stays.
 */
using Quillbrook.Game.Opponents.Rooms;

namespace Quillbrook.Game.Opponents.Search;

/// <summary>Asks for the code of a friend's room.</summary>
public sealed class JoinRoomPage : GameModeSelectPage
{
    private readonly TextInput codeInputField = new(Text("ROOM_CODE")) { Width = 300, Zoom = 1.6f };
    private readonly Label connectionFailText = new Label(TextStyle.Message.In(Ramp.Red.Dark)).Sized(PageSize.X, 110);
    private readonly Spinner joining = new();
    private readonly Action<string> joinCallBack;
    private readonly Button enter;
    private readonly Row btns;

    public JoinRoomPage(Action<string> join, Action back)
    {
        joinCallBack = join;
        codeInputField.MaxLength = RemoteDataManager.Instance.gameConfigNode.room_code_max_length;
        codeInputField.Changed = InputCode;
        codeInputField.Submitted = _ => SubmitCode();
        enter = new Button(ButtonStyle.Confirm, Text("ROOM_ENTER"), EnterRoom) { Width = 340 };
        btns = new Row(Space.Large) { BackButton(back), enter };
        this.With(
            new Label(TextStyle.PaperHeading, Text("ROOM_JOIN_HINT")),
            new Node { codeInputField }.Sized(PageSize.X, 200),
            connectionFailText,
            new Node { btns, joining }.Sized(PageSize.X, Button.DefaultHeight));
    }

    public override void Show(bool isForward)
    {
        base.Show(isForward);
        Reset(code: "");
    }

    /// <summary>A code that names no open room is wiped; after any other failure it is worth another try.</summary>
    public void ConnectionFail(int errorCode)
    {
        var isUnknown = errorCode == NetworkLobbyManager.RoomNotFound;
        // Reset goes first, since it clears the failure line through InputCode and would wipe a
        // message set before it.
        Reset(isUnknown ? "" : codeInputField.Text);
        connectionFailText.Text = errorCode switch
        {
            NetworkLobbyManager.RoomNotFound => Text("JOIN_ROOM_CODE_INVALID"),
            NetworkLobbyManager.NoCoopPlayLeft => Text("TEXT_NOT_ENOUGHT_COOP_COUNT"),
            _ => Text("ROOM_JOIN_FAILED"),
        };
    }

    private void Reset(string code)
    {
        codeInputField.Text = code;
        // Called directly, so that the button and the failure line follow the new code whether or
        // not setting Text raises Changed.
        InputCode(code);
        ShowJoining(false);
        codeInputField.BeginEdit();
    }

    /// <summary>
    /// Typing clears the last failure. A code of spaces alone counts as empty and leaves the button
    /// off.
    /// </summary>
    private void InputCode(string value) => (connectionFailText.Text, enter.Interactable) = ("", value.Trim() != "");

    /// <summary>Enter in the field does what the enter button would, while it can be pressed.</summary>
    private void SubmitCode()
    {
        // The buttons are inactive while a join is under way, so submitting again sends no second
        // request.
        if (btns.Active && enter.Interactable)
            EnterRoom();
    }

    private void EnterRoom()
    {
        connectionFailText.Text = "";
        ShowJoining(true);
        joinCallBack(codeInputField.Text.Trim());
    }

    private void ShowJoining(bool isJoining) => (btns.Active, joining.Active) = (!isJoining, isJoining);
}
