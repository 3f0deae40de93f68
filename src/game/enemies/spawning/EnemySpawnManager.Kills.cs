namespace Quillbrook.Game.Enemies.Spawning;

public partial class EnemySpawnManager
{
    private const int LivesPerBoss = 2;

    // Enemies that the other player has sent over and that still wait in the inkwell.
    private int opponentEnemyCount;

    public int killedBossNum { get; set; }

    /// <summary>Called for a kill by the dice, before the enemy's death.</summary>
    public virtual void enemyKilled(Enemy enemy)
    {
        if (!bossSpawned)
            boardManager.addEnemyToOpponent();
    }

    public void spawnOpponentEnemy()
    {
        if (isLoopingSpawnMonster)
            opponentEnemyCount++;
    }

    /// <summary>The other client's SP follows the master's messages, which count this reward already.</summary>
    public virtual void addSPFromEnemy(int sp)
    {
        if (IsAuthority)
            boardManager.SP += sp;
    }

    public virtual void enemyArrivedTheEndPoint(EnemyType type) => boardManager.HP -= type == EnemyType.Boss ? LivesPerBoss : 1;

    /// <summary>A wizard is a gift between partners, and between rivals a burden that pays nothing.</summary>
    public void PayForWizard(int sp)
    {
        if (boardManager.gameMode != GameMode.PVE)
            return;
        addSPFromEnemy(sp);
        ShowWizardSp(boardManager.opponent, sp);
        ShowWizardSp(boardManager, sp);
    }

    /// <summary>A number that finds no clear place near its enemy is not shown: on others it could not be read.</summary>
    public void ShowDamage(Enemy enemy, float damage, GameText.Type kind)
    {
        var numbers = boardManager.textManager;
        if (numbers.Create(enemy, kind, (long)damage, enemy.WorldPosition) is { } number && !spawnEnemyList.Place(number, enemy, numbers.textList))
            numbers.Withdraw(number);
    }

    private static void ShowWizardSp(GameBoardManager side, int sp)
    {
        if (side.uiPanel?.spCounter is { } label)
            side.textManager.Create(label, GameText.Type.Wizard, $"SP+{sp}", label.WorldPosition);
    }

    private IEnumerable<Wait> updateWaitingListForSpawning()
    {
        var interval = RemoteDataManager.Instance.gameConfigNode.spawn_monster_interval;
        while (true)
        {
            if (opponentEnemyCount > 0 && gameStart)
            {
                opponentEnemyCount--;
                spawnEnemy(EnemyType.Opponent);
            }
            yield return Wait.Seconds(interval);
        }
    }
}
