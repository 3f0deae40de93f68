namespace Quillbrook.Engine;

/// <summary>Spare objects for reuse. Returning one twice is harmless: it can never serve two users.</summary>
public sealed class Pool<T>(Func<T> create) where T : class
{
    private readonly Stack<T> spares = new();
    private readonly HashSet<T> isSpare = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many objects this pool has had to make.</summary>
    public int Created { get; private set; }

    /// <summary>A spare or a new object. Spare nodes that were destroyed meanwhile are passed over.</summary>
    public T Take()
    {
        while (spares.TryPop(out var spare))
        {
            isSpare.Remove(spare);
            if (spare is not Node { IsDestroyed: true })
                return spare;
        }
        Created++;
        return create();
    }

    /// <summary>Returns false when the object was back already.</summary>
    public bool Return(T item)
    {
        if (!isSpare.Add(item))
            return false;
        spares.Push(item);
        return true;
    }
}
