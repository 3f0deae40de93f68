using System.Globalization;
using System.Text;

namespace Quillbrook.Engine.Widgets;

/// <summary>One line of editable text, with no frame of its own.</summary>
public partial class TextField : Node, IPressHandler, IKeyboardHandler
{
    private string content = "";
    private string composition = "";
    private int caret;
    private bool allSelected;

    public TextField(TextStyle style)
    {
        Style = style;
        ReceivesPointer = true;
    }

    /// <summary>Setting it shows the text without raising <see cref="Changed"/>.</summary>
    public string Text
    {
        get => content;
        set
        {
            (content, caret, allSelected) = (value, value.Length, false);
            OnEdited();
        }
    }

    /// <summary>The number of characters, as a player would count them.</summary>
    public int Length => new StringInfo(content).LengthInTextElements;

    public int MaxLength { get; set; } = 200;

    public bool IsEditing => App.Input.Focus == this;

    /// <summary>Raised when the player changes the text.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Raised on Enter, or a click elsewhere.</summary>
    public Action<string>? EditEnded { get; set; }

    /// <summary>Raised on Enter alone, once the editing has ended: the text is to be acted on.</summary>
    public Action<string>? Submitted { get; set; }

    public void BeginEdit()
    {
        App.Input.Focus = this;
        OnEdited();
    }

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        (caret, allSelected) = (IndexAt(pointer.Position), false);
        BeginEdit();
    }

    void IPressHandler.OnPointerUp(Pointer pointer) { }

    void IKeyboardHandler.OnText(string text) => Insert(text);

    void IKeyboardHandler.OnComposition(string text) => composition = text;

    void IKeyboardHandler.OnFocusLost()
    {
        (composition, allSelected) = ("", false);
        OnEdited();
        if (IsLive)
            EditEnded?.Invoke(content);
    }

    void IKeyboardHandler.OnKey(Key key)
    {
        // While an input method composes, the keys are its own.
        if (composition.Length > 0)
            return;
        if (key is Key.Copy or Key.Cut)
            App.Host.Clipboard = content;
        switch (key)
        {
            case Key.Enter: App.Input.Focus = null; Submitted?.Invoke(content); break;
            case Key.Escape: App.Input.Focus = null; break;
            case Key.Backspace: Replace(Previous(), caret, ""); break;
            case Key.Delete: Replace(caret, Next(), ""); break;
            case Key.Cut: Replace(0, content.Length, ""); break;
            case Key.Paste: Insert(App.Host.Clipboard); break;
            case Key.SelectAll: allSelected = true; break;
            case Key.Left: MoveCaret(Previous()); break;
            case Key.Right: MoveCaret(Next()); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(content.Length); break;
        }
    }

    /// <summary>Called when the text changed, and when editing began or ended.</summary>
    protected virtual void OnEdited() { }

    private int Previous() => StringInfo.ParseCombiningCharacters(content).LastOrDefault(start => start < caret);

    private int Next() => caret + StringInfo.GetNextTextElementLength(content, caret);

    private void MoveCaret(int index) => (caret, allSelected) = (index, false);

    private void Insert(string typed)
    {
        composition = "";
        var accepted = new StringInfo(string.Concat(typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune))));
        var count = Math.Min(accepted.LengthInTextElements, MaxLength - (allSelected ? 0 : Length));
        if (count > 0)
            Replace(caret, caret, accepted.SubstringByTextElements(0, count));
    }

    private void Replace(int start, int end, string replacement)
    {
        if (allSelected)
            (start, end) = (0, content.Length);
        var before = content;
        content = before[..start] + replacement + before[end..];
        MoveCaret(start + replacement.Length);
        if (content == before)
            return;
        OnEdited();
        Changed?.Invoke(content);
    }
}
