namespace Quillbrook.Game.Battle.Camps.Kinds;

/// <summary>A camp skill that acts once, and is over.</summary>
public abstract class InstantCampSkill : PlayerSkills
{
    public sealed override void skillAction(GameBoardManager manager, IReadOnlyList<DiceBoardCell> cells)
    {
        Act(manager, [.. cells.Select(cell => cell.currDice).OfType<Dice>()]);
        useCallback();
    }

    /// <param name="chain">The dice that fired it.</param>
    protected abstract void Act(GameBoardManager manager, List<Dice> chain);
}

/// <summary>Rolls some of the rival's largest dice anew.</summary>
public sealed class Converter : InstantCampSkill
{
    protected override void Act(GameBoardManager manager, List<Dice> chain)
    {
        var all = manager.opponent.diceBoard.GetDiceList();
        var most = all.Where(dice => !dice.isLocked).Select(dice => dice.TowerNum).DefaultIfEmpty().Max();
        Draw(all.Where(dice => dice.TowerNum == most), skillLevel / 2).ForEach(dice => dice.RandomDice());
    }
}

/// <summary>Gives a pip to some of the player's dice.</summary>
public sealed class Mercy : InstantCampSkill
{
    protected override void Act(GameBoardManager manager, List<Dice> chain) =>
        Draw(manager.diceBoard.GetDiceList(), Maths.CeilToInt(skillLevel * 0.5f) + 1).ForEach(dice => dice.UpgradeTower());
}

/// <summary>Takes a pip from some of the rival's dice.</summary>
public sealed class Ruthless : InstantCampSkill
{
    protected override void Act(GameBoardManager manager, List<Dice> chain) =>
        Draw(manager.opponent.diceBoard.GetDiceList(), skillLevel / 2 + 1).ForEach(dice => dice.DowngradeTower());
}

/// <summary>Rolls the dice that fired it anew.</summary>
public sealed class Reborn : InstantCampSkill
{
    protected override void Act(GameBoardManager manager, List<Dice> chain) => chain.ForEach(dice => dice.RandomDice());
}

/// <summary>The largest of the dice that fired it keeps one pip, and hands the others one each of the rest.</summary>
public sealed class Sacrifice : InstantCampSkill
{
    protected override void Act(GameBoardManager manager, List<Dice> chain)
    {
        if (chain.Count == 0)
            return;
        var most = chain.Max(dice => dice.TowerNum);
        var victim = Chance.Pick(chain.FindAll(dice => dice.TowerNum == most));
        while (victim.TowerNum > 1)
            victim.DowngradeTower();
        Draw(chain.Where(dice => dice != victim), most - 1).ForEach(dice => dice.UpgradeTower());
    }
}

/// <summary>Takes a share of the rival's SP.</summary>
public sealed class Revenge : InstantCampSkill
{
    protected override void Act(GameBoardManager manager, List<Dice> chain)
    {
        var loot = (int)(getEffectValue() * manager.opponent.SP);
        manager.opponent.SP -= loot;
        manager.SP += loot;
    }
}

/// <summary>Kills a share of the enemies on the player's road. Bosses are spared.</summary>
public sealed class Snap : InstantCampSkill
{
    protected override void Act(GameBoardManager manager, List<Dice> chain)
    {
        var candidates = manager.spawnManager.enemyList.Where(enemy => enemy is { isBoss: false, isDead: false }).ToList();
        Draw(candidates, Maths.RoundToInt(getEffectValue() * candidates.Count)).ForEach(enemy => enemy.Doom(addSp: true));
    }
}

/// <summary>For the price of a life, sends the rival an enemy that runs the whole road in a few seconds.</summary>
public sealed class Sonic : InstantCampSkill
{
    protected override void Act(GameBoardManager manager, List<Dice> chain)
    {
        manager.HP--;
        manager.gameManager.addSuperSpeedyToOpponent(manager, getEffectValue());
    }
}
