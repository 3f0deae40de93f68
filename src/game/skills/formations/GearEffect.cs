namespace Quillbrook.Game.Skills.Formations;

/// <summary>Multiplies the attack by the length of the chain of gears that its dice is part of.</summary>
public sealed class GearEffect() : BuffSkillEffect(DiceBuffEffectType.Attack)
{
    private const float SpeedPerLink = 0.5f;

    private readonly Dictionary<DiceBoardCell, GearObject> effectPairs = [];
    private int numberOfEffects = 1;

    public DiceBoardCell Cell => Holder.diceBoardCell;

    /// <summary>How fast its wheels are seen to turn. A gear by itself stands still.</summary>
    public float speed => numberOfEffects > 1 ? 1 + (numberOfEffects - 1) * SpeedPerLink : 0;

    public override float effectedOnValue(float value) => value * (1 + effectValue[0] * (numberOfEffects - 1));

    public void refreshValue(int chainLength, IEnumerable<GearEffect> neighbours)
    {
        numberOfEffects = chainLength;
        // Of two neighbours, the earlier on the board draws the wheel between them.
        Connect([.. neighbours.Select(gear => gear.Cell).Where(cell => cell.id > Cell.id)]);
        ShowSpeed();
    }

    public override void assignVFXOnTarget(object? target)
    {
        particleInObject ??= Attach<GearObject>(Holder, "_buff");
        ShowSpeed();
    }

    protected override void OnRemove()
    {
        Connect([]);
        Holder.boardManager.gearEffectManager.removeEffect(this);
    }

    private void Connect(List<DiceBoardCell> cells)
    {
        foreach (var cell in effectPairs.Keys.Except(cells).ToList())
        {
            effectPairs[cell].RemoveEffectObject();
            effectPairs.Remove(cell);
        }
        foreach (var cell in cells.Except(effectPairs.Keys))
        {
            if (Place<GearObject>((Cell.WorldPosition + cell.WorldPosition) / 2, "_connect") is { } connector)
                (effectPairs[cell] = connector).StartEffect();
        }
    }

    private void ShowSpeed()
    {
        (particleInObject as GearObject)?.Speed = speed;
        foreach (var connector in effectPairs.Values)
            connector.Speed = speed;
    }
}
