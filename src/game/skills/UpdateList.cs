namespace Quillbrook.Game.Skills;

/// <summary>Actions to run on every step. Entries only leave during the walk, so an action may add or remove any.</summary>
internal sealed class UpdateList<TOwner> where TOwner : notnull
{
    private readonly List<Entry> entries = [];

    public void Add(TOwner owner, Action<float> action) => entries.Add(new Entry(owner, action, IsRemoved: false));

    /// <summary>Adds the action unless it is listed already; one that was about to leave stays.</summary>
    public void AddOnce(TOwner owner, Action<float> action)
    {
        if (!Mark(owner, action, isRemoved: false) && IndexOf(owner, action, isRemoved: false) < 0)
            Add(owner, action);
    }

    /// <summary>Removes the owner's first entry with that action, or with any action if none is given.</summary>
    public void Remove(TOwner owner, Action<float>? action = null) => Mark(owner, action, isRemoved: true);

    /// <summary>Whether the owner has an entry, even one that is about to leave.</summary>
    public bool Has(TOwner owner) => IndexOf(owner, null, isRemoved: false) >= 0 || IndexOf(owner, null, isRemoved: true) >= 0;

    /// <summary>Runs the newest first; what is added meanwhile waits for the next step.</summary>
    public void Walk(float seconds)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].IsRemoved)
                entries.RemoveAt(i);
            else
                entries[i].Action(seconds);
        }
    }

    private bool Mark(TOwner owner, Action<float>? action, bool isRemoved)
    {
        var index = IndexOf(owner, action, !isRemoved);
        if (index >= 0)
            entries[index] = entries[index] with { IsRemoved = isRemoved };
        return index >= 0;
    }

    private int IndexOf(TOwner owner, Action<float>? action, bool isRemoved)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.IsRemoved == isRemoved && owner.Equals(entry.Owner) && (action is null || action == entry.Action))
                return i;
        }

        return -1;
    }

    private readonly record struct Entry(TOwner Owner, Action<float> Action, bool IsRemoved);
}
