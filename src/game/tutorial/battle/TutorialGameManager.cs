using Quillbrook.Game.Battle.Scenes;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Tutorial.Script;

namespace Quillbrook.Game.Tutorial.Battle;

/// <summary>
/// Runs the tutorial battle: no wave cycle and no boss, the lesson pauses and starts it, and its end pays and stores nothing.
/// </summary>
public sealed class TutorialGameManager : GameManager
{
    private const float MusicSeconds = 1;
    private const int PlainSkinId = 0;

    public TutorialGameManager(TutorialScene scene)
        : base(scene) => tutorialManager = scene.Lesson;

    public TutorialManager tutorialManager { get; }

    public override IBattleCoach? Coach => tutorialManager;

    /// <summary>Losing the connection to the back end changes nothing here, since nothing is written.</summary>
    protected override bool WatchesConnection => false;

    public override void StartNewWave()
    {
        SoundManager.Instance.SwitchBgm(Bgm.Pvp, MusicSeconds);
        tutorialManager.PlayTutorial();
    }

    public override void changeBossTag()
    {
        foreach (var board in boardManager)
            board.spawnManager.bossTag = bossTag;
    }

    public override void finishGame(GameBoardManager manager)
    {
        if (opponentGameData is not { } opponent || !BeginFinish())
            return;

        PauseGame();
        var won = !isPlayerGameBoardManager(manager);
        resultPage?.enableToChangeScene = true;
        resultPage?.InitReward(new PvpPay(0, 0, 0, 0), conceWin: 0);
        resultPage?.ShowResult(playerGameData, opponent, won);
    }

    protected override async Task<bool> initGameManager()
    {
        bossTag = 0;
        InitLocalPlayer();
        UIManager.Instance?.UpdateTimeLeft(0);
        if (!await InitBoardManagerSet())
            return false;

        // Both sides look alike, so that nothing but the lesson catches the eye.
        var plain = SkinManager.Instance.GetSkinOrDefault(PlainSkinId).skinTag;
        skinController.UpdateSkins(plain, plain);
        return true;
    }

    protected override void PreStartGame() => LoadingPage.Instance.EnterScene(StartNewWave, EntrySeconds);
}
