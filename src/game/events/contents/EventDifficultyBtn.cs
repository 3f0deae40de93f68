/*
 * Takes the colours, heading and cost of the button from one variant of the event, and the
 * description from the event manager. A click runs the caller's callback and then logs the choice,
 * but doesn't mark the button as chosen. That is left to the owner, who sets `selected` on the
 * buttons.
 */
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Events.Points;

namespace Quillbrook.Game.Events.Contents;

/// <summary>One level of an event, with its cost. The chosen one stands out larger, and ticked.</summary>
public sealed class EventDifficultyBtn : Button
{
    private static readonly Vector2 normalSizes = new(848, 146);
    private static readonly Vector2 selectedSizes = new(912, 166);

    private readonly Picture tick = new(Icons.Check, 64);

    public EventDifficultyBtn(GameEventConfig variant, Action callback)
        : base(new ButtonStyle(EventLook.OfDifficulty(variant.DifficultyIndex)))
    {
        difficulty = variant.DifficultyIndex;
        Clicked = () =>
        {
            callback();
            InAppEventManager.LogClick($"select_{variant.eventName}_{variant.difficulty}_event_menu");
        };
        var description = GameEventManager.Instance.GetEventDifficultyText(variant.id, difficulty);
        Face.With(
            new Picture(Surfaces.WellPill, 72).At(Anchors.Left, 68, 6).With(tick),
            new Column(0)
            {
                new Label(TextStyle.Heading, TextAt("TEXT_DIFFICULTY", difficulty)) { Align = TextAlign.Left }.Sized(520, 60),
                new Label(TextStyle.Small, description) { Align = TextAlign.Left, Wraps = false }.Sized(520, 40),
            }.Dock(Anchors.Left, 128, 8),
            new EntryCost(variant.DailyEntry).Dock(Anchors.Right, -Space.Large, 6));
    }

    public int difficulty { get; }

    /// <summary>
    /// The tick's visibility is the only store of the choice, so the getter reads it back. The
    /// setter changes the size along with it, to 912 by 166 when chosen and 848 by 146 when not.
    /// </summary>
    public bool selected
    {
        get => tick.Active;
        set => (tick.Active, Size) = (value, value ? selectedSizes : normalSizes);
    }
}
