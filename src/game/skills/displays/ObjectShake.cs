namespace Quillbrook.Game.Skills.Displays;

/// <summary>Shakes a node, and leaves it where it was.</summary>
public sealed class ObjectShake(Node node)
{
    // Shots start from the shaken board, so the shake has to be the same in every replay of a battle.
    private readonly Rng chance = new(0);
    private Vector2 originPosition;
    private Routine? shakingAction;

    public void StartShake(float duration, float intensity)
    {
        if (shakingAction is { IsRunning: true })
            shakingAction.Stop();
        else
            originPosition = node.Position;
        shakingAction = node.Run(Shake(duration, intensity));
    }

    private IEnumerable<Wait> Shake(float time, float intensity)
    {
        for (; time > 0; time -= node.App.Clock.DeltaTime)
        {
            node.Position = originPosition + chance.InsideUnitCircle * intensity;
            yield return Wait.EndOfFrame;
        }

        node.Position = originPosition;
    }
}
