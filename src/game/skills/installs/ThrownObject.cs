namespace Quillbrook.Game.Skills.Installs;

/// <summary>An install that flies from its dice to a point of the road. It touches enemies only once it has settled.</summary>
public abstract class ThrownObject : InstallObject
{
    private const string Ready = "ready";
    private const string Enlarge = "enlarge";
    private const string Remove = "remove";
    private const float speed = 1300;
    private const float FlyingZoom = 0.55f;

    private readonly Trigger body;
    private Vector2 targetPosition;
    private bool movedToPosition;

    /// <param name="settleSeconds">From its landing until it is armed.</param>
    protected ThrownObject(Picture look, Trigger body, float settleSeconds)
    {
        (spriteRenderer, this.body, Interpolated) = (Add(look), body, true);
        AddBody(body);
        Clips.Add(Ready).Fade(look, 1, 0.08f, from: 0).Scale(look, FlyingZoom, 0.08f, from: 0.2f);
        Clips.Add(Enlarge)
            .Fade(look, 1, 0, from: 1).Scale(look, 1, 0.2f, Ease.OutBack, from: FlyingZoom)
            .At(settleSeconds).Call(Planed);
        Clips.Add(Remove).Fade(look, 0, 0.2f).Scale(look, 0.7f, 0.2f, Ease.InQuad).Then(RemoveEffectObject);
    }

    public bool IsArmed
    {
        get => body.Active;
        private set => body.Active = value;
    }

    protected Picture spriteRenderer { get; }

    public void Throw(GameBoardManager board, Vector2 roadPoint)
    {
        (targetPosition, movedToPosition, IsArmed, Visible) = (roadPoint, false, false, true);
        InstallOn(board);
        Clips.Play(Ready);
    }

    public sealed override void UpdateLifeTime(float time)
    {
        if (!movedToPosition)
            MoveUpdate(time);
        else if (IsArmed)
            Stand(time);
    }

    public override void StopEffect()
    {
        Clips.Stop();
        IsArmed = false;
    }

    /// <summary>Called on every fixed step while it is armed.</summary>
    protected abstract void Stand(float time);

    /// <summary>Disarms it, and removes it when it has faded.</summary>
    protected void Expire()
    {
        IsArmed = false;
        Clips.Play(Remove);
    }

    private void Planed() => IsArmed = true;

    private void MoveUpdate(float time)
    {
        movedToPosition = FlyTowards(targetPosition, speed * time);
        if (movedToPosition)
            Clips.Play(Enlarge);
    }
}
