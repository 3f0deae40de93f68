namespace Quillbrook.Protocol.Documents;

/// <summary>A marker in a write that the server replaces with a value.</summary>
public abstract record FieldValue
{
    /// <summary>Becomes the server's time of the write, at any depth.</summary>
    public static FieldValue ServerTime { get; } = new ServerTimeValue();

    /// <summary>Adds to the stored number; anything that is not a number counts as 0.</summary>
    public static FieldValue Increment(long amount) => new IncrementValue(amount);
}

internal sealed record ServerTimeValue : FieldValue;

internal sealed record IncrementValue(object Amount) : FieldValue;
