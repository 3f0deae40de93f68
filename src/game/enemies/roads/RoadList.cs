using Quillbrook.Game.Battle.Hud;

namespace Quillbrook.Game.Enemies.Roads;

/// <summary>The enemies on a road, each with its order: 0 is the one farthest along, as of the last step.</summary>
public sealed partial class RoadList
{
    private readonly List<(Enemy Enemy, int Order)> entries = [];
    private readonly List<Rect> hpBoxes = [];
    private readonly List<Rect> hpRooms = [];
    private readonly List<Enemy> hpOwners = [];
    private readonly List<Rect> counters = [];
    private readonly List<(Rect Path, float Steps, GameText Number)> numberPaths = [];
    private readonly List<GameText> coveredNumbers = [];
    private readonly List<Rect> faces = [];
    private readonly List<Enemy> walkers = [];
    private List<Enemy>? inOrder;
    private Rect? banner;
    private Rect? cells;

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
    /// <param name="cells">The cells of the road's board, which hit points keep off unless a boss's bar has nowhere else.</param>
    /// <param name="counters">The counters of enemies beside the banner, which hit points and damage numbers keep off.</param>
    /// <param name="numbers">
    /// The damage numbers still rising, whose way hit points keep out of where they can; those that hit points which must
    /// show have to cover are taken back.
    /// </param>
    public void StackIn(Node area, Rect? banner, Rect? cells, ReadOnlySpan<Rect> counters, GameTextManager numbers)
    {
        (this.banner, this.cells) = (banner, cells);
        this.counters.Clear();
        foreach (var counter in counters)
            this.counters.Add(counter);
        var place = 0;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (this[i].Parent == area && area.Children[place++] != this[i])
                this[i].SiblingIndex = place - 1;
        }
        numberPaths.Clear();
        foreach (var number in numbers.textList)
        {
            var now = Rect.Around(number.Position, number.TextSize);
            var ahead = number.Target - number.Position;
            numberPaths.Add((Rect.Between(now.Min, now.Max + ahead), ahead.Y / number.Speed / Clock.FixedStep, number));
        }
        coveredNumbers.Clear();
        PlaceHp();
        foreach (var number in coveredNumbers)
            numbers.Withdraw(number);
    }

    // From the front back, each enemy's hit points take the first of their places that is clear of the banner, the cells,
    // the hit points placed before them and the faces of the others. Those that find none are left out whole: beside the
    // ones ahead they could show only in pieces, and moved further off they would hide the bodies of the pile. The front
    // enemy's keep off faces where they can, else off a boss's, else cover any, so that they always read; a boss's bar is
    // placed first, since it is drawn over every other, and is always shown. Hit points move only out of the way of the
    // rising numbers, unless they are the front enemy's or a boss's and have nowhere else; then the numbers they would
    // meet go, since a number under hit points cannot be read.
    private void PlaceHp()
    {
        hpBoxes.Clear();
        hpRooms.Clear();
        hpOwners.Clear();
        faces.Clear();
        foreach (var (enemy, _) in entries)
            faces.Add(enemy.Face);
        PlaceHp(bosses: true);
        PlaceHp(bosses: false);
    }

    private void PlaceHp(bool bosses)
    {
        var front = true;
        for (var i = 0; i < entries.Count; i++)
        {
            var enemy = this[i];
            if (enemy.isDead || enemy.isBoss != bosses)
                continue;
            var place = FirstClearPlace(enemy, bosses ? BossKeepsOff : front ? FrontKeepsOff : OthersKeepOff, i, clearOfNumbers: true);
            var overNumbers = place == enemy.HpPlaces;
            if (place == enemy.HpPlaces && front)
                place = FirstClearPlace(enemy, bosses ? BossKeepsOff : FrontKeepsOff, i, clearOfNumbers: false);
            if (place == enemy.HpPlaces && bosses)
                place = IsClear(enemy.HpBoxAt(0), Faces.None, i, keepsOff: false) ? 0 : enemy.HpPlaces - 1;
            enemy.ShowsHp = place < enemy.HpPlaces;
            if (enemy.ShowsHp)
            {
                enemy.HpPlace = place;
                hpBoxes.Add(enemy.HpBoxAt(place));
                hpRooms.Add(enemy.HpRoomAt(place));
                hpOwners.Add(enemy);
                if (overNumbers)
                    CoverNumbers(enemy, place);
            }
            front = false;
        }
    }

    // The first place clear of the faces that it keeps off, giving way one step at a time.
    private int FirstClearPlace(Enemy enemy, Faces[] keepOff, int own, bool clearOfNumbers)
    {
        foreach (var faces in keepOff)
        {
            var place = 0;
            while (place < enemy.HpPlaces && (!IsClear(enemy.HpBoxAt(place), faces, own) || clearOfNumbers && InWayOfNumbers(enemy, place)))
                place++;
            if (place < enemy.HpPlaces)
                return place;
        }
        return enemy.HpPlaces;
    }

    // Whether hit points here would meet a number before it is gone. Those rising now were placed clear of where grown hit
    // points already were.
    private bool InWayOfNumbers(Enemy enemy, int place)
    {
        if (place == enemy.HpPlace && enemy.ShowsHp && enemy.Zoom >= 1)
            return false;
        var room = enemy.HpRoomAt(place);
        foreach (var (path, steps, _) in numberPaths)
        {
            if (Meets(room, enemy, path, steps))
                return true;
        }
        return false;
    }

    private void CoverNumbers(Enemy enemy, int place)
    {
        var room = enemy.HpRoomAt(place);
        foreach (var (path, steps, number) in numberPaths)
        {
            if (Meets(room, enemy, path, steps) && !coveredNumbers.Contains(number))
                coveredNumbers.Add(number);
        }
    }

    private static bool Meets(Rect room, Enemy enemy, Rect path, float steps) =>
        room.Shrink(-enemy.Stride.Length() * steps).Overlaps(path) && Walked(room, enemy, steps).Overlaps(path);

    private bool IsClear(Rect box, Faces kept, int own, bool keepsOff = true)
    {
        if (banner?.Overlaps(box) == true || keepsOff && (cells?.Overlaps(box) == true || Overlaps(counters, box)))
            return false;
        if (Overlaps(hpBoxes, box))
            return false;
        for (var i = 0; kept != Faces.None && i < faces.Count; i++)
        {
            if (i != own && !this[i].isDead && (kept == Faces.All || this[i].isBoss) && faces[i].Overlaps(box))
                return false;
        }
        return true;
    }

    // What a box that goes with an enemy covers while the enemy walks on for this many steps.
    private static Rect Walked(Rect box, Enemy enemy, float steps)
    {
        var (corner, end) = enemy.WayAhead(steps);
        return Rect.Between(
            Vector2.Min(box.Min, Vector2.Min(box.Min + corner, box.Min + end)),
            Vector2.Max(box.Max, Vector2.Max(box.Max + corner, box.Max + end)));
    }

    private static bool Overlaps(List<Rect> boxes, Rect box)
    {
        foreach (var other in boxes)
        {
            if (other.Overlaps(box))
                return true;
        }
        return false;
    }

    // Whose faces a box of hit points must keep off.
    private enum Faces { None, OfBosses, All }

    // What each keeps off, in the order in which it gives way: the front one's must always read.
    private static readonly Faces[] BossKeepsOff = [Faces.None];
    private static readonly Faces[] FrontKeepsOff = [Faces.All, Faces.OfBosses, Faces.None];
    private static readonly Faces[] OthersKeepOff = [Faces.All];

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
