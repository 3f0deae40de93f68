/*
 * Joins a button that shows the choice with a list on an overlay, which opens and closes through
 * its Active flag. SetUpList supplies the texts, and ShowDropDownList places the sheet and scrolls
 * to the choice. A click on a row arrives in ItemToggled, which stores the index, tells the
 * listener and closes the overlay. A press outside the sheet lands on the large Pressable behind
 * it and only closes.
 */
namespace Quillbrook.Game.Application.Ui.Lists;

/// <summary>A button that shows the chosen one of some texts, and opens a list of them all.</summary>
public sealed class DropDownRect : Node
{
    private const float ItemHeight = 84;
    /// <summary>
    /// Comes to 546 units; the half row leaves a text cut off at the edge of a long list, a sign
    /// that it scrolls.
    /// </summary>
    private const float ListHeight = 6.5f * ItemHeight;
    private const float Edge = 14;

    private readonly Node overlay = new() { Active = false };
    private readonly Picture sheet;
    private readonly GeneralListScrollViewContainer<(int, string)> list;
    private IReadOnlyList<string> listOfData = [];

    public DropDownRect(float width = 600, float height = 92)
    {
        Size = new Vector2(width, height);
        button = Add(new Button(ButtonStyle.Neutral, "", ShowDropDownList).Fill());
        caption = button.Face.Add(new Label(TextStyle.Label) { Wraps = false }.Fill(new Insets(Space.Large, 0, 76, Space.Tiny)));
        button.Face.Add(new Picture(Icons.Down, 40).At(Anchors.Right, -48, 4));

        list = new(new Vector2(width - 2 * Edge, ListHeight), ItemHeight, 0, () => new DropDownRectItem(), endPadding: 0);
        list.callback = ItemToggled;
        sheet = new Picture(Surfaces.Slip, width, ListHeight + 2 * Edge) { ReceivesPointer = true }.With(list.At(0, 2));

        // Twice the stage each way reaches its every corner, wherever on it the button is.
        Add(overlay.With(new Pressable(CloseDropDownList) { Size = 2 * Stage.Size }, sheet));
    }

    public Button button { get; }
    public Label caption { get; }

    /// <summary>Hears the player choose an index.</summary>
    public Action<int>? action { get; set; }

    public bool IsOpen => overlay.Active;

    /// <summary>The chosen index. Setting it shows the choice without telling anyone.</summary>
    public int value
    {
        get;
        set
        {
            field = value;
            list.UpdateSelectedContent(value);
            // An index without a text is still stored and passed to the list, but the caption
            // stays as it was.
            if (value >= 0 && value < listOfData.Count)
                caption.Text = listOfData[value];
        }
    }

    public bool interactable
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }

    public void SetUpList(IEnumerable<string> text)
    {
        listOfData = [.. text];
        list.UpdateScrollViewContent([.. listOfData.Index()]);
        // Picks up an index that was set before its text arrived. If the index has no text in the
        // new list, the old caption stays.
        caption.Text = listOfData.ElementAtOrDefault(value) ?? caption.Text;
    }

    public void ShowDropDownList()
    {
        // The distance between the two centres: half of each height plus a gap of 8. At the
        // default height of 92 the sheet is 574 high, which gives 333 + 8 = 341.
        var drop = (Height + sheet.Height) / 2 + Space.Tiny;
        // Y grows upwards, so the sheet opens below only if its lower edge would stay more than
        // the margin above the bottom of the stage.
        var fitsBelow = WorldBounds.Bottom - sheet.Height - Space.Margin > Stage.Bounds.Bottom;
        (sheet.Y, overlay.Layer, overlay.Active) = (fitsBelow ? -drop : drop, Math.Max(Layers.DropDown, LayerOf(this) + 1), true);
        ScrollToIndexPosition(value);
    }

    public void CloseDropDownList() => overlay.Active = false;

    public void ScrollToIndexPosition(int index) => list.JumpToPosition(list.PositionOfRow(index));

    public void ItemToggled(int index)
    {
        // Set before the listener is called, so that a listener that reads value finds the new
        // choice.
        value = index;
        action?.Invoke(index);
        CloseDropDownList();
    }

    /// <summary>
    /// Climbs to the nearest node that has a layer of its own. ShowDropDownList adds 1 to it, so
    /// the list also lies above a high layer that holds the button.
    /// </summary>
    private static int LayerOf(Node? node) => node is null ? Layers.Default : node.Layer ?? LayerOf(node.Parent);
}
