/*
 * Checks how popups open, take an answer and close, with clicks and keys sent through a real
 * client. Act makes callbacks that write their name into a shared list, so a test can tell which
 * ran, how often and in what order. Shown waits until a popup has finished popping in, since it
 * ignores input before that; tests about this early phase leave the wait out.
 */
namespace Quillbrook.Tests.Game.Application.Popups;

public sealed class PopupTests : IDisposable
{
    private static readonly Vector2 BesideTheFrame = new(0, 800);

    private readonly Client client = new();
    private readonly List<string> acts = [];

    public void Dispose() => client.Dispose();

    [Theory]
    [InlineData("BTN_CONFIRM", "yes")]
    [InlineData("BTN_BACK", "no")]
    [InlineData(null, "no")]
    public void A_question_acts_on_its_answer_only_once_it_is_gone(string? key, string expected)
    {
        var popup = Shown(TextMessageUI.Show("Sure?", Act("yes"), Act("no")));
        if (key is null)
            client.Click(BesideTheFrame);
        else
            client.ClickKey(key);
        // The answer has been given but the popup is still closing, and its action may open
        // something else, so it has to wait.
        Assert.Empty(acts);

        client.WaitUntil(() => popup.IsDestroyed);
        Assert.Equal([expected], acts);
    }

    [Fact]
    public void The_second_click_of_the_double_click_that_opened_a_popup_neither_closes_it_nor_answers_it()
    {
        var popup = TextMessageUI.Show("Sure?", Act("yes"), Act("no"));
        // 0.12 s is about the gap of a double-click, and the popup is still too young to take
        // input.
        client.RunFor(0.12f);
        client.Click(BesideTheFrame);
        client.Click(popup.btnConfirm.WorldBounds.Center);
        client.RunFor(1);
        Assert.Equal((0, false), (acts.Count, popup.IsClosing));

        client.Click(BesideTheFrame);
        client.WaitUntil(() => popup.IsDestroyed);
        Assert.Equal(["no"], acts);
    }

    [Fact]
    public void Escape_backs_out_of_the_frontmost_popup_only_and_first_leaves_a_field_being_typed_in()
    {
        var under = Shown(TextMessageUI.Show("Sure?", Act("yes"), Act("no")));
        var front = Shown(TextMessageUI.Show("Really?", Act("really yes"), Act("really no")));
        var field = front.Frame.Add(new TextInput(maxLength: 4));
        // While a field is being edited it has the first claim on Escape, so the popup needs a
        // second press.
        field.BeginEdit();
        client.PressKey(Key.Escape);
        client.RunFor(0.4f);
        Assert.Equal((false, false), (field.IsEditing, front.IsClosing));

        client.PressKey(Key.Escape);
        client.WaitUntil(() => front.IsDestroyed);
        Assert.Equal(["really no"], acts);
        // One press must not reach through to the popup underneath.
        Assert.False(under.IsClosing);

        client.PressKey(Key.Escape);
        client.WaitUntil(() => under.IsDestroyed);
        Assert.Equal(["really no", "no"], acts);
    }

    [Fact]
    public void Escape_neither_closes_a_popup_that_is_still_popping_in_nor_a_held_notice()
    {
        var popup = TextMessageUI.Show("Sure?", Act("yes"), Act("no"));
        client.PressKey(Key.Escape);
        // Shown also lets 0.4 s pass, in which the first popup would have closed had it taken the
        // early Escape.
        var notice = Shown(TitledTextMessageUI.ShowHeld("Update", "Please update.", Act("open")));
        client.PressKey(Key.Escape);
        client.RunFor(1);
        Assert.Equal((false, true, false), (popup.IsClosing, notice.IsShown, notice.IsClosing));
        Assert.Empty(acts);
    }

    [Fact]
    public void A_closing_popup_ignores_further_presses_and_acts_once()
    {
        var popup = new UIPopupPanel().Open(client.Show(new Node().At(300, 400)));
        var buy = popup.Frame.Add(new Button(ButtonStyle.Buy, "Buy", () =>
        {
            acts.Add("press");
            popup.CloseThen(Act("bought"));
        }));
        // The parent lies at 300, 400, yet the popup must cover the stage exactly, wherever it is
        // opened from.
        Assert.Equal(Stage.Bounds, Shown(popup).WorldBounds);

        client.Click(buy);
        // Aimed at the spot, as the button of a closing popup no longer answers.
        client.Click(buy.WorldBounds.Center);
        popup.CloseThen(Act("other"));
        client.WaitUntil(() => popup.IsDestroyed);
        // Removing a popup that is already gone must do nothing, and above all not run its action
        // again.
        popup.RemovePanel();
        Assert.Equal(["press", "bought"], acts);
    }

    [Fact]
    public void A_held_notice_acts_on_each_press_and_cannot_be_closed()
    {
        var popup = Shown(TitledTextMessageUI.ShowHeld("Update", "Please update.", Act("open")));
        client.Click(popup.btnConfirm);
        client.Click(popup.btnConfirm);
        client.Click(BesideTheFrame);
        client.RunFor(1);
        Assert.Equal(["open", "open"], acts);
        Assert.True(popup.IsShown);
        // With no way to close it, the back button is not offered either.
        Assert.False(popup.btnBack.Active);
    }

    [Fact]
    public void An_error_can_be_answered_over_the_spinner_and_the_loading_page_however_long_it_is()
    {
        // 140 times 15 characters make 2,100, enough to stretch the frame. The popup opens before
        // the page and the spinner, so it must lie above them by rank and not by age.
        var popup = ErrorMessageUI.Show(string.Concat(Enumerable.Repeat("It went wrong. ", 140)), Act("retry"));
        LoadingPage.Instance.SplashScene();
        ConnectionLoadingUI.Instance.Enable(true);
        Assert.InRange(Shown(popup).Frame.Height, 1000, Stage.Height);

        client.Click(popup.btn);
        client.WaitUntil(() => acts.Count == 1);
    }

    private Action Act(string name) => () => acts.Add(name);

    private T Shown<T>(T popup)
    {
        // 0.4 s covers the time in which a popup pops in and ignores input.
        client.RunFor(0.4f);
        return popup;
    }
}
