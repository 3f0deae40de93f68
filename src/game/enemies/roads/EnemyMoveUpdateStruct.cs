namespace Quillbrook.Game.Enemies.Roads;

/// <summary>The stretch of road that an enemy is on, and how fast it walks in this step.</summary>
public readonly record struct EnemyMoveUpdateStruct(
    float movingSpeed, float movedDistance, Vector2 startPosition, Vector2 targetPosition)
{
    /// <summary>Where a step leads, and how much of the stretch is then behind. What overshoots a waypoint is lost.</summary>
    public (Vector2 Position, float Percentage, float MovedDistance) StepFrom(Vector2 position, float seconds)
    {
        var length = Vector2.Distance(startPosition, targetPosition);
        if (length == 0)
            return (targetPosition, 1, movedDistance);

        var step = seconds * movingSpeed;
        var percentage = (Vector2.Distance(startPosition, position) + step) / length;
        return (Maths.Lerp(startPosition, targetPosition, percentage), percentage, movedDistance + step);
    }
}
