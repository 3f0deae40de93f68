namespace Quillbrook.Game.Enemies.Roads;

/// <summary>The enemies on a road, each with its order: 0 is the one farthest along, as of the last step.</summary>
public sealed partial class RoadList
{
    // How far a damage number can stray from where it starts: sideways and up as it rises, and around it as it is drawn.
    private const float NumberReach = 40 + 44;
    private const float NumberHalfHeight = 26;
    private const int MostLifts = 6;

    private readonly List<(Enemy Enemy, int Order)> entries = [];
    private readonly List<Rect> hpBoxes = [];
    private readonly List<Enemy> walkers = [];
    private List<Enemy>? inOrder;

    public int Count => entries.Count;

    /// <summary>The living enemies from the front. It is a snapshot, which can be walked while killing.</summary>
    public IReadOnlyList<Enemy> InOrder => inOrder ??= ListInOrder();

    public Enemy this[int index] => entries[index].Enemy;

    public bool Contains(Enemy enemy) => IndexOf(enemy) >= 0;

    public void Add(Enemy enemy)
    {
        entries.Add((enemy, entries.Count));
        inOrder = null;
    }

    /// <summary>Leaves a gap in the orders until the next step.</summary>
    public bool Remove(Enemy enemy)
    {
        var index = IndexOf(enemy);
        if (index < 0)
            return false;
        entries.RemoveAt(index);
        inOrder = null;
        return true;
    }

    public void Clear()
    {
        entries.Clear();
        inOrder = null;
    }

    public Enemy[] ToArray() => [.. entries.Select(entry => entry.Enemy)];

    /// <summary>Runs every pattern clock, moves whoever walks, and puts the road in order again.</summary>
    public void Step(float seconds)
    {
        // Attacks call enemies in and the end of the road takes them out while we walk.
        walkers.Clear();
        foreach (var (enemy, _) in entries)
            walkers.Add(enemy);

        foreach (var enemy in walkers)
            enemy.patternUpdate(seconds);
        foreach (var enemy in walkers)
        {
            if (enemy is { IsWalking: true, isDead: false })
                enemy.Walk(enemy.getMoveUpdateStruct(), seconds);
        }

        SortByDistance();
        Renumber();
    }

    /// <summary>Stops every enemy where it stands, for good.</summary>
    public void Halt()
    {
        foreach (var (enemy, _) in entries)
            (enemy.isActive, enemy.skin.IsStriding) = (false, false);
    }

    public void Renumber()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Order != i)
                (entries[i], inOrder) = ((entries[i].Enemy, i), null);
        }
    }

    /// <summary>
    /// Draws each enemy over the one behind it, so that the one which most dice shoot at can be read, and gives each one's
    /// hit points a place where they read whole.
    /// </summary>
    /// <param name="keepClear">A box on the stage that no hit points may cover, as the banner between the roads.</param>
    public void StackIn(Node area, Rect? keepClear = null)
    {
        var place = 0;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (this[i].Parent == area && area.Children[place++] != this[i])
                this[i].SiblingIndex = place - 1;
        }
        PlaceHp(keepClear);
    }

    /// <summary>Lifts the start of a damage number until it can rise without crossing anyone's hit points.</summary>
    public Vector2 ClearOfHp(Vector2 start)
    {
        for (var lifts = 0; lifts < MostLifts; lifts++)
        {
            var path = new Rect(start.X - NumberReach, start.Y - NumberHalfHeight, 2 * NumberReach, GameText.HighestRise + 2 * NumberHalfHeight);
            var top = float.NegativeInfinity;
            foreach (var box in hpBoxes)
            {
                if (box.Overlaps(path))
                    top = Math.Max(top, box.Top);
            }
            if (float.IsNegativeInfinity(top))
                break;
            start.Y = top + NumberHalfHeight;
        }
        return start;
    }

    // From the front back, each enemy's hit points take the first place where they cover none ahead, so that in a crowd
    // they stand in rows; one that finds no such place hides behind the one ahead that covers it most.
    private void PlaceHp(Rect? keepClear)
    {
        hpBoxes.Clear();
        PlaceHp(keepClear, bosses: true);
        PlaceHp(keepClear, bosses: false);
    }

    // A boss's bar goes first, since it is drawn over every other.
    private void PlaceHp(Rect? keepClear, bool bosses)
    {
        foreach (var (enemy, _) in entries)
        {
            if (enemy.isDead || enemy.isBoss != bosses)
                continue;
            var place = 0;
            while (place < enemy.HpPlaces && !IsClear(enemy.HpBoxAt(place), keepClear))
                place++;
            enemy.HpPlace = place < enemy.HpPlaces ? place : MostHiddenPlace(enemy, keepClear);
            hpBoxes.Add(enemy.HpBoxAt(enemy.HpPlace));
        }
    }

    // Where one box ahead covers most of it, so that as little as can be of its figures peeps out beside that box.
    private int MostHiddenPlace(Enemy enemy, Rect? keepClear)
    {
        var (best, bestShare) = (0, 0f);
        for (var place = 0; place < enemy.HpPlaces; place++)
        {
            var box = enemy.HpBoxAt(place);
            if (keepClear?.Overlaps(box) == true)
                continue;
            foreach (var taken in hpBoxes)
            {
                var share = SharedArea(box, taken) / (box.Width * box.Height);
                if (share > bestShare)
                    (best, bestShare) = (place, share);
            }
        }
        return best;
    }

    private static float SharedArea(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left)) * Math.Max(0, Math.Min(a.Top, b.Top) - Math.Max(a.Bottom, b.Bottom));

    private bool IsClear(Rect box, Rect? keepClear)
    {
        if (keepClear?.Overlaps(box) == true)
            return false;
        foreach (var taken in hpBoxes)
        {
            if (taken.Overlaps(box))
                return false;
        }
        return true;
    }

    private int IndexOf(Enemy enemy)
    {
        var index = entries.Count - 1;
        while (index >= 0 && entries[index].Enemy != enemy)
            index--;
        return index;
    }

    // An insertion sort: from one step to the next the road is all but sorted already.
    private void SortByDistance()
    {
        for (var i = 1; i < entries.Count; i++)
        {
            for (var j = i; j > 0 && this[j].totalMoveDistance > this[j - 1].totalMoveDistance; j--)
                (entries[j], entries[j - 1], inOrder) = (entries[j - 1], entries[j], null);
        }
    }

    private List<Enemy> ListInOrder()
    {
        var living = new List<Enemy>(entries.Count);
        foreach (var (enemy, _) in entries)
        {
            if (!enemy.isDead)
                living.Add(enemy);
        }
        return living;
    }
}
