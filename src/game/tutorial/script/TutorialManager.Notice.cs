using Quillbrook.Game.Tutorial.Battle;

namespace Quillbrook.Game.Tutorial.Script;

// In free play a sparkle marks the button that would help most: the power-up of the strongest kind, or else the summon.
public sealed partial class TutorialManager
{
    private const int FireLevelForMoreDice = 3;
    private const int FireDiceEarly = 3;
    private const int FireDiceLater = 5;

    private static readonly string[] AdvisedKinds = ["fire", "electric", "rain", "virus"];

    private Vector2 hintsPosition;
    private bool noticeEnabled;

    /// <summary>The kind whose power-up is advised, or "".</summary>
    public string CheckUpgradeable() => Upgradeable()?.Kind ?? "";

    public bool CheckNeedToSpawnDice()
    {
        var board = playerBoardManager;
        if (board.diceDatas.FirstOrDefault(slot => slot.skillId == "fire") is not { } fire || board.diceBoard.isFullBoard())
            return false;
        var fireDice = board.GetDiceCount(fire.diceData.id);
        var enough = fire.battleLevel < FireLevelForMoreDice ? FireDiceEarly : FireDiceLater;
        return board.SP >= board.diceBoard.diceSP && fireDice <= enough;
    }

    protected override void Update()
    {
        // Forgetting where it was lets the same advice light up again after a pause.
        if (!noticeEnabled || playerBoardManager.paused)
        {
            hintsPosition = Vector2.Zero;
            StopNoticeEffect();
            return;
        }

        Node? target = Upgradeable() is { } kind ? powerUpBtn[kind.Slot.positionTag] : CheckNeedToSpawnDice() ? spawnDiceBtn : null;
        if (target is null)
        {
            hintsPosition = Vector2.Zero;
            StopNoticeEffect();
            return;
        }

        var position = target.WorldBounds.Center;
        if (hintsPosition != position)
            StartTutorialNoticeEffect(hintsPosition = position);
    }

    private KindStanding? Upgradeable() =>
        KindStanding.Leading(KindStanding.On(playerBoardManager, AdvisedKinds), margin: 0, needsRoomToGrow: true);

    private void StartTutorialNoticeEffect(Vector2 position)
    {
        tutorialNoticeEffect.WorldPosition = position;
        tutorialNoticeEffect.Play();
    }

    private void StopNoticeEffect()
    {
        if (tutorialNoticeEffect.IsPlaying)
            tutorialNoticeEffect.Stop();
    }
}
