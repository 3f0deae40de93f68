namespace Quillbrook.Game.Enemies.Panels;

/// <summary>A small blot that stands for the enemies on a road. It can pop in, and pop out for good.</summary>
public sealed class EnemyCountIcon : Picture
{
    public EnemyCountIcon()
        : base(EnemyRoster.Of(EnemyType.Regular).Look.Art, 52)
    {
        Clips.Add("show").Scale(this, 1, 0.24f, Ease.OutBack, from: 0);
        Clips.Add("remove").Scale(this, 0, 0.14f, Ease.InQuad).Then(Destroy);
    }

    public void Show() => Clips.Play("show");

    public void Remove() => Clips.Play("remove");
}
