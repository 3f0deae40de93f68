namespace Quillbrook.Game.Shop.Model;

/// <summary>The engine's generator as the luck of a roll.</summary>
public sealed class GameRandom(Rng generator) : IRandomSource
{
    public static GameRandom Current => new(App.Current.Random);

    public float Value => generator.Value;

    public int Index(int count) => generator.Range(0, count);

    public void Reseed() => generator.Reseed();
}
