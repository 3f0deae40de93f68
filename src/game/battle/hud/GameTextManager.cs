/*
 * Lends out floating numbers from one pool per type and takes them back once they have risen to
 * their end. Both Create overloads go through Take, which refuses a holder with too many showing,
 * and FixedUpdate advances the shown texts. A text that is showing is in the list, otherwise in
 * its pool, so a caller should not hold on to one after it has arrived.
 */
namespace Quillbrook.Game.Battle.Hud;

/// <summary>Shows one board's floating numbers, and keeps them for reuse.</summary>
public sealed class GameTextManager : Node
{
    private const int MostPerHolder = 5;

    private readonly List<GameText> shown = [];
    private readonly Pool<GameText>[] pools;

    public GameTextManager()
    {
        (Layer, BlocksPointer) = (Layers.DamageText, false);
        // Pools are indexed by the number of the type, which works as long as the enum counts up
        // from 0 without gaps.
        pools = [.. Enum.GetValues<GameText.Type>().Select(type => new Pool<GameText>(() => Add(new GameText(type))))];
    }

    public IReadOnlyList<GameText> textList => shown;

    /// <summary>Shows a number at a stage point without allocating, unless its holder has too many showing.</summary>
    public GameText? Create(object holder, GameText.Type type, long number, Vector2 position)
    {
        var text = Take(holder, type, position);
        text?.SetNumber(number, grouped: true, signed: text.IsGain);
        return text;
    }

    public void Create(object holder, GameText.Type type, string text, Vector2 position) =>
        Take(holder, type, position)?.Text = text;

    protected override void FixedUpdate()
    {
        // Backwards, because removing an entry shifts those after it: when index 2 goes, the old 3
        // and 4 have already been advanced.
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].Advance(DeltaTime))
                removeText(i);
        }
    }

    /// <summary>Takes back a number that has found no place to show.</summary>
    public void Withdraw(GameText text)
    {
        // A text that has already been taken back is not found, and so is not returned to its pool
        // twice.
        var index = shown.IndexOf(text);
        if (index >= 0)
            removeText(index);
    }

    private GameText? Take(object holder, GameText.Type type, Vector2 position)
    {
        if (CountOf(holder) >= MostPerHolder)
            return null;

        var text = pools[(int)type].Take();
        text.Holder = holder;
        text.init(position);
        shown.Add(text);
        return text;
    }

    private int CountOf(object holder)
    {
        var count = 0;
        foreach (var text in shown)
        {
            if (ReferenceEquals(text.Holder, holder))
                count++;
        }
        return count;
    }

    /// <summary>
    /// Clears the holder too, so that a pooled text does not keep it alive.
    /// </summary>
    private void removeText(int index)
    {
        var text = shown[index];
        shown.RemoveAt(index);
        (text.Holder, text.Visible) = (null, false);
        pools[(int)text.type].Return(text);
    }
}
