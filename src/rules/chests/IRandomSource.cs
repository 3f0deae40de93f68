namespace Quillbrook.Rules;

/// <summary>The luck behind a roll: the engine's generator in the game, the server's own on the back end.</summary>
public interface IRandomSource
{
    /// <summary>A uniform value from 0 to 1, both ends included.</summary>
    float Value { get; }

    /// <summary>A uniform index below <paramref name="count"/>; 0 when there is nothing to choose from.</summary>
    int Index(int count);

    /// <summary>Starts a fresh sequence, so that a roll does not follow from the draws before it.</summary>
    void Reseed();
}
