namespace Quillbrook.Game.Battle.Hud;

/// <summary>Holds the battlefield, and shakes it. Only the picture moves: nothing that the rules measure does.</summary>
public sealed class BattleCamera : Node
{
    private const float ShakeSeconds = 0.45f;

    private static readonly Vector2 Reach = new(16, 10);

    public BattleCamera()
    {
        Size = Stage.Size;
        Clips.Add("shake").Tween(swing => DrawOffset = swing * Reach, 0, 1, ShakeSeconds, Ease.Wobble);
    }

    public void CameraShake() => Clips.Play("shake");

    /// <summary>Switching it off cuts a running shake short, so that a board's own can be seen. Later ones play.</summary>
    public void EnableCameraShake(bool isEnable)
    {
        if (isEnable)
            return;

        Clips.Stop();
        DrawOffset = Vector2.Zero;
    }
}
