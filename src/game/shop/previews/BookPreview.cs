using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Previews;

/// <summary>What the previews of books share: the cover, what is inside, and one button that acts once.</summary>
public abstract class BookPreview : UIPopupPanel
{
    private const float TallestContent = 860;

    private readonly Column content = new(Space.Small) { Align = Align.Stretch };
    private readonly ScrollView window;

    protected BookPreview()
    {
        (Frame.Surface, Frame.Spacing) = (Surfaces.Dark, Space.Medium);
        AddCloseButton();
        CloseButton?.Clicked = Dismiss;
        OnBackdrop(Sfx.Cancel, Dismiss);
        bookIcon = Frame.Add(new Showcase(InnerWidth, 340));
        window = Frame.Add(new ScrollView(content) { Width = InnerWidth });
        payBtn = Frame.Add(new SelectBtn(ButtonStyle.Confirm) { Height = 128, Width = 480, Active = false });
    }

    public SelectBtn payBtn { get; }

    protected Showcase bookIcon { get; }

    /// <summary>Runs when the player leaves without taking the book.</summary>
    protected Action? closeCallback { get; set; }

    protected bool isLegendaryRateUp { get; set; }

    protected static SpellBookManager Books => SpellBookManager.Instance;

    protected static PlayerData Player => LocalDataManager.Instance.playerData;

    /// <param name="cover">The kind whose cover is shown, if not the book's own.</param>
    protected void ShowBook(string id, IEnumerable<SpellBookPreviewSet> sets, string? cover = null)
    {
        var look = RewardLook.OfBook(id);
        Title = look.Name;
        bookIcon.Show(cover is null ? look : look with { Art = BookCovers.Of(cover) }, GroundOf(id));
        window.Height = Math.Min(content.With(sets).DesiredSize(InnerWidth).Y, TallestContent);
    }

    /// <summary>A book's dice, and below them its coins if it has any.</summary>
    protected void ShowBook(SpellBookContent book, SpellBookPreviewSet dice) =>
        ShowBook(book.id, book.coin > 0 ? [dice, new SpellBookPreviewSet().Init(gem: 0, book.coin)] : [dice]);

    protected SpellBookPreviewSet NewSet() => new() { isLegendaryRateUp = isLegendaryRateUp };

    /// <param name="callback">Opens the book, unless the caller does that.</param>
    /// <param name="specialCallback">The caller's own action, which comes second.</param>
    protected void SetPayButton(string caption, bool enabled, Action? callback, Action? specialCallback = null)
    {
        (payBtn.Active, payBtn.Caption, payBtn.Interactable, payBtn.selected) = (true, caption, enabled, !enabled);
        payBtn.Clicked = () => Leave(callback + specialCallback);
    }

    protected void ShowGemPrice(int cost) => (payBtn.Priced(Icons.Gem, cost).Style, payBtn.Caption) = (ButtonStyle.Buy, "");

    private void Dismiss() => Leave(closeCallback);

    private void Leave(Action? action)
    {
        if (IsClosing)
            return;
        ClosePanel();
        action?.Invoke();
    }

    internal static Ramp GroundOf(string bookId) => ChestCatalogue.KindNamed(bookId) switch
    {
        SpellBookType.Diamond or SpellBookType.Pvp or SpellBookType.BlizzardFest => Ramp.Blue,
        SpellBookType.Supreme or SpellBookType.Free => Ramp.Pink,
        SpellBookType.Basic or SpellBookType.Advanced or SpellBookType.Supplement => Ramp.Teal,
        SpellBookType.Lucky or SpellBookType.LuckyExtra or SpellBookType.Coop => Ramp.Orange,
        _ => Ramp.Violet,
    };
}
