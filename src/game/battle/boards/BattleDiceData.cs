namespace Quillbrook.Game.Battle.Boards;

/// <summary>A slot's place in the deck. The leader can be powered up once more than the others.</summary>
public enum DiceTeamPosition { Leader, Memeber }

/// <summary>One deck slot during a battle: its kind, its power-ups, and the skills of its dice on the board.</summary>
public sealed class BattleDiceData(DiceData diceData, DiceTeamPosition position, int positionTag)
{
    public const int maximumLevel = 4;

    /// <summary>Entry n is the price of going from level n to the next.</summary>
    public static IReadOnlyList<int> SPLevel { get; } = [100, 200, 400, 700, 1100];

    public DiceData diceData { get; } = diceData;
    public int positionTag { get; } = positionTag;
    public int battleLevel { get; private set; }

    /// <summary>What every dice of the slot copies its skill from. It is never applied itself.</summary>
    public DiceSkill skill { get; } = DiceSkill.For(diceData);

    public List<DiceSkill> diceSkillList { get; } = [];

    public int level => battleLevel;
    public float attack => diceData.attack + diceData.powerUpOnAttack * battleLevel;

    /// <summary>The seconds in which every pip shoots once, before buffs.</summary>
    public float attackSpeed => diceData.attackSpeed * (1 + diceData.powerUpOnAttackSpeed * battleLevel);

    public TowerType towerType => diceData.towerType;
    public Target target => diceData.target;
    public string skillId => diceData.skillId;

    /// <summary>The price of the next power-up, while there is one.</summary>
    public int spRequired => SPLevel[battleLevel];

    public bool isDiceMaxlevel() => battleLevel >= maximumLevel + (position == DiceTeamPosition.Leader ? 1 : 0);

    public bool IsAffordable(int sp) => !isDiceMaxlevel() && sp >= spRequired;

    public DiceSkill getDiceSkill()
    {
        var copy = skill.Copy();
        diceSkillList.Add(copy);
        return copy;
    }

    public void removeSkill(DiceSkill copy) => diceSkillList.Remove(copy);

    /// <summary>One power-up. The caller checks the top level and takes the SP.</summary>
    public void upgradeDice()
    {
        skill.skillPowerUp(++battleLevel);
        foreach (var copy in diceSkillList)
        {
            copy.skillPowerUp(battleLevel);
            copy.holder?.ShowUpgradeEffect();
        }
    }
}
