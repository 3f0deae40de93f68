namespace Quillbrook.Game.Tutorial;

/// <summary>How far the signed-in player has come through the tutorial.</summary>
public sealed class TutorialCountManager : IPlayerScoped
{
    public TutorialCountManager() => Init();

    public static TutorialCountManager Instance => App.Current.Singleton<TutorialCountManager>();

    /// <summary>One of <see cref="TutorialStage"/>.</summary>
    public int stage { get; set; }

    /// <summary>Whether the tutorial is in progress, be it the battle or the steps on the home page.</summary>
    public bool enabled { get; set; }

    /// <summary>The step of the battle's script. It is not stored, so an interrupted battle starts over.</summary>
    public int step { get; set; }

    /// <summary>Whether the battle is done and the steps on the home page are not.</summary>
    public bool IsInLobbySteps => enabled && stage != TutorialStage.Battle;

    /// <summary>Takes the stage from the player's record.</summary>
    public void Init()
    {
        var player = LocalDataManager.Instance.playerData;
        stage = player.tutorialStage;

        // The gift is the last step, so whoever holds it has finished, even if that was never saved.
        if (stage is TutorialStage.Country or TutorialStage.ArenaGift && player.rankArenaRewardList is [{ didCollect: true }, ..])
        {
            stage = TutorialStage.Complete;
            SaveTutorialStage();
        }

        if (stage == TutorialStage.Battle)
            step = 0;
        if (stage is >= TutorialStage.Battle and <= TutorialStage.Complete)
            enabled = stage != TutorialStage.Complete;
    }

    public void RefreshTutorialStage() => Init();

    public void SaveTutorialStage() => PlayerService.UpdateTutorialStage(stage).InBackground(nameof(SaveTutorialStage));

    public void DestroySelf() => App.Current.Drop<TutorialCountManager>();
}
