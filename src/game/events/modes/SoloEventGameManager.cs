using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Events.Modes;

/// <summary>Runs a battle of one board with one life, with the event's deck where it lends one.</summary>
public class SoloEventGameManager : GameManager
{
    public const int Lives = 1;

    private const int PlainSkinId = 0;
    private const int Unset = -1;
    private const float MusicSeconds = 1.5f;

    public SoloEventGameManager(EventScene scene)
        : base(scene) => (gameMode, Event) = (GameMode.EVENT, scene.Event);

    public static new SoloEventGameManager? Instance => App.Current.Find<SoloEventGameManager>();

    public GameEventConfig Event { get; }

    public override CriticalValues? CriticalOverride =>
        GameEventManager.Instance is { eventCriticalRate: Unset, eventCriticalDamage: Unset }
            ? null
            : new(GameEventManager.Instance.eventCriticalRate, GameEventManager.Instance.eventCriticalDamage);

    protected GameBoardManager Board => boardManager[0];

    protected override bool WatchesConnection => false;

    protected override string GiveUpQuestion => Text("TEXT_EVENT_GIVEUP");

    /// <summary>Whatever a dice does to "the opponent" lands on the player's own board and road.</summary>
    public override GameBoardManager getOpponentBoardManager(GameBoardManager board) => board;

    public override void StartGame()
    {
        if (IsOver)
            return;

        base.StartGame();
        SoundManager.Instance.SwitchBgm(Bgm.Coop, MusicSeconds);
    }

    /// <summary>With no mode to score it, the battle counts as one of co-op.</summary>
    public override void finishGame(GameBoardManager manager)
    {
        if (!BeginFinish())
            return;

        KeepResult(new ResultData());
        List<QuestUnlockData> reports =
            [CoopQuests.Completion(vsMode), new("PveWave", "", enemyWave + 1, ProgressType.replace)];
        QuestManager.Instance.UnlockQuests(reports).InBackground("The solo battle's report");
        InAppEventManager.Log("coop_gameplay", "wave", enemyWave);
        EnemyEffectManager.Instance.ClearBoard();
    }

    protected override async Task<bool> initGameManager()
    {
        SoundManager.Instance.FadeOutBgm(MusicSeconds);
        InitLocalPlayer();

        // How the player's last match was found has no bearing on an event.
        vsMode = VsMode.Public;
        if (Event.FixedTeam is { } lent)
        {
            playerTeam = [.. lent.teamId];
            playerGameData = LocalDataManager.Instance.GetPlayerGameData(lent.teamId, lent.teamLevel);
        }

        ApplySkins();
        return await InitBoardManagerSet();
    }

    // The plain skin, so that no skin's ability gives a head start.
    protected override Task<bool> InitBoardManager(int[] team, int boardManagerIndex) => boardManager[boardManagerIndex].init(
        this, Lives, Event.fixedTeam ? Event.FixedDeck() : CollectionDice(team), boardManagerIndex, gameMode,
        SkinManager.Instance.GetSkinOrDefault(PlainSkinId).skinConfig);

    protected override void ApplySkins() => skinController.UpdateSkins(SkinOf(0).skinTag, SkinOf(0).skinTag);

    protected override void PreStartGame() => LoadingPage.Instance.EnterScene(StartGame, EntrySeconds);
}
