/*
 * Runs a boss's cycle of walks and attacks on each client's own countdown, while the master's
 * calls keep the copies in step. patternUpdate counts the current entry down, and patternSelect
 * begins the next one and learns how long it lasts. On the authority patternSelect also sends out
 * the advanced index, which UpdatePattern takes in on the other clients. A dash moves the boss
 * through stepForward, called from the attack's own update.
 */
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Game.Enemies.Bosses;

public sealed partial class BossEnemy
{
    private const float DashFactor = 2;

    private readonly DashTrail dashTrail;
    private float currentPatternUpdateTime;
    private bool patternRuns;

    /// <summary>The index of the entry that comes next.</summary>
    public int currentPattern { get; private set; }

    public BossPattern CurrentEntry { get; private set; }

    public bool IsDashing
    {
        get => dashTrail.Active;
        set => dashTrail.Active = value;
    }

    /// <summary>
    /// currentPattern may equal the count: with 3 entries, 3 means that entry 0 comes next.
    /// </summary>
    private int NextEntry => currentPattern < bossConfig.bossPatterns.Count ? currentPattern : 0;

    public override void patternUpdate(float time)
    {
        if (!patternRuns || IsDoomed)
            return;

        currentPatternUpdateTime -= time;
        if (isAttacking)
            bossConfig.attkacUpdate(time);
        if (currentPatternUpdateTime <= 0)
            patternSelect();
    }

    public void patternSelect()
    {
        if (isDead || bossConfig.bossPatterns.Count == 0)
            return;

        CurrentEntry = bossConfig.bossPatterns[NextEntry];
        currentPattern = NextEntry + 1;
        (patternRuns, IsDashing, isAttacking) = (true, false, CurrentEntry.action == BossAction.Attack);
        // The entry must be set and the old dash ended before this call: a dash reads its length
        // from CurrentEntry and turns IsDashing on again.
        currentPatternUpdateTime = isAttacking ? bossConfig.attackPattern(CurrentEntry.pattern) : CurrentEntry.time;
        if (isAttacking)
            skin.Lunge();
        if (View.IsShared && enemySpawnManager.IsAuthority)
            View.Call(nameof(UpdatePattern), RoomTarget.AllViaServerBuffered, currentPattern);
    }

    /// <summary>One step of a dash, which no slow or lock hinders. Only a wall stops it.</summary>
    public void stepForward()
    {
        var move = getMoveUpdateStruct() with { movingSpeed = Carries(EnemyPace.Guardian) ? 0 : DashFactor * speed };
        dashTrail.Heading = move.targetPosition - move.startPosition;
        Walk(move, Clock.FixedStep);
    }

    private void UpdatePattern(int pattern)
    {
        if (pattern < 0 || pattern > bossConfig.bossPatterns.Count)
            throw new RoomFormatException($"{Name} has no pattern {pattern}.");
        if (View.Sender.IsLocal)
            return;

        // The master has begun the very entry that is about to begin here: taking only its index would skip that entry.
        if (pattern == NextEntry + 1 && !View.Sender.IsReplayed)
            patternSelect();
        // On a replayed call, or when the copies are further apart, only the index is taken: the
        // entry under way plays out, and the next one follows the master's order.
        currentPattern = pattern;
    }
}
