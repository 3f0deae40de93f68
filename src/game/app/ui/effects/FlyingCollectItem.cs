namespace Quillbrook.Game.Application.Ui.Effects;

/// <summary>A collected thing that pops up, hangs for a moment and flies to its counter.</summary>
public sealed class FlyingCollectItem : Picture
{
    private const float Scatter = 110;
    private const float PopSeconds = 0.3f;
    private const float HoldTime = 0.7f;

    public FlyingCollectItem(Sprite sprite, float side = 76)
        : base(sprite, side) => Layer = Layers.Flying;

    /// <summary>In units a second.</summary>
    public float speed { get; init; } = 2600;

    /// <param name="toPos">A point of the stage.</param>
    /// <param name="callback">Gets the value on arrival.</param>
    public void Run(Vector2 toPos, int value, Action<int>? callback)
    {
        var scatter = new Vector2(App.Cosmetic.Range(-Scatter, Scatter), App.Cosmetic.Range(-Scatter, Scatter));
        Clips.Add("pop").Scale(this, to: 1, PopSeconds, Ease.OutBack, from: 0)
            .Move(this, Position + scatter, PopSeconds, Ease.OutCubic);
        Clips.Play("pop");
        Run(Fly());

        IEnumerable<Wait> Fly()
        {
            yield return Wait.Seconds(HoldTime);
            for (var point = WorldPosition; point != toPos; WorldPosition = point)
            {
                yield return Wait.Frame;
                point = Maths.MoveTowards(point, toPos, speed * DeltaTime);
            }
            Destroy();
            callback?.Invoke(value);
        }
    }
}
