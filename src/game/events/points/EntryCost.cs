using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Events.Points;

/// <summary>What an entry costs. It runs through the rainbow while entries are at half price.</summary>
public sealed class EntryCost : Pill
{
    public EntryCost(int points)
        : base(Surfaces.WellPill, 64) =>
        this.With(
            new Picture(EventPoints.Icon, 52),
            new Label(TextStyle.Label, $"{points}").With(new RainbowTextColor { Active = EventPoints.IsHalfPrice }));
}
