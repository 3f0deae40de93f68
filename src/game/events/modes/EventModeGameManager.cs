using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Services.Events;

namespace Quillbrook.Game.Events.Modes;

/// <summary>What the event modes share: the player's best, the opening title, the result panel and the saved result.</summary>
public abstract class EventModeGameManager<TPanel> : SoloEventGameManager
    where TPanel : EventResultPanel
{
    private readonly EventOpening eventOpening;

    protected EventModeGameManager(EventScene scene, TPanel panel)
        : base(scene) => (eventOpening, resultPanel) = (scene.Add(new EventOpening()), scene.Add(panel));

    public TPanel resultPanel { get; }

    /// <summary>The stored best as the battle began; 0 when there is none, or when it could not be read.</summary>
    public float bestRecord { get; private set; }

    public bool hittedNewRecord { get; protected set; }

    /// <summary>Whether the event's tables hold what the mode cannot do without.</summary>
    protected virtual bool IsPlayable => Event.Monsters.Exists(row => row.type == EnemyType.Regular);

    private string Title => GameEventManager.Instance.GetEventTitle(Event.id);

    public sealed override void finishGame(GameBoardManager manager)
    {
        if (!BeginFinish())
            return;

        var result = Conclude();
        resultPanel.ShowResult(Title, playerGameData, hittedNewRecord);
        EnemyEffectManager.Instance.ClearBoard();
        InAppEventManager.LogClick($"result_{Event.eventName}{Event.AnalyticsSuffix}", "balance");
        Save(result).Forget();
    }

    protected override async Task<bool> initGameManager()
    {
        if (!IsPlayable)
        {
            Log.Warn($"Event {Event.id} lacks the enemies that its mode needs");
            return false;
        }

        if (!await base.initGameManager())
            return false;

        bestRecord = await ReadBest();
        return true;
    }

    protected override void ApplySkins() => skinController.UpdateSkins(Event.eventName, "");

    protected override void PreStartGame()
    {
        PrepareMode();
        LoadingPage.Instance.EnterScene(ShowTransition, EntrySeconds);
    }

    /// <summary>Fills the scoreboard, once the board is set up and the best is known.</summary>
    protected abstract void PrepareMode();

    /// <summary>Pays, reports and fills the result panel. Returns the result to save, or null for none.</summary>
    protected abstract float? Conclude();

    private void ShowTransition()
    {
        eventOpening.Init(Title);
        eventOpening.SetCallback(StartGame);
        eventOpening.Show();
    }

    // A wrong 0 does no harm: the server never takes a result that is worse than its own.
    private async Task<float> ReadBest()
    {
        var read = GameEventService.GetPlayerGameEvent(Event.id);
        await CloudWrites.Attempt(nameof(GameEventService.GetPlayerGameEvent), () => read);
        return read.IsCompletedSuccessfully ? (await read)?.gameResult ?? 0 : 0;
    }

    private async Task Save(float? result)
    {
        if (result is { } score)
        {
            var userId = LocalDataManager.Instance.playerData.userId;
            await CloudWrites.Attempt(
                nameof(GameEventService.SaveGameEventResult), () => GameEventService.SaveGameEventResult(userId, Event.id, score));
        }

        resultPanel.enableToChangeScene = true;
    }
}
