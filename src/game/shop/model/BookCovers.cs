namespace Quillbrook.Game.Shop.Model;

/// <summary>The pictures of spell books.</summary>
public static class BookCovers
{
    /// <summary>The cover of a book kind or a special chest; none for an id that has no art.</summary>
    public static Sprite? Of(string id)
    {
        var cover = id == nameof(SpellBookType.LuckyExtra) ? nameof(SpellBookType.Lucky) : id;
        var art = $"book-{cover.ToLowerInvariant()}";
        return App.Current.Assets.Exists($"art/{art}.svg") ? Sprite.Art(art) : null;
    }
}
