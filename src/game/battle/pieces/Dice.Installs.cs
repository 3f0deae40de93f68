using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Game.Battle.Pieces;

public sealed partial class Dice
{
    /// <summary>Nothing is laid this near to either end of the road.</summary>
    private const float RoadEndMargin = 100;

    private bool hasStartedTimer;

    /// <summary>The road segment of the object that its skill is to lay now.</summary>
    public int installTargetPoint { get; private set; }

    /// <summary>How far along that segment.</summary>
    public float installLastDistance { get; private set; }

    /// <summary>Lets its skill lay objects at random points of the road. The master picks the points for both clients.</summary>
    public void InstallRandomSKill(int amount = 1)
    {
        if (!boardManager.IsAuthority || amount <= 0)
            return;

        var (segments, distances) = (new int[amount], new float[amount]);
        for (var i = 0; i < amount; i++)
            (segments[i], distances[i]) = RandomRoadPoint();

        // A timed skill starts with its first point. A rejoin needs that one again, but not every mine that has long gone off.
        var startsTimer = diceSkill?.type == SkillAttackType.TimerInstall && !hasStartedTimer;
        networkView.Call(nameof(InstallSkill), startsTimer ? Everybody : RoomTarget.AllViaServer, segments, distances, amount);
    }

    private (int Segment, float Distance) RandomRoadPoint()
    {
        var road = boardManager.spawnManager.movingTarget;
        var segment = App.Random.Range(0, road.Length - 1);
        var length = Vector2.Distance(road[segment].WorldPosition, road[segment + 1].WorldPosition);
        var (isFirst, isLast) = (segment == 0, segment == road.Length - 2);
        return (segment, App.Random.Range(isFirst ? RoadEndMargin : 0, isLast && !isFirst ? length - RoadEndMargin : length));
    }

    private void InstallSkill(int[] installTargetPoints, float[] installLastDistances, int amount)
    {
        // A dice lays one object a pip at most, however its skill counts them.
        if (amount > MostPips)
            throw new RoomFormatException($"A dice lays at most {MostPips} objects at once, not {amount}.");
        if (amount > Math.Min(installTargetPoints.Length, installLastDistances.Length))
            return;

        for (var i = 0; i < amount && boardManager.HasRoomForInstall(this); i++)
        {
            if (installTargetPoints[i] < 0 || installTargetPoints[i] >= boardManager.spawnManager.movingTarget.Length - 1)
                continue;

            (installTargetPoint, installLastDistance, hasStartedTimer) = (installTargetPoints[i], installLastDistances[i], true);
            PlayPose(DiceSkin.Attack);
            diceSkill?.useSkllEffect(this);
        }
    }
}
