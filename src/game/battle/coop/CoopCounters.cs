/*
 * Shows the wave on a ribbon and the tickets in a pill, placed on either side of the node's own
 * centre, which CoopScene puts at the height of the road. CoopGameManager calls Show whenever it
 * prepares a wave.
 */
namespace Quillbrook.Game.Battle.Coop;

/// <summary>The wave above the shared road, and the tickets that it has earned below.</summary>
public sealed class CoopCounters : Node
{
    private const float FromRoad = 136;

    private readonly Ribbon waveText = new("", width: 480, height: 104) { Ramp = Ramp.Teal };
    private readonly Label cardsText = new(TextStyle.Heading) { Wraps = false };
    private readonly Label waveAddText = new(TextStyle.Small.In(Ramp.Green.Light)) { Wraps = false };

    public CoopCounters()
    {
        Tickets = new Pill(Surfaces.WellPill, 80) { Spacing = Space.Small };
        Tickets.With(new Picture(Sprite.Art("ticket-coop"), 72), cardsText, waveAddText);
        this.With(waveText.At(0, FromRoad), Tickets.At(0, -FromRoad - Space.Tiny));
    }

    /// <summary>
    /// Public because CoopScene hands it to the WavePanel as its ticketAnimator.
    /// </summary>
    public Pill Tickets { get; }

    /// <summary>
    /// With 12 tickets and 2 per wave the pill reads "12" and "+2".
    /// </summary>
    public void Show(int wave, int tickets, int perWave) =>
        (waveText.Title, cardsText.Text, waveAddText.Text) = (Text("TEXT_WAVE_COUNT", wave), $"{tickets}", $"+{perWave}");
}
