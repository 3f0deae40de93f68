/*
 * Goes through three attacks in a fixed order, each after a walk of 3 seconds, and each returning
 * its own length to the cycle.
 */
using Quillbrook.Platform.Rooms;
using static Quillbrook.Game.Enemies.Bosses.BossPattern;

namespace Quillbrook.Game.Enemies.Bosses;

/// <summary>Burns a dice, wipes the road of all that holds it up, and feeds on the other board's boss.</summary>
public sealed class MagicianConfiguration()
    : BossConfiguration(bossId: 5, Walk(3), Attack(FireBall), Walk(3), Attack(Clear), Walk(3), Attack(Recover))
{
    public const int FireBall = 0, Clear = 1, Recover = 2;

    private const float RecoverySeconds = 1;

    /// <summary>
    /// The gain is smaller than the points of either boss: 1000 beside 3000 gains 750 and ends at
    /// 1750. The test on own also keeps a division of 0 by 0 from happening.
    /// </summary>
    public static float HpAfterRecovery(float own, float other) => own > 0 ? own + own * other / (own + other) : 0;

    public override float attackPattern(int pattern) => (pattern % 3) switch
    {
        FireBall => ThrowFireBall(),
        Clear => ClearTrack(),
        Recover => DrawOnOtherBoss(),
        _ => 0,
    };

    private float ThrowFireBall()
    {
        Roar(Sfx.BossMagician);
        // A negative index means that there is no dice to burn. The cell is picked once and sent
        // along, so that the other clients burn the same one.
        if (Spawner.IsAuthority && Board.diceBoard.GetRandomDiceExistCellIndex() is >= 0 and var cell)
        {
            Board.diceBoard.DemonFireBallAttack(cell);
            Board.opponent.networkView.Call("DemonFireBallAttack", RoomTarget.Others, cell);
        }
        return 0.5f;
    }

    private float ClearTrack()
    {
        Roar(Sfx.Teleport);
        Board.DemonClearTrack();
        boss.ShedEffects();
        // Loops over a copy, because an object that is removed may leave the list during the loop.
        foreach (var install in Board.installObjects.ToArray())
            install.RemoveEffectObject();
        return 0.5f;
    }

    private float DrawOnOtherBoss()
    {
        Roar(Sfx.Heal);
        // With no boss on the other board the attack is only a roar, yet it still takes its full
        // second.
        if (Spawner.Driver.getOpponentBoss(Board) is { } other)
        {
            boss.remainHP = HpAfterRecovery(boss.remainHP, other.remainHP);
            boss.UpdateHpBar();
            Show(BossEnemyEffect.Recovery(), boss.skin);
        }
        return RecoverySeconds;
    }
}
