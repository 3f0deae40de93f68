namespace Quillbrook.Game.Events.Model;

/// <summary>The colours that an event's page and its battle agree on.</summary>
public static class EventLook
{
    public static Ramp OfDifficulty(int index) => index switch { 1 => Ramp.Blue, 2 => Ramp.Red, _ => Ramp.Green };

    /// <param name="area">A coin zone, by its place in "roads".</param>
    public static Ramp OfZone(int area) => area switch { 1 => Ramp.Blue, 2 => Ramp.Red, 3 => Ramp.Violet, _ => Ramp.Gold };
}
