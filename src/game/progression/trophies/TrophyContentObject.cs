/*
 * Draws one row of the trophy road and can be refilled with another level. The constructor lays
 * out the parts and starts the arrow's loop; UpdateDatas then fills them from a pair of entries
 * and from the player's standing in TrophyManager. UpdatePointTagPosition comes last and sets both
 * the filled part of the stretch and the tag that hangs at its end.
 */
using Quillbrook.Game.Application.Ui.Lists;

namespace Quillbrook.Game.Progression.Trophies;

/// <summary>One level of the trophy road: the stretch that leads down to it, its milestone and its two rewards.</summary>
public sealed class TrophyContentObject : ScrollViewItems<(TrophyContent Normal, TrophyContent Vip)>
{
    public const float RowHeight = 260;

    private const float RoadX = -176;
    private const float MilestoneReach = 76;
    /// <summary>
    /// 260 - 2 * 76 = 108. Centred on the row's top edge, 130 above its middle, the stretch runs
    /// from 76 to 184 and so stops 76 short of the next row's middle.
    /// </summary>
    private const float StretchLength = RowHeight - 2 * MilestoneReach;

    private readonly Shape stretch = new(Ramp.Plum.Base) { Radius = Corner.Pill };
    private readonly Shape trophyBar = new(Ramp.Orange.Base) { Radius = Corner.Pill };
    private readonly RankBadge badge = new(124);
    private readonly Tag contentPointText = new(Ramp.Plum, height: 48);
    private readonly Label currentNumber = new(TextStyle.PaperValue.OfSize(32));
    private readonly Pill pointTag = new(Surfaces.Pill(Ramp.Paper), height: 60);

    public TrophyContentObject()
    {
        var arrow = new Picture(Icons.Down, 40) { IgnoresLayout = true, Rotation = 90 }.At(Anchors.Right, 10, 0);
        stretch.With(trophyBar.Dock(Anchors.Top), pointTag.With(arrow, new Picture(Icons.Trophy, 40), currentNumber));
        this.With(
            stretch.Sized(24, StretchLength).At(RoadX, RowHeight / 2),
            badge.At(RoadX, 24),
            contentPointText.At(RoadX, -54));
        // The index in rewards is cast to the track, so the order of that list must match the
        // values of TrophyType.
        this.With(rewards.Select((slot, track) => slot.At(ColumnOf((TrophyType)track), 4)));
        Clips.Add("tag_pointing").Tween(x => arrow.X = x, 8, 16, 0.8f, Ease.ThereAndBack).Loop();
        Clips.Play("tag_pointing");
    }

    /// <summary>By track.</summary>
    public IReadOnlyList<TrophyReward> rewards { get; } = [new(), new()];

    public static float ColumnOf(TrophyType track) => track == TrophyType.VIP ? 294 : 42;

    public override void UpdateDatas(IReadOnlyList<(TrophyContent Normal, TrophyContent Vip)> datas, Action<int>? callback)
    {
        var (road, (normal, vip)) = (TrophyManager.Instance, datas[0]);
        rewards[0].Init(normal);
        rewards[1].Init(vip);
        badge.Rank = road.GetTrophyLevel((int)normal.point);
        contentPointText.Caption = FormattableString.Invariant($"{normal.point:N0}");
        // A level reached exactly already counts as reached.
        contentPointText.Ramp = normal.point <= road.currentTrophyValue ? Ramp.Orange : Ramp.Plum;
        currentNumber.SetNumber((long)road.currentTrophyValue, grouped: true);

        (stretch.Active, pointTag.Active) = (normal.point > 0, normal == road.currentTrophyContent);
        // The level being headed for shows the partial progress; stretches before it are full and
        // those after it empty.
        UpdatePointTagPosition(pointTag.Active ? road.Progress : normal.point < road.currentTrophyContent.point ? 1 : 0);
    }

    private void UpdatePointTagPosition(float value)
    {
        // Sized first, because the tag's place is read from the bar's height. At 0.25 the bar is
        // 27 long and the tag sits 27 below the top.
        trophyBar.Size = new Vector2(stretch.Width, StretchLength * value);
        pointTag.At(Anchors.Top, -152, -trophyBar.Height);
    }
}
