/*
 * Decides by chance what a shot will do and keeps the outcome as flags in a BulletData. Roll draws
 * for the crit, for madness and then for the effects of the dice's skill; TowerSet calls it once
 * for a shot and passes the result on, as JSON when the board is shared. HandOver copies the flags
 * of one skill from such a shot onto another record.
 */
namespace Quillbrook.Game.Battle.Pieces;

/// <summary>The chance in a shot. It is rolled once, where the shot is decided, and travels with the bullet.</summary>
public static class ShotRolls
{
    public static BulletData Roll(Dice dice, Rng chance)
    {
        var shot = new BulletData { isCrit = chance.Value < dice.criticalRate };
        // Drawn whatever the dice's skill is. The madness buffs on its cell add up, so two of 0.02
        // give a chance of 0.04.
        shot.isInstKillByMadness = chance.Value < MadnessOf(dice.diceBoardCell);
        if (dice.diceSkill is not { skillValues: var values } skill)
            return shot;

        switch (dice.SkillId)
        {
            case "death":
                shot.isInstKill = chance.Value < values[0].value;
                break;
            case "lock":
                shot.isLock = chance.Value < values[0].value;
                break;
            case "teleport":
                // The smaller number is the chance: a skill value of 0.3 with a CTT of 0.2 gives
                // 0.2.
                shot.isTeleport = chance.Value < Math.Min(values[0].value, skill.SpecialValue("CTT"));
                break;
            case "destroyer":
                // Two separate draws, so one shot may carry both flags, either or neither.
                shot.isCutHalfEnemyHP = chance.Value < values[0].value;
                shot.isCutHalfBossHP = chance.Value < values[1].value;
                break;
        }
        return shot;
    }

    /// <summary>Notes on an enemy's record what was rolled for this skill, which then reads it there.</summary>
    public static void HandOver(BulletData shot, string skillId, ref BulletData record)
    {
        // A matching skill overwrites its flag even with false, so the result of an earlier shot
        // does not linger. Other skills leave the record as it was.
        switch (skillId)
        {
            case "death":
                record.isInstKill = shot.isInstKill;
                break;
            case "lock":
                record.isLock = shot.isLock;
                break;
            case "teleport":
                record.isTeleport = shot.isTeleport;
                break;
            case "destroyer":
                (record.isCutHalfEnemyHP, record.isCutHalfBossHP) = (shot.isCutHalfEnemyHP, shot.isCutHalfBossHP);
                break;
        }
    }

    private static float MadnessOf(DiceBoardCell cell)
    {
        var sum = 0f;
        foreach (var buff in cell.skillEffects)
            sum += buff.id == "madness" ? buff.effectValue[0] : 0;
        return sum;
    }
}
