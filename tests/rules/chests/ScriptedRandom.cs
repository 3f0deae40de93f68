using Quillbrook.Rules;

namespace Quillbrook.Tests.Rules.Chests;

/// <summary>Luck that follows a script: the given values in turn, the last one for ever, and always the first index.</summary>
internal sealed class ScriptedRandom(params float[] values) : IRandomSource
{
    private int next;

    public float Value => values[Math.Min(next++, values.Length - 1)];

    public int Index(int count) => 0;

    public void Reseed()
    {
    }
}
