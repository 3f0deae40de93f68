namespace Quillbrook.Game.Skills;

/// <summary>
/// Decides when and on what a dice kind's effect is applied. A deck slot keeps one copy as the carrier of its power-ups,
/// and every dice on the board has a copy of that one. The base class is the skill of a dice that only shoots.
/// </summary>
public class DiceSkill
{
    /// <summary>The dice that owns this copy; none on a slot's copy, and none once the skill is removed.</summary>
    public Dice? holder { get; set; }

    public string id { get; private set; } = "";
    public SkillAttackType type => Asset.type;
    public SkillValue[] skillValues { get; private set; } = [];
    public SkillSpecialValue[] specialValues { get; private set; } = [];
    public SkillAsset Asset { get; internal set; } = SkillCatalogue.Plain;

    protected Dice Holder => holder ?? throw new InvalidOperationException($"The skill '{id}' is on no dice.");
    protected GameBoardManager Board => Holder.boardManager;

    /// <summary>A deck slot's copy of a kind's skill, at the kind's class and with no power-ups.</summary>
    public static DiceSkill For(DiceData kind) =>
        Make(SkillCatalogue.Instance[kind.skillId], kind.skillValues, kind.specialSkillValue, kind.skillId);

    /// <summary>A copy with the same numbers and none of this one's battle state.</summary>
    public DiceSkill Copy() => Make(Asset, skillValues, specialValues, id);

    public void initSkills(SkillValue[] values, SkillSpecialValue[] specialValues, string id) =>
        (skillValues, this.specialValues, this.id) = (values, specialValues, id);

    public float SpecialValue(string key) => specialValues.ValueOf(key);

    /// <summary>Applies the skill. Each class acts on its own kind of target and ignores any other.</summary>
    public virtual void useSkllEffect(object? target) { }

    public virtual void skillPowerUp(int battleLevel)
    {
        foreach (var value in skillValues)
            value.powerUp(battleLevel);
    }

    /// <summary>Called when the holder leaves the board or changes its kind.</summary>
    public virtual void RemoveSkill() => holder = null;

    /// <summary>Prepares what has to wait until the holder stands on the board.</summary>
    public virtual void Init() { }

    /// <summary>How many enemies one attack reaches.</summary>
    public virtual int getNumberOfChain() => 1;

    public virtual void useMergeSkillEffect(bool special) { }

    /// <summary>Applies a placed buff to a cell once more.</summary>
    public virtual void UpdateSkills(DiceBoardCell cell) { }

    /// <summary>Shows this skill on a dice that it brought about.</summary>
    public virtual void AssignVisual(Dice dice) { }

    /// <summary>An idle or new effect of this skill, filled with the current numbers.</summary>
    protected T TakeEffect<T>() where T : SkillEffect
    {
        var effect = DiceEffectPool.Instance.GetSkillEffect(id);
        if (effect is null)
        {
            effect = Asset.NewEffect();
            effect.Init(id, skillValues.Length, specialValues.Length);
        }

        effect.Serve(Holder);
        CopyValuesTo(effect);
        specialValues.CopyTo(effect.specialEffect, 0);
        return (T)effect;
    }

    protected SkillEffect TakeEffect() => TakeEffect<SkillEffect>();

    protected void CopyValuesTo(SkillEffect effect)
    {
        for (var i = 0; i < skillValues.Length; i++)
            effect.effectValue[i] = skillValues[i].value;
    }

    /// <summary>Takes one of this skill's display objects from the holder's board.</summary>
    protected T? TakeObject<T>(string suffix = "") where T : SkillEffectObject =>
        Board.diceEffectManager.GetEffect(Holder.KindId, Asset.ObjectId(suffix)) as T;

    /// <summary>Installs an effect on the road, at the point that the dice has drawn.</summary>
    protected void Install(Dice dice)
    {
        var waypoints = Board.spawnManager.movingTarget;
        var (from, to) = (waypoints[dice.installTargetPoint], waypoints[dice.installTargetPoint + 1]);
        var effect = TakeEffect<InstallSkillEffect>();
        effect.targetPosition = Maths.MoveTowards(from.WorldPosition, to.WorldPosition, dice.installLastDistance);
        effect.targetTransform = waypoints[0].Parent;
        effect.assignVFXOnTarget(effect);
    }

    private static DiceSkill Make(SkillAsset asset, SkillValue[] values, SkillSpecialValue[] specialValues, string id)
    {
        var skill = asset.NewSkill();
        skill.initSkills(Array.ConvertAll(values, value => value.Copy()), specialValues, id);
        return skill;
    }
}
