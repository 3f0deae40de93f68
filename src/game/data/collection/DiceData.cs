namespace Quillbrook.Game.Data.Collection;

/// <summary>A dice kind as somebody has it: its class-ups, its copies, and the figures that follow from them.</summary>
public sealed class DiceData
{
    /// <summary>Bots, events and leaderboards make their own from a collection dice's <see cref="diceConfig"/>.</summary>
    public DiceData(DiceConfigData diceConfig, bool didUnlock = false, int diceLevel = 0, int currentCopy = 0)
    {
        (this.diceConfig, this.didUnlock, this.diceLevel, this.currentCopy) = (diceConfig, didUnlock, diceLevel, currentCopy);
        skillValues = diceConfig.skillValues;
        foreach (var value in skillValues)
            value.loadSkillLevel(diceLevel);
    }

    public DiceConfigData diceConfig { get; }
    public bool didUnlock { get; private set; }

    /// <summary>The class-ups done above the starting class.</summary>
    public int diceLevel { get; private set; }

    /// <summary>The copies held towards the next class-up.</summary>
    public int currentCopy { get; private set; }

    /// <summary>The skill's values at this class. A battle powers up copies of them, never these.</summary>
    public SkillValue[] skillValues { get; }

    /// <summary>The class that the player sees.</summary>
    public int level => diceConfig.classLevel + diceLevel;

    public float attack => diceConfig.attack + upgradeOnAttack * diceLevel;
    public float attackSpeed => diceConfig.attackSpeed + upgradeOnAttackSpeed * diceLevel;

    public bool isTopClass => NextClassUp is null;
    public int requireUpCopy => NextClassUp?.cpy ?? 0;
    public bool isClassUpAvailable => currentCopy >= NextClassUp?.cpy;

    public int id => diceConfig.id;
    public DiceRare rare => diceConfig.rare;
    public DiceFunctionType functionType => diceConfig.functionType;
    public Target target => diceConfig.attackTarget;
    public TowerType towerType => diceConfig.towerType;
    public string skillId => diceConfig.skillId;
    public SkillSpecialValue[] specialSkillValue => diceConfig.specialSkillValue;
    public float teamValue => diceConfig.teamValue;
    public float powerUpOnAttack => diceConfig.powerUpOnAttack;
    public float powerUpOnAttackSpeed => diceConfig.powerUpOnAttackSpeed;
    public float upgradeOnAttack => diceConfig.upgradeOnAttack;
    public float upgradeOnAttackSpeed => diceConfig.upgradeOnAttackSpeed;

    public Color color => diceConfig.color;
    public string emblem => diceConfig.emblem;
    public Color bulletColor => diceConfig.bulletColor;
    public Vector2 bulletSize => diceConfig.bulletSize;

    public string name => StoneLocalizationManager.Instance.GetStoneName(id) ?? "";
    public string description => StoneLocalizationManager.Instance.GetStoneDescription(id) ?? "";
    public string[] skillsTitle => StoneLocalizationManager.Instance.GetStoneSkillTitle(id) ?? [];

    private RemoteDiceUpData? NextClassUp => RemoteDataManager.Instance.DiceUps.From(rare, level);

    /// <summary>The first copy of a locked kind is spent on unlocking it.</summary>
    public void addCopy(int copies)
    {
        if (copies <= 0)
            return;
        // A mail sent before its rewards were bounded may give more copies than a dice holds: it fills the dice.
        currentCopy = (int)Math.Min((long)currentCopy + (didUnlock ? copies : copies - 1), int.MaxValue);
        didUnlock = true;
    }

    /// <summary>Does one class-up. The caller checks <see cref="isClassUpAvailable"/> and takes the coins.</summary>
    public void levelUp()
    {
        currentCopy -= requireUpCopy;
        diceLevel++;
        foreach (var value in skillValues)
            value.classUpgrade();
    }
}
