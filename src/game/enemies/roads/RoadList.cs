namespace Quillbrook.Game.Enemies.Roads;

/// <summary>The enemies on a road, each with its order: 0 is the one farthest along, as of the last step.</summary>
public sealed partial class RoadList
{
    // How far a damage number can stray from where it starts: sideways and up as it rises, and around it as it is drawn.
    private const float NumberReach = 40 + 44;
    private const float NumberHalfHeight = 26;
    private const int MostLifts = 8;

    // A number lifted further would stray from its enemy, or rise into the players' plates along the top.
    private const float MostClimb = 240;
    private const float HudDepth = 120;

    private readonly List<(Enemy Enemy, int Order)> entries = [];
    private readonly List<Rect> hpBoxes = [];
    private readonly List<Rect> faces = [];
    private readonly List<Enemy> walkers = [];
    private List<Enemy>? inOrder;
    private Rect? banner;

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
    /// <param name="banner">A box on the stage that no hit points may cover: the banner between the roads.</param>
    /// <param name="keepOff">
    /// Boxes that hit points keep off unless a boss's bar has nowhere else: the cells of the road's board, and the counters
    /// beside the banner.
    /// </param>
    public void StackIn(Node area, Rect? banner, ReadOnlySpan<Rect> keepOff)
    {
        this.banner = banner;
        var place = 0;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (this[i].Parent == area && area.Children[place++] != this[i])
                this[i].SiblingIndex = place - 1;
        }
        PlaceHp(banner, keepOff);
    }

    /// <summary>
    /// Lifts the start of a damage number until it can rise without crossing anyone's hit points, and starts clear of the
    /// numbers that are still near where they began; never into the banner, nor far from its enemy.
    /// </summary>
    public Vector2 ClearOfHp(Vector2 start, IReadOnlyList<GameText> numbers)
    {
        var highest = Math.Min(start.Y + MostClimb, Stage.Height / 2 - HudDepth - GameText.HighestDamageRise);
        if (banner is { } over && start.Y < over.Bottom && start.X + NumberReach > over.Left && start.X - NumberReach < over.Right)
            highest = Math.Min(highest, over.Bottom - GameText.HighestDamageRise - NumberHalfHeight);
        return Lift(start, highest, numbers) ?? Beside(start, highest, numbers) ?? Lift(start, highest, []) ?? start;
    }

    // A pile's numbers that cannot climb clear of one another start to either side of it, while the stage holds them.
    private Vector2? Beside(Vector2 start, float highest, IReadOnlyList<GameText> numbers)
    {
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            var aside = start + new Vector2(side * NumberReach, 0);
            if (Math.Abs(aside.X) + NumberReach <= Stage.Width / 2 && Lift(aside, highest, numbers) is { } clear)
                return clear;
        }
        return null;
    }

    // Where a number rises clear of every box of hit points, and starts clear of the given numbers; none if that is too high.
    private Vector2? Lift(Vector2 start, float highest, IReadOnlyList<GameText> numbers)
    {
        for (var lifts = 0; lifts < MostLifts; lifts++)
        {
            var path = new Rect(start.X - NumberReach, start.Y - NumberHalfHeight, 2 * NumberReach, GameText.HighestDamageRise + 2 * NumberHalfHeight);
            var top = float.NegativeInfinity;
            foreach (var box in hpBoxes)
            {
                if (box.Overlaps(path))
                    top = Math.Max(top, box.Top);
            }
            var footing = path with { Height = 2 * NumberHalfHeight };
            for (var i = 0; i < numbers.Count; i++)
            {
                var box = Rect.Around(numbers[i].WorldPosition, numbers[i].TextSize);
                if (box.Overlaps(footing))
                    top = Math.Max(top, box.Top);
            }
            if (float.IsNegativeInfinity(top))
                return start;
            if (top + NumberHalfHeight > highest)
                return null;
            start.Y = top + NumberHalfHeight;
        }
        return null;
    }

    // From the front back, each enemy's hit points take the first of their places that is clear of the banner, the cells,
    // the hit points placed before them and the faces of the others. Those that find none are left out whole: beside the
    // ones ahead they could show only in pieces, and moved further off they would hide the bodies of the pile. The front
    // enemy's keep off a boss's face but may cover any other, so that they always read; a boss's bar is placed first,
    // since it is drawn over every other, and is always shown.
    private void PlaceHp(Rect? banner, ReadOnlySpan<Rect> keepOff)
    {
        hpBoxes.Clear();
        faces.Clear();
        foreach (var (enemy, _) in entries)
            faces.Add(enemy.Face);
        PlaceHp(banner, keepOff, bosses: true);
        PlaceHp(banner, keepOff, bosses: false);
    }

    private void PlaceHp(Rect? banner, ReadOnlySpan<Rect> keepOff, bool bosses)
    {
        var front = true;
        for (var i = 0; i < entries.Count; i++)
        {
            var enemy = this[i];
            if (enemy.isDead || enemy.isBoss != bosses)
                continue;
            var place = FirstClearPlace(enemy, banner, keepOff, bosses ? Faces.None : front ? Faces.OfBosses : Faces.All, i);
            if (place == enemy.HpPlaces && front && !bosses)
                place = FirstClearPlace(enemy, banner, keepOff, Faces.None, i);
            if (place == enemy.HpPlaces && bosses)
                place = IsClear(enemy.HpBoxAt(0), banner, [], Faces.None, i) ? 0 : enemy.HpPlaces - 1;
            enemy.ShowsHp = place < enemy.HpPlaces;
            if (enemy.ShowsHp)
            {
                enemy.HpPlace = place;
                hpBoxes.Add(enemy.HpBoxAt(place));
            }
            front = false;
        }
    }

    private int FirstClearPlace(Enemy enemy, Rect? banner, ReadOnlySpan<Rect> keepOff, Faces faces, int own)
    {
        var place = 0;
        while (place < enemy.HpPlaces && !IsClear(enemy.HpBoxAt(place), banner, keepOff, faces, own))
            place++;
        return place;
    }

    private bool IsClear(Rect box, Rect? banner, ReadOnlySpan<Rect> keepOff, Faces kept, int own)
    {
        if (banner?.Overlaps(box) == true)
            return false;
        foreach (var off in keepOff)
        {
            if (off.Overlaps(box))
                return false;
        }
        foreach (var taken in hpBoxes)
        {
            if (taken.Overlaps(box))
                return false;
        }
        for (var i = 0; kept != Faces.None && i < faces.Count; i++)
        {
            if (i != own && !this[i].isDead && (kept == Faces.All || this[i].isBoss) && faces[i].Overlaps(box))
                return false;
        }
        return true;
    }

    // Whose faces a box of hit points must keep off.
    private enum Faces { None, OfBosses, All }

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
