using Quillbrook.Game.Progression.Trophies;

namespace Quillbrook.Game.Progression.Arena;

/// <summary>The strip of arenas and their ranks, which the player drags sideways one arena at a time.</summary>
public sealed class RankList : Node, IDragHandler
{
    private const float DragThreshold = 90;
    private const float ScrollSpeed = 3600;

    private readonly Action<int> rankChosen;
    private readonly Node strip = new();
    private readonly List<RankArenaArea> areas = [];
    private bool isScrolling;

    /// <param name="rankChosen">Hears every rank that is pointed at, to show its rewards.</param>
    public RankList(Action<int> rankChosen)
    {
        (this.rankChosen, Size, ClipsChildren, ReceivesPointer) = (rankChosen, new Vector2(Stage.Width, 760), true, true);
        Add(strip.At(Anchors.Bottom, 0, 150));
    }

    public IReadOnlyList<RankArenaArea> arenaArea => areas;

    /// <summary>The position of the arena in view, from 0.</summary>
    public int scrollOrder { get; private set; }

    public void Init(IReadOnlyList<ArenaList> arenaList)
    {
        // All bars lie under all arenas, since a bar runs on beneath the emblems at its two ends.
        var ranks = arenaList.SelectMany(arena => arena.ranksData).ToList();
        var trophy = LocalDataManager.Instance.playerData.trophyNum;
        foreach (var (index, (from, to)) in ranks.Zip(ranks.Skip(1)).Index())
            strip.Add(new RankArenaBar(from.trophy, to.trophy, trophy).At((index + 0.5f) * RankArenaBar.Length, 0));
        foreach (var arena in arenaList)
        {
            var middle = ranks.IndexOf(arena.ranksData[0]) + (arena.ranksData.Count - 1) / 2f;
            areas.Add(strip.Add(new RankArenaArea(arena, PointToElement).At(middle * RankArenaBar.Length, 0)));
        }
    }

    /// <summary>Scrolls to an arena, and singles out one of its ranks.</summary>
    public void PointToElement(int arena, int rank)
    {
        (scrollOrder, isScrolling) = (Math.Max(areas.FindIndex(area => area.Data.arena == arena), 0), true);
        areas.ForEach(area => area.Select(rank));
        rankChosen(rank);
        InAppEventManager.LogClick($"arena_rank_{rank}_battle_menu");
    }

    public void RefreshNotification() => areas.ForEach(area => area.UpdateButtons());

    public bool OnBeginDrag(Pointer pointer) => areas.Count > 0;

    public void OnDrag(Pointer pointer) => strip.X += pointer.Delta.X / 2;

    public void OnEndDrag(Pointer pointer)
    {
        isScrolling = true;
        var leftwards = pointer.PressPosition.X - pointer.Position.X;
        if (Math.Abs(leftwards) <= DragThreshold)
            return;

        var next = areas[Maths.Clamp(scrollOrder + Math.Sign(leftwards), 0, areas.Count - 1)].Data;
        var level = TrophyManager.Instance.trophyLevel;
        PointToElement(next.arena, next.Holds(level) ? level : next.ranksData[0].rank);
    }

    protected override void Update()
    {
        if (!isScrolling)
            return;
        var target = -areas[scrollOrder].X;
        strip.X = Maths.MoveTowards(strip.X, target, ScrollSpeed * DeltaTime);
        isScrolling = strip.X != target;
    }
}
