using Quillbrook.Game.Skills.Formations;

namespace Quillbrook.Game.Battle.Boards;

public partial class GameBoardManager
{
    public ComboEffectManager comboManager { get; } = new();

    public GalaxyEffectManager galaxyEffectManager { get; } = new();

    public GearEffectManager gearEffectManager { get; } = new();

    /// <summary>Made for the first time dice, by when the other board is known.</summary>
    public TimeEffectManager timeEffectManager => field ??= new TimeEffectManager(this, opponent);
}
