using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Rewards;

/// <summary>The server's generator as the luck of a roll.</summary>
internal sealed class ServerRandom(Random random) : IRandomSource
{
    public float Value => random.NextSingle();

    public int Index(int count) => count <= 0 ? 0 : random.Next(count);

    public void Reseed()
    {
        // No player can see or steer this generator, so there is no sequence to break.
    }
}
