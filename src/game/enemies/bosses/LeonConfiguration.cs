/*
 * Alternates dashes with a roar that takes pips and works once per boss. StartDash only switches
 * IsDashing on; attkacUpdate then moves the boss on each fixed step, until the entry's seconds run
 * out and the cycle ends the dash.
 */
using static Quillbrook.Game.Enemies.Bosses.BossPattern;

namespace Quillbrook.Game.Enemies.Bosses;

/// <summary>Roars a pip off most of the dice, once; apart from that it dashes.</summary>
public sealed class LeonConfiguration()
    : BossConfiguration(bossId: 3, Walk(3), Attack(Dash, seconds: 1.2f), Walk(4), Attack(Downgrade, seconds: 1.2f), Walk(1))
{
    public const int Downgrade = 0, Dash = 1;

    private const float DowngradedShare = 0.7f;

    /// <summary>
    /// Kept on the boss's own copy, so each new boss starts with its roar unspent.
    /// </summary>
    private bool downCastUsed;

    /// <summary>
    /// Once the roar is spent its entry becomes a dash too, which is when the 1.2 seconds given to
    /// that entry are read.
    /// </summary>
    public override float attackPattern(int pattern) => pattern % 3 != Downgrade || downCastUsed ? StartDash() : DowngradeDice();

    public override void attkacUpdate(float time)
    {
        if (boss.IsDashing)
            boss.stepForward();
    }

    private float StartDash()
    {
        Roar(Sfx.Wind);
        boss.IsDashing = true;
        return boss.CurrentEntry.time;
    }

    private float DowngradeDice()
    {
        var dice = Board.diceBoard.GetDiceList();
        // An empty board does not spend the roar: the cycle moves on at the next update, and the
        // entry gets another try in the next round.
        if (dice.Count == 0)
            return 0;

        if (Spawner.IsAuthority)
        {
            var settled = dice.Where(one => one.isAnimationStoped).ToList();
            boss.App.Random.Shuffle(settled);
            // The share is taken of all the dice, but the victims come from the settled ones: 5
            // dice give 3 (3.5 rounded down), and a lone one still gives 1.
            foreach (var victim in settled.Take(Math.Max(1, Maths.FloorToInt(DowngradedShare * dice.Count))))
            {
                Show(BossEnemyEffect.PipLoss(), victim);
                victim.DowngradeTower();
            }
        }

        downCastUsed = true;
        Roar(Sfx.BossLeon);
        Show(BossEnemyEffect.Downfall(), Board.diceBoard);
        Board.battleCamera?.CameraShake();
        return 1;
    }
}
