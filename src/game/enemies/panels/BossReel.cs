namespace Quillbrook.Game.Enemies.Panels;

/// <summary>The roulette's column: its pictures run up to an exit and rejoin at the foot, until it brakes on one.</summary>
public sealed class BossReel(int count)
{
    public const float RestY = -900;
    public const float Spacing = 425;

    private const float ExitY = -50;
    private const float FullSpeed = 2900;

    private readonly float[] places = [.. Enumerable.Range(0, count).Select(tag => RestY + Spacing * (1 - tag))];
    private int target, springCount;
    private float speed, braking;

    public bool IsSpinning => speed > 0;

    public float this[int tag] => places[tag];

    public void Spin(int tag)
    {
        // The first picture starts next to the exit, and one pass would be over before it was seen.
        (target, springCount, speed, braking) = (tag, tag == 0 ? 2 : 1, FullSpeed, 0);
    }

    public void Step(float seconds)
    {
        var before = speed;
        speed = Math.Max(speed - braking * seconds, 0);
        Advance(IsSpinning ? (before + speed) / 2 * seconds : RestY - places[target]);
        if (springCount == 0 && braking == 0)
            braking = speed * speed / (2 * Math.Abs(RestY - places[target]));
    }

    private void Advance(float distance)
    {
        for (var tag = 0; tag < places.Length; tag++)
        {
            places[tag] += distance;
            if (places[tag] < ExitY)
                continue;
            places[tag] -= Spacing * places.Length;
            if (tag == target && springCount > 0)
                springCount--;
        }
    }
}
