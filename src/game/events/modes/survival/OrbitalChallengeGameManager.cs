namespace Quillbrook.Game.Events.Modes.Survival;

/// <summary>The orbital challenge: a survival that counts for no quest.</summary>
public sealed class OrbitalChallengeGameManager(EventScene scene)
    : SurvivalGameManager(scene, new TimeEventResultPanel(Icons.Glyph("ringed-planet"), Ramp.Blue));
