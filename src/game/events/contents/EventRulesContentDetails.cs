/*
 * Pairs an event's rules with a fixed list of pictures and stacks the pairs in a scrolling column
 * as wide as the tab.
 */
using Quillbrook.Game.Events.Model;

namespace Quillbrook.Game.Events.Contents;

/// <summary>An event's rules, each beside the picture of its place in the list.</summary>
public sealed class EventRulesContentDetails : ScrollView
{
    private const float TextWidth = 760;

    /// <summary>
    /// Zip stops at the shorter list. With four pictures, three rules give three rows, and a fifth
    /// rule would not appear until a picture is added for it.
    /// </summary>
    public EventRulesContentDetails(IEnumerable<GameEventSubData.Rules> eventRules)
        : base(new Column(Space.Small) { Width = EventContent.TabSize.X, Padding = new Insets(0, Space.Small) }
            .With(eventRules.Zip(ResRulesIcons, RuleRow))) => Size = EventContent.TabSize;

    public static IReadOnlyList<Sprite> ResRulesIcons { get; } =
        [Sprite.Art("enemy-regular"), Sprite.Art("boss-leon"), Sprite.Art("candle"), EventDrawButton.Ticket];

    private static Row RuleRow(GameEventSubData.Rules rule, Sprite icon) => new(Space.Medium)
    {
        new Picture(Surfaces.PaperWell, 128).With(new Picture(icon, 108)),
        new Column(0)
        {
            new Label(TextStyle.PaperLabel, rule.title) { Align = TextAlign.Left, Width = TextWidth },
            new Label(TextStyle.Body.OfSize(28), rule.rule) { Align = TextAlign.Left, Width = TextWidth },
        },
    };
}
