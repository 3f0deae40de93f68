/*
 * Shows a private room's code, or how the request for one stands, in one label and a hint line.
 * SelectPanel calls SetCode with null before it asks the lobby, then either SetCode with the code
 * or ConnectionFail.
 */
namespace Quillbrook.Game.Opponents.Search;

/// <summary>Shows the code of a private room while its maker waits for the friend.</summary>
public sealed class CreateRoomPage : GameModeSelectPage
{
    private static readonly TextStyle CodeStyle = TextStyle.Hero.OfSize(140).In(Ramp.Gold.Base) with { Tracking = 0.15f };

    private readonly Label codeText = new Label(CodeStyle) { Wraps = false }.Sized(560, 180);
    private readonly Label hint = new Label(TextStyle.Message).Sized(PageSize.X, 120);

    public CreateRoomPage(Action back) => this.With(
        new Label(TextStyle.PaperHeading, Text("ROOM_CODE")),
        new Picture(Surfaces.Well, 620, 200).With(codeText),
        hint,
        BackButton(back));

    public string Code => codeText.Text;

    /// <param name="code">Null while the room is being made.</param>
    public void SetCode(string? code)
    {
        (codeText.Text, codeText.Style) = code is null ? (Text("ROOM_LOADING"), TextStyle.Heading) : (code, CodeStyle);
        (hint.Text, hint.Color) = (Text("ROOM_CODE_SHARE"), Palette.Sepia);
    }

    /// <summary>
    /// Sets no style, so the dashes keep the one SetCode chose last; SetCode puts the hint and its
    /// colour back on the next try.
    /// </summary>
    public void ConnectionFail() =>
        (codeText.Text, hint.Text, hint.Color) = ("- - - -", Text("ROOM_CREATE_FAILED"), Ramp.Red.Dark);
}
