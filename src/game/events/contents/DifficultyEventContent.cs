/*
 * Lays out one button per level of an event beside a table of their rewards, both from one list
 * sorted hardest first. A button's position in that list is its identity: a click passes it to
 * SelectDifficulty, which records the level, moves the highlight and refreshes the play count.
 * Init makes the first choice through the same path.
 */
using Quillbrook.Game.Events.Model;

namespace Quillbrook.Game.Events.Contents;

/// <summary>The page of an event with several levels: the choice between them, and what each one pays.</summary>
public sealed class DifficultyEventContent : EventContent
{
    private const int FirstChoice = 1;

    public DifficultyEventContent(GameEventConfig config)
        : base(config, Text("TEXT_EVENT_DIFFICULTY"))
    {
        var hardestFirst = Events.GetEventGroupConfigs(config)
            .Where(variant => variant.eventName == config.eventName)
            .OrderByDescending(variant => variant.DifficultyIndex).ToList();
        btn_difficulty =
            [.. hardestFirst.Select((variant, index) => new EventDifficultyBtn(variant, () => SelectDifficulty(index)))];
        tapContent[0].Add(Explained(Text("TEXT_EVENT_DIFFICULTY_HINTS"), new Column(Space.Small).With(btn_difficulty)));
        tapContent[1].Add(Explained(Text("TEXT_EVENT_ZONE_HINTS"), new ZoneTable(hardestFirst)));
    }

    public IReadOnlyList<EventDifficultyBtn> btn_difficulty { get; }

    public override void Init(bool isEventActive, Action enterCallback, Action returnCallback)
    {
        base.Init(isEventActive, enterCallback, returnCallback);
        // With three levels this picks index 1, the second hardest; with a single level
        // Math.Min(1, 0) picks index 0.
        SelectDifficulty(Math.Min(FirstChoice, btn_difficulty.Count - 1));
    }

    private static Column Explained(string hint, Node subject) =>
        new Column(Space.Small) { new Label(TextStyle.Body, hint).Sized(TabSize.X - Space.Huge, 72), subject }.Fill();

    private void SelectDifficulty(int index)
    {
        // The level is recorded before UpdatePlayCount runs, so the refresh already finds the new
        // choice in place.
        Events.SelectEventOrder(config.groupId, config.eventName, btn_difficulty[index].difficulty);
        foreach (var (place, button) in btn_difficulty.Index())
            button.selected = place == index;
        UpdatePlayCount();
    }
}
