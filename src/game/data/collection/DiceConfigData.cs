namespace Quillbrook.Game.Data.Collection;

/// <summary>A dice kind at its starting class: its packaged definition joined with its row of the remote dice table.</summary>
public sealed class DiceConfigData(DiceDefinition definition, RemoteDiceData row)
{
    private const float BulletSide = 28;

    public int id => definition.id;
    public string skillId => definition.skillId;
    public float teamValue => definition.teamValue;
    public TowerType towerType => definition.towerType;

    public Color color { get; } = Color.Parse(definition.color);
    public string emblem => definition.emblem;
    public Color bulletColor => color;
    public Vector2 bulletSize => new(BulletSide * definition.bulletScale);

    public float draw => row.draw;
    public DiceRare rare => row.rare;
    public DiceFunctionType functionType => row.type;
    public Target attackTarget => row.target;
    public int classLevel => row.startClass;

    public float attack => row.atk;
    public float upgradeOnAttack => row.atkCup;
    public float powerUpOnAttack => row.atkPup;

    /// <summary>The seconds in which every pip shoots once, so less is faster.</summary>
    public float attackSpeed => row.aspd;

    /// <summary>Seconds added by a class-up.</summary>
    public float upgradeOnAttackSpeed => row.aspdCup;

    /// <summary>The share of the interval that a power-up adds.</summary>
    public float powerUpOnAttackSpeed => row.aspdPup;

    public SkillSpecialValue[] specialSkillValue { get; } =
        [.. definition.specialValues.Select(special => new SkillSpecialValue(special.Key, special.Value))];

    /// <summary>A fresh set of the skill's values at the starting class. One that the remote row leaves out is 0.</summary>
    public SkillValue[] skillValues => [.. definition.skillUnits.Select(CreateSkillValue)];

    /// <summary>Every packaged kind, in package order. One that the remote table does not list is left out.</summary>
    public static List<DiceConfigData> LoadAll() =>
    [
        .. from definition in DiceDefinition.LoadAll(App.Current.Assets)
           let row = RemoteDataManager.Instance.remoteDiceList.Find(row => row.id == definition.id)
           where definition.id != 0 && row is not null
           select new DiceConfigData(definition, row),
    ];

    private SkillValue CreateSkillValue(SkillUnit unit, int index)
    {
        var value = new SkillValue(unit);
        if (row.skills.ElementAtOrDefault(index) is { } numbers)
            value.loadData(numbers.eff, numbers.cup, numbers.pup);
        return value;
    }
}
