namespace Quillbrook.Game.Battle.Boards;

public partial class DiceBoard
{
    private static readonly Vector2 FireBallOffset = new(200, 580);

    private readonly List<(Dice Dice, LionLockChain Chain)> lionLockChain = [];

    /// <summary>Rolls every idle dice anew; the pips stay.</summary>
    public void RandomAllDice()
    {
        foreach (var dice in GetDiceList().FindAll(dice => dice.isAnimationStoped))
            dice.RandomDice();
    }

    /// <summary>Drops a fire ball on a cell. It destroys whichever dice stands there when it lands.</summary>
    public void DemonFireBallAttack(int cellIndex)
    {
        if (GetDiceCell(cellIndex) is not { } cell)
            return;

        var ball = Add(new DemonFireBall());
        ball.Teleport(cell.WorldPosition + FireBallOffset);
        ball.Init(cell, boardManager);
        ball.StartFalling();
    }

    /// <summary>
    /// Chains the dice on these cells until the next wave. Empty cells, -1 and dice in chains already are passed over, so
    /// that a cell named again and again costs no more than once.
    /// </summary>
    public void LionChainLockAttack(IEnumerable<int> cellIndex)
    {
        foreach (var dice in cellIndex.Select(id => GetDiceCell(id)?.currDice).OfType<Dice>())
        {
            if (lionLockChain.Exists(pair => pair.Dice == dice && pair.Chain.Parent == dice))
                continue;

            dice.locked = true;
            dice.PlayPose(DiceSkin.Bound);
            var chain = dice.Add(new LionLockChain());
            chain.Init();
            lionLockChain.Add((dice, chain));
        }
    }

    public void RemoveLionAttack()
    {
        foreach (var dice in GetDiceList().Where(dice => dice.skin.Pose == DiceSkin.Bound))
            dice.PlayPose(DiceSkin.Idle);
        foreach (var (dice, chain) in lionLockChain.Where(pair => pair.Dice.Exists() && pair.Chain.Exists()))
        {
            dice.locked = false;
            chain.Stop();
            chain.Destroy();
        }
        lionLockChain.Clear();
    }

    public void UnlockAllDices()
    {
        foreach (var dice in GetDiceList())
            (dice.locked, dice.skin.Color) = (false, Color.White);
    }
}
