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
