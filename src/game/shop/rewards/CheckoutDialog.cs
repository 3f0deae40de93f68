namespace Quillbrook.Game.Shop.Rewards;

/// <summary>Stands where a store's payment sheet would. It says that nothing is charged, and nothing is.</summary>
public sealed class CheckoutDialog : UIPopupPanel
{
    private readonly TaskCompletionSource<bool> answer = new();

    private CheckoutDialog(string offer, string price, Sprite? art, string extras)
    {
        Title = Text("CHECKOUT_TITLE");
        AddCloseButton();
        var showcase = new Showcase(InnerWidth, 280) { Active = art is not null };
        showcase.Show(new RewardLook(art, offer), Ramp.Orange);
        Frame.With(
            showcase,
            new Label(TextStyle.PaperHeading, offer),
            new Label(TextStyle.PaperLabel, extras) { Active = extras.Length > 0 },
            new Pill(Surfaces.PaperPill, 76) { new Label(TextStyle.PaperValue, price) },
            new Label(TextStyle.Message, Text("CHECKOUT_NOTE")),
            new Row(Space.Large)
            {
                new Button(ButtonStyle.Quiet, Text("BTN_BACK"), ClosePanel) { Width = 340 },
                new Button(ButtonStyle.Confirm, Text("CHECKOUT_CONFIRM"), Accept) { Width = 340 },
            });
    }

    /// <summary>Yields whether the player took the offer. Granting it is the caller's work.</summary>
    /// <param name="extras">What the offer holds besides the goods that name it, such as "+ Gems x300".</param>
    public static Task<bool> Ask(string offer, string price, Sprite? art = null, string extras = "") =>
        new CheckoutDialog(offer, price, art, extras).Open().answer.Task;

    protected override void OnDestroy() => answer.TrySetResult(false);

    private void Accept() => CloseThen(() => answer.TrySetResult(true));
}
