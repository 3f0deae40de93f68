namespace Quillbrook.Game.Shop.Previews;

/// <summary>Shows the book that an ad earns. Its button hands over to the quest screen, which plays the ad.</summary>
public sealed class AdSpellBookPreview : BookPreview
{
    private const int Ok = 200;

    private SpellBookType spellBook;
    private Action<int>? openBookCallback;

    /// <summary>Only to look at.</summary>
    public void InitPreview(SpellBookType spellBook)
    {
        this.spellBook = spellBook;
        var content = Books.GetSpellBookContent(spellBook);
        ShowBook(content, NewSet().Init(content, BookOdds.Of(content)));
    }

    public void Init(
        SpellBookType spellBook, bool enabled, Action? specialCallback, Action? closeCallback, Action<int>? openBookCallback)
    {
        (this.closeCallback, this.openBookCallback) = (closeCallback, openBookCallback);
        InitPreview(spellBook);
        if (!enabled)
            return;
        SetPayButton(Text("BTN_QUEST_AD_REWARD", Title), enabled, null, specialCallback);
        (payBtn.Style, payBtn.Width, payBtn.TextSize) = (ButtonStyle.Primary, InnerWidth - Space.Huge, 42);
        payBtn.Clips.Add("idle").Scale(payBtn, to: 1.04f, 1.2f, Ease.ThereAndBack, from: 1).Loop();
        payBtn.Clips.Play("idle");
    }

    /// <summary>Grants the book on the device, for a caller that does not have the server do it.</summary>
    public void OpenBook()
    {
        BookOpening.LogOpened(spellBook.ToString(), BookOpening.Open(spellBook));
        openBookCallback?.Invoke(Ok);
    }
}
