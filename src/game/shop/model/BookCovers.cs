namespace Quillbrook.Game.Shop.Model;

/// <summary>The pictures of spell books.</summary>
public static class BookCovers
{
    /// <summary>The cover of a book kind or a special chest; none for an id that has no art.</summary>
    public static Sprite? Of(string id)
    {
        var art = $"book-{id.ToLowerInvariant()}";
        return App.Current.Assets.Exists($"art/{art}.svg") ? Sprite.Art(art) : null;
    }
}
