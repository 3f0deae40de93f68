namespace Quillbrook.Protocol.Rooms;

/// <summary>
/// Who pays for the values that a change stores, in a weight that follows the memory they hold: each value, and a value more
/// for every <see cref="IValueCharges.BytesAValue"/> bytes that it took to send.
/// </summary>
public interface IValueCharges
{
    /// <summary>The bytes of a value's wire form that weigh as much as one value more.</summary>
    const int BytesAValue = 64;

    /// <returns>False, and nothing taken, when the writer may hold no more.</returns>
    bool TryTake(long weight);

    /// <summary>Gives back to the writer what it was charged beyond what it stored.</summary>
    void Give(long weight);

    /// <summary>Notes that the writer's value of this weight now stands under the key, and lets go of what stood there.</summary>
    void Stored(string key, long weight);
}
