namespace Quillbrook.Game.Application.Login;

/// <summary>
/// Tells a player whom the server has given a later turn to sign in how long it is, counts it down, and signs in again by
/// itself when it comes. Back gives up the turn.
/// </summary>
public sealed class SignInTurnPopup : MessagePopup
{
    private readonly ProgressBar countdown = new(Ramp.Gold, 640, 56);
    private readonly float seconds;

    public SignInTurnPopup(int seconds, Action turnCame, Action gaveUp)
    {
        this.seconds = seconds;
        Frame.Add(countdown).SiblingIndex = messageText.SiblingIndex + 1;
        rectBtn.Add(new Button(ButtonStyle.Quiet, Text("BTN_BACK"), () => CloseThen(gaveUp)) { Width = ButtonWidth });
        Backdrop.Clicked = null;
        ShowTimeLeft(seconds);
        countdown.Clips.Add("run").Tween(ShowTimeLeft, seconds, 0, seconds).Then(() =>
        {
            if (!IsClosing)
                CloseThen(turnCame);
        });
    }

    public static SignInTurnPopup Show(int seconds, Action turnCame, Action gaveUp)
    {
        var popup = new SignInTurnPopup(seconds, turnCame, gaveUp).Open();
        popup.ShowMessage(Text("TEXT_LOGIN_TURN"));
        popup.countdown.Clips.Play("run");
        return popup;
    }

    private void ShowTimeLeft(float left)
    {
        countdown.Value = 1 - (left / seconds);
        countdown.Caption = Text("TEXT_LOGIN_TURN_COUNTDOWN", Maths.CeilToInt(left));
    }
}
