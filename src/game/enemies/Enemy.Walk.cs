namespace Quillbrook.Game.Enemies;

public partial class Enemy
{
    public Node[] movingTarget { get; private set; } = [];

    /// <summary>Units a second, before any effect.</summary>
    public float speed { get; private set; }

    /// <summary>The waypoint that it is walking away from.</summary>
    public int movingTargetPoint { get; private set; }

    public float totalDistance { get; private set; }
    public float totalMoveDistance { get; private set; }
    public float movedPercent => totalMoveDistance / totalDistance;

    /// <summary>How far its last step took it.</summary>
    public Vector2 Stride { get; private set; }

    public bool IsWalking => isActive && !isAttacking && !IsDoomed;

    private int LastPoint => movingTarget.Length - 1;

    /// <summary>
    /// How far from where it stands it will have come after walking on at the pace of its last step for this many steps:
    /// by the next corner of the road, if it comes to one, and in the end.
    /// </summary>
    public (Vector2 Corner, Vector2 End) WayAhead(float steps)
    {
        var (distance, next) = (Stride.Length() * steps, Math.Min(movingTargetPoint + 1, LastPoint));
        var toNext = movingTarget[next].Position - Position;
        var left = toNext.Length();
        if (distance <= left || next == LastPoint || left == 0)
            return left == 0 ? (default, default) : (toNext * Math.Min(1, distance / left), toNext * Math.Min(1, distance / left));
        var turn = Vector2.Normalize(movingTarget[next + 1].Position - movingTarget[next].Position);
        return (toNext, toNext + turn * (distance - left));
    }

    public EnemyMoveUpdateStruct getMoveUpdateStruct()
    {
        var pace = speed * EnemyPace.FactorUnder(skillEfects);
        skin.IsStriding = pace > 0;
        var (start, target) = (movingTarget[movingTargetPoint], movingTarget[Math.Min(movingTargetPoint + 1, LastPoint)]);
        return new(pace + CatchUpSpeed(), totalMoveDistance, start.Position, target.Position);
    }

    /// <summary>Takes one step along the road.</summary>
    public void Walk(EnemyMoveUpdateStruct move, float seconds)
    {
        var (position, percentage, movedDistance) = move.StepFrom(Position, seconds);
        (Stride, Position) = (position - Position, position);
        skin.Face(move.targetPosition.X - move.startPosition.X);
        moveToNextTarget(percentage, movedDistance);
    }

    public virtual void moveToNextTarget(float percentage, float movedDistance)
    {
        totalMoveDistance = movedDistance;
        if (percentage < 1)
            return;

        movingTargetPoint = Math.Min(movingTargetPoint + 1, LastPoint);
        if (movingTargetPoint == LastPoint)
            Doom(addSp: false);
    }

    public void TeleportedToStartPoint()
    {
        ReturnToStart();
        enemySpawnManager.SwitchBackToStartingSpawnManager(this);
    }

    private void StartWalk(Node[] waypoints)
    {
        (movingTarget, totalDistance) = (waypoints, 0);
        for (var i = 1; i < waypoints.Length; i++)
            totalDistance += Vector2.Distance(waypoints[i - 1].Position, waypoints[i].Position);
        speed = totalDistance / config.timeOnBoard;
        skin.Face(waypoints[^1].X - waypoints[0].X);
        ReturnToStart();
    }

    private void ReturnToStart()
    {
        (movingTargetPoint, totalMoveDistance, haveSyncMove, Stride) = (0, 0, false, Vector2.Zero);
        Position = movingTarget[0].Position;
        Teleport(WorldPosition);
    }
}
