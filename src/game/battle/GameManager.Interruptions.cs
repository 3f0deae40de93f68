using Quillbrook.Game.Opponents.Rooms;
using static Quillbrook.Game.Opponents.Rooms.NetworkData;

namespace Quillbrook.Game.Battle;

// Pausing, going away, giving up, and the way home.
public partial class GameManager
{
    private const float GiveUpPatience = 15;

    private static readonly TimeSpan LongestAbsence = TimeSpan.FromSeconds(15);

    private DateTime? holdGameStartTime;
    private bool isMasterAlive = true;
    private bool didShowLoading;
    private bool didShowLostConn;
    private bool startQuitGame;
    private TextMessageUI? giveUpQuestion;

    /// <summary>The side that has asked the master to end the battle. Whoever is master next must still do so.</summary>
    private GameBoardManager? quitter;

    public bool didPause { get; private set; }

    protected virtual string GiveUpQuestion => Text("TEXT_PVP_GIVEUP");

    public virtual void PauseGame()
    {
        if (didPause)
            return;

        (didPause, Bullets.gameStart) = (true, false);
        ForEachBoard(board => board.pause());
    }

    public virtual void ResumeGame()
    {
        if (!didPause || IsOver)
            return;

        (didPause, Bullets.gameStart) = (false, true);
        ForEachBoard(board => board.resume());
    }

    /// <summary>Practice is never scored, so it asks in its own words.</summary>
    public virtual void GiveUpGame(GameBoardManager gameBoard) =>
        AskToGiveUp(vsMode == VsMode.Exercise ? Text("TEXT_PRACTICE_GIVEUP") : GiveUpQuestion, () => Concede(gameBoard));

    public void BackToHomeScene()
    {
        startQuitGame = isMultplay && Rooms.InRoom && Rooms.LeaveRoom();
        if (!startQuitGame)
            LoadHome();
    }

    /// <summary>The message lies over the loading page too, since a battle can fail before it has begun.</summary>
    public virtual void ShowErrorMessage(string text, Action? callback) =>
        ErrorMessageUI.Show(text, callback).Layer = Layers.Message;

    public void EnableLoading(bool value)
    {
        didShowLoading = value;
        ConnectionLoadingUI.Instance.Enable(value);
    }

    /// <summary>The battle goes on behind the question, with its sound muffled.</summary>
    protected void AskToGiveUp(string question, Action confirmed)
    {
        SoundManager.Instance.PauseGame(true);
        giveUpQuestion = new TextMessageUI().Open(uiPanel);
        giveUpQuestion.Init(question, confirmed, backCallback: null);
        giveUpQuestion.Closed += () => SoundManager.Instance.PauseGame(false);
    }

    /// <summary>Stops everything that moves, for good.</summary>
    protected void EndBoards()
    {
        Bullets.gameStart = false;
        ForEachBoard(board => board.endGame());
        NetworkObjectPool.SyncOffAll();
        bossPanelUI?.Active = false;
        warningPanel?.Active = false;
        if (giveUpQuestion is { IsClosing: false })
            giveUpQuestion.ClosePanel();
    }

    /// <summary>Abandons the battle without a result, and sends the player home.</summary>
    protected void LoseConnection()
    {
        if (didShowLostConn)
            return;

        didShowLostConn = true;
        EnableLoading(false);
        if (isMultplay)
        {
            StopRejoining();
            Rooms.Disconnect();
        }
        ShowErrorMessage(Text("TEXT_LOST_CONNECTION"), LoadHome);
    }

    protected override void OnAwayChanged(bool away)
    {
        if (isMultplay)
            OnAwayFromRoom(away);
        else if (away)
            holdGameStartTime = IsOver ? null : App.Clock.UtcNow;
        else
            OnReturnToBotBattle();
    }

    // The question may still be open when the scene goes.
    protected override void OnDestroy() => App.Find<SoundManager>()?.PauseGame(false);

    private void OnAwayFromRoom(bool away)
    {
        if (!away || IsOver || !Rooms.IsMaster || !isMasterAlive || Rooms.Room?.OtherPlayer is not { IsActive: true } heir)
            return;

        isMasterAlive = false;
        Rooms.HandOverMaster(heir);
        Rooms.Flush();
    }

    private void OnReturnToBotBattle()
    {
        var absence = App.Clock.UtcNow - holdGameStartTime;
        holdGameStartTime = null;
        if (absence > LongestAbsence)
        {
            EndBoards();
            LoseConnection();
        }
    }

    private void CheckConnectionOnFailed()
    {
        PauseGame();
        LoseConnection();
    }

    private void Concede(GameBoardManager board)
    {
        if (IsOver)
            return;

        if (IsAuthority)
        {
            finishGame(board);
        }
        else
        {
            Rooms.SetRoomProperty(ROOM_END_GAME_REQUEST, 0);
            Run(LeaveUnlessEnded());
        }
        if (isMultplay)
            Rooms.SetPlayerProperty(PLAYER_GIVE_UP, true);
    }

    // The master ends the battle within a round trip, and a master that has gone silent is replaced within seconds by one
    // that ends it. One that never does would hold the player in a battle that they have given up.
    private IEnumerable<Wait> LeaveUnlessEnded()
    {
        yield return Wait.RealSeconds(GiveUpPatience);
        if (!IsOver)
            LoseConnection();
    }

    private void OnEndRequested(GameBoardManager board)
    {
        quitter ??= board;
        if (Rooms.IsMaster)
            finishGame(quitter);
    }

    private void MarkForRejoin(bool rejoins)
    {
        App.Preferences.Set(ROOM_REJOIN_NEXT_START, rejoins ? 1 : 0);
        App.Preferences.Save();
    }

    private void StopRejoining()
    {
        recovery?.Active = false;
        MarkForRejoin(false);
    }

    private void LoadHome() => App.Scenes.Load(SceneNames.Home);
}
