namespace Quillbrook.Game.Application.Popups;

/// <summary>What the message popups share: a text over a row of buttons, in front of everything else.</summary>
public abstract class MessagePopup : UIPopupPanel
{
    protected const float ButtonWidth = 340;

    private const float ShortestText = 130;
    private const float TallestText = 1300;

    protected MessagePopup()
    {
        (Layer, LastPressCounts) = (Layers.Message, true);
        Frame.With(messageText, rectBtn);
    }

    public Label messageText { get; } = new(TextStyle.Message);

    protected Row rectBtn { get; } = new(Space.Large);

    protected void ShowMessage(string message)
    {
        messageText.Text = message;
        messageText.Size = new Vector2(InnerWidth, 0);
        messageText.Height = Maths.Clamp(MathF.Ceiling(messageText.DesiredSize().Y), ShortestText, TallestText);
        ShowPanel();
    }
}
