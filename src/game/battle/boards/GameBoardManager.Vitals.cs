/*
 * Keeps the SP and the lives of one board. The setters are the way in for the deciding client:
 * they check authority, tell the other client and pass the value on to ShowSp or ShowHp, which
 * store and display it. Values that arrive from the other client go straight to those two methods,
 * so they skip the authority check and are not sent back.
 */
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Battle.Boards;

public partial class GameBoardManager
{
    private const int InfiniteSp = 1_000_000;

    private int summonPoints;
    private int lives;

    public bool enableInfinitySP { get; set; }

    /// <summary>Summon points. Once the board is set up, only the client that decides can change them.</summary>
    public int SP
    {
        get => summonPoints;
        set
        {
            if (IsReady && !IsAuthority)
                return;

            // The converter is given the change, not the total: going from 100 to 80 hands it -20,
            // and if it answers -10 the SP ends at 90. The cast drops any fraction.
            var converter = skillEffectToPlayer.Find(static effect => effect.id == "spChange") as BuffSkillEffect;
            var converted = converter is null ? value : summonPoints + (int)converter.effectedOnValue(value - summonPoints);
            ShowSp(converted, sparkles: converter is null);
            // Sends the stored amount rather than the assigned one, so it must follow ShowSp,
            // which may have taken a converted or infinite amount.
            if (IsOnline && IsAuthority)
                opponent.networkView.Call(nameof(UpdateRemoteSP), RoomTarget.OthersBuffered, OwnerId, summonPoints);
        }
    }

    /// <summary>Lives. Only the client that decides can change them.</summary>
    public int HP
    {
        get => lives;
        set
        {
            if (!IsAuthority)
                return;

            // Compared while lives still holds the old count, which ShowHp overwrites.
            if (value < lives)
                battleCamera?.CameraShake();
            if (IsOnline)
                opponent.networkView.Call(nameof(UpdateRemoteHP), RoomTarget.OthersBuffered, value, true);
            ShowHp(value);
        }
    }

    /// <summary>Lights the controls that the SP can pay for, and masks the others.</summary>
    public void RefreshControls()
    {
        for (var i = 0; i < slots.Count; i++)
            ButtonOf(i)?.EnableUpgrade(slots[i].IsAffordable(summonPoints));
        uiPanel?.EnableSpawnBtnMask(summonPoints < diceBoard.diceSP);
    }

    private void ShowSp(int sp, bool sparkles)
    {
        // Needs the old amount, so it comes before the assignment.
        if (sparkles && sp > summonPoints)
            uiPanel?.ShowSpEffect();
        // With infinite SP, each change lands on the same amount, so spending never lowers it.
        summonPoints = enableInfinitySP ? InfiniteSp : sp;
        uiPanel?.SetSpText(summonPoints);
        if (isPlayerSide())
            Coach?.CheckCountToStep("sp", summonPoints);
        RefreshControls();
    }

    private void ShowHp(int hp)
    {
        // Only a loss is heard; a gain or an unchanged count passes silently.
        if (hp < lives)
            SoundManager.Instance.PlayBattleSfx(Sfx.LifeLost, isPlayerSide());
        lives = hp;
        uiPanel?.SetHp(hp);
        if (hp <= 0)
            gameManager.finishGame(this);
    }
}
