namespace Quillbrook.Game.Application.Utils;

/// <summary>A beat for clocks and countdowns.</summary>
public static class Metronome
{
    /// <summary>A routine that acts once a second, first a second from now. Late frames do not add up to a drift.</summary>
    public static IEnumerable<Wait> EverySecond(Action tick)
    {
        var clock = App.Current.Clock;
        for (var due = clock.RealTime + 1; ; due++)
        {
            while (clock.RealTime < due)
                yield return Wait.Frame;
            tick();
        }
    }
}
