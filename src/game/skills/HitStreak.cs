namespace Quillbrook.Game.Skills;

/// <summary>Counts the hits in a row on one enemy.</summary>
public sealed class HitStreak
{
    private readonly EnemyCallback noteDeath;
    private Enemy? target;
    private bool hasDied;

    public HitStreak() => noteDeath = _ => hasDied = true;

    public int Length { get; private set; }

    /// <summary>Counts a hit, and returns the new length.</summary>
    public int Hit(Enemy enemy)
    {
        // Enemies are pooled: one that lives again is another enemy.
        if (enemy != target || (hasDied && !enemy.isDead))
        {
            Reset();
            (target, hasDied) = (enemy, enemy.isDead);
            enemy.addCallbackOnDead(noteDeath);
        }
        return ++Length;
    }

    public void Reset()
    {
        target?.removeCallbackOnDead(noteDeath);
        (target, Length) = (null, 0);
    }
}
