/*
 * Opens the dialogs that present a book or a stone before the player takes it. Among the
 * overloads, a bool as second argument means a gift that may or may not be ready, and an int means
 * a price. Ordinary ids go through KindOf to become a kind, while special chests keep their id.
 * ShowSpellBookPreviewByItemId and ShowTrophyroadBookPreview look at the id and choose the dialog
 * for the caller. Where a target node is accepted, null means the page manager itself.
 */
using Quillbrook.Game.Shop.Previews;

namespace Quillbrook.Game.Home;

// A book's id is the name of its kind, or that of a special chest. No preview rolls or reports anything, and one whose id
// names no kind is refused before anything is shown.
public sealed partial class PageManager
{
    /// <summary>A book that is given.</summary>
    /// <param name="isClientOpenBook">Whether the preview rolls and grants it; if not, <paramref name="callback"/> must.</param>
    public void ShowSpellBookPreivew(
        string id, bool enabled, Action? callback, Action? closeCallback = null, Action<int>? openBookCallback = null,
        bool isClientOpenBook = false, int qty = 1, Node? targetTransform = null)
    {
        // With an unknown id neither callback nor closeCallback runs, so a caller must not count
        // on one of them to continue.
        if (KindOf(id) is { } kind)
        {
            new SpellBookPreivew().Open(targetTransform ?? this)
                .Init(kind, enabled, callback, closeCallback, openBookCallback, isClientOpenBook, qty);
        }
    }

    /// <summary>A book for sale.</summary>
    public SpellBookPreivew? ShowSpellBookPreivew(
        string id, int cost, Action? specialCallback = null, Action? closeCallback = null, Action<int>? openBookCallback = null,
        bool isLegendaryRateUp = false)
    {
        // The null result tells the caller that no dialog opened.
        if (KindOf(id) is not { } kind)
            return null;
        // The preview joins the scene before Init fills it, and is returned so that the caller can
        // still restyle it.
        var preview = Add(new SpellBookPreivew());
        preview.Init(kind, cost, specialCallback, closeCallback, openBookCallback, isLegendaryRateUp);
        return preview;
    }

    /// <summary>
    /// Opens the ordinary sale preview and then recolours its pay button; the null check covers an
    /// unknown id.
    /// </summary>
    public void ShowSpellBookPreviewWithRainbowBtn(
        string id, int cost, Action? specialCallback, Action? closeCallback, Action<int>? openBookCallback) =>
        ShowSpellBookPreivew(id, cost, specialCallback, closeCallback, openBookCallback)?.ChangePayBtnRainbow();

    /// <summary>A book only to look at.</summary>
    public void ShowSpellBookPreview(string id)
    {
        if (KindOf(id) is { } kind)
            Add(new SpellBookPreivew()).InitPreview(kind);
    }

    /// <summary>Lucky draws that are given.</summary>
    public void ShowLuckySpellBookPreivew(
        int count, bool enable, Action? specialCallback, Action? closeCallback = null, bool isClientOpenBook = false,
        bool isLegendaryRateUp = false, Node? targetTransform = null) =>
        new LuckySpellBookPreivew().Open(targetTransform ?? this)
            .Init(count, enable, specialCallback, closeCallback, isClientOpenBook, isLegendaryRateUp);

    /// <summary>Lucky draws for sale.</summary>
    public void ShowLuckySpellBookPreivew(
        int count, int cost, Action? specialCallback = null, Action? closeCallback = null, bool isLegendaryRateUp = false) =>
        Add(new LuckySpellBookPreivew()).Init(count, cost, specialCallback, closeCallback, isLegendaryRateUp);

    /// <summary>A given book of any kind, the lucky ones included.</summary>
    public void ShowSpellBookPreviewByItemId(
        string itemId, bool enable, Action? callback = null, Action? closeCallback = null, Action<int>? openBookCallback = null,
        bool isClientOpenBook = false, int qty = 1)
    {
        // The id must match the enum member's name exactly, including case. Lucky stands for one
        // draw and LuckyExtra for a set of LuckySetSize draws. Only the last branch passes on
        // openBookCallback and qty.
        if (itemId == nameof(SpellBookType.Lucky))
            ShowLuckySpellBookPreivew(1, enable, callback, closeCallback, isClientOpenBook);
        else if (itemId == nameof(SpellBookType.LuckyExtra))
            ShowLuckySpellBookPreivew(ChestCatalogue.LuckySetSize, enable, callback, closeCallback, isClientOpenBook);
        else
            ShowSpellBookPreivew(itemId, enable, callback, closeCallback, openBookCallback, isClientOpenBook, qty);
    }

    public void ShowTrophyroadBookPreview(string id, bool enabled, Action? callback, Action? closeCallback)
    {
        // Asks the catalogue directly instead of KindOf, because here a missing kind is a normal
        // answer that means a special chest and should not log a warning. An ordinary book is
        // opened with isClientOpenBook set, so the preview itself rolls and grants it.
        if (ChestCatalogue.KindNamed(id) is null)
            ShowSpecialSpellBookPreivew(id, enabled, callback, closeCallback);
        else
            ShowSpellBookPreivew(id, enabled, callback, closeCallback, isClientOpenBook: true);
    }

    /// <summary>
    /// The id is not checked here; it reaches the panel as given.
    /// </summary>
    public void ShowSpecialSpellBookPreivew(string id, bool enabled, Action? callback, Action? closeCallback) =>
        Add(new SpecialSpellBookPreivew()).Init(id, enabled, callback, closeCallback);

    public void ShowTicketSpellBookPreview(string id, int cost, bool isPvp, bool isLegendaryRateUp)
    {
        // The cost is counted in tickets, and isPvp tells the preview which of the two ticket
        // kinds applies.
        if (KindOf(id) is { } kind)
            Add(new TicketSpellBookPreview()).Init(kind, cost, isPvp, closeCallback: null, isLegendaryRateUp);
    }

    public void ShowRandomStonePreview(int[] copy, Node? targetTransform = null, bool isLegendaryRateUp = false) =>
        new RandomStonePreview().Open(targetTransform ?? this).Init(copy, isLegendaryRateUp);

    /// <summary>
    /// Returns null after logging a warning. Callers unwrap the result with a pattern, so a null
    /// ends the request before a dialog is created.
    /// </summary>
    private static SpellBookType? KindOf(string id)
    {
        var kind = ChestCatalogue.KindNamed(id);
        if (kind is null)
            Log.Warn($"No book is named \"{id}\"");
        return kind;
    }
}
