namespace Quillbrook.Game.Enemies.Roads;

public sealed partial class RoadList
{
    private readonly List<Enemy> candidates = [];

    /// <summary>The enemy at this place among those that dice may aim at, counted from the front.</summary>
    public Enemy? TargetableAt(int place)
    {
        foreach (var (enemy, _) in entries)
        {
            if (enemy.IsTargetable && place-- == 0)
                return enemy;
        }
        return null;
    }

    public bool HasBodyIn(Rect box)
    {
        foreach (var (enemy, _) in entries)
        {
            if (!enemy.isDead && enemy.Body.Overlaps(box))
                return true;
        }
        return false;
    }

    /// <summary>The foremost of those with the most hit points left, even one that is still growing in.</summary>
    public Enemy? Strongest()
    {
        Enemy? strongest = null;
        foreach (var (enemy, _) in entries)
        {
            if (enemy.remainHP > (strongest?.remainHP ?? 0))
                strongest = enemy;
        }
        return strongest;
    }

    public Enemy? FirstWithout(string effectId)
    {
        foreach (var (enemy, _) in entries)
        {
            if (enemy.IsTargetable && !enemy.Carries(effectId))
                return enemy;
        }
        return null;
    }

    /// <summary>An enemy and those right behind it; one that has just died leaves a gap. Null when it is not here.</summary>
    public List<Enemy>? ChainFrom(Enemy first, int length)
    {
        var index = IndexOf(first);
        if (index < 0)
            return null;

        var chain = new List<Enemy>();
        for (var order = entries[index].Order; order < entries[index].Order + length; order++)
        {
            if (WithOrder(order) is { isDead: false } enemy)
                chain.Add(enemy);
        }
        return chain;
    }

    /// <summary>Adds up to <paramref name="count"/> enemies that dice may aim at and that are not picked yet.</summary>
    public List<Enemy> PickInto(List<Enemy> picked, int count, Rng chance)
    {
        candidates.Clear();
        foreach (var (enemy, _) in entries)
        {
            if (enemy.IsTargetable && !picked.Contains(enemy))
                candidates.Add(enemy);
        }

        for (; count > 0 && candidates.Count > 0; count--)
        {
            var index = chance.Range(0, candidates.Count);
            picked.Add(candidates[index]);
            candidates.RemoveAt(index);
        }
        return picked;
    }

    public Enemy? WithOrder(int order)
    {
        foreach (var entry in entries)
        {
            if (entry.Order == order)
                return entry.Enemy;
        }
        return null;
    }
}
