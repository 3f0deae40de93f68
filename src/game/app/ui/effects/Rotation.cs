namespace Quillbrook.Game.Application.Ui.Effects;

/// <summary>Turns its parent about a drifting axis, of which a flat screen shows the part that faces it.</summary>
public sealed class Rotation : Node
{
    private const float AxisDrift = 0.5f;

    /// <summary>Degrees a second.</summary>
    public float rotSpeedAll { get; init; } = 3;

    protected override void LateUpdate()
    {
        var drift = (float)App.Clock.Time * AxisDrift;
        var axis = new Vector3(PingPong(drift, 5), PingPong(drift, 7), PingPong(drift, 9));
        if (axis != Vector3.Zero)
            Parent?.Rotation += Vector3.Normalize(axis).Z * rotSpeedAll * DeltaTime;
    }

    private static float PingPong(float value, float length) => length - Math.Abs(value % (2 * length) - length);
}
