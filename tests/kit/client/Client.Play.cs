using Quillbrook.Game.Application.Ui;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>Opens the lobby's battle-mode panel, and clicks through it by the buttons' text keys.</summary>
    public Client Play(bool coop, params string[] choices)
    {
        Click(coop ? Lobby.btnCoop : Lobby.btnPvp);
        RunFor(0.5f);
        return Choose(choices);
    }

    public Client Choose(params string[] choices)
    {
        foreach (var key in choices)
        {
            App.MakeCurrent();
            ClickKey(key);
            RunFor(0.5f);
        }
        return this;
    }

    public void EnterRoomCode(string code)
    {
        Click(WaitFor<TextInput>());
        Type(code);
        Choose("ROOM_ENTER");
    }
}
