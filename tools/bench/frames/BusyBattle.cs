using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Bench.Frames;

/// <summary>The busiest battle that the budgets provide for: both boards full at seven pips, and a hundred enemies.</summary>
public sealed class BusyBattle : IDisposable
{
    private const int EnemiesPerRoad = 50;
    private const int FramesPerEnemy = 20;
    private const float EnemyHp = 30_000;
    private const float TurnBackAt = 0.85f;

    private readonly GameBoardManager[] boards;
    private int frames;

    public BusyBattle()
    {
        boards = Client.Battle.boardManager;
        foreach (var board in boards)
        {
            // The wave's own spawning stops, and its enemies walk on.
            board.spawnManager.stopSpawn();
            board.spawnManager.resume();
            for (var cell = 0; cell < DiceBoard.BOARD_SIZE; cell++)
                board.diceBoard.PlaceDice(cell, cell % board.diceDatas.Count, Dice.MostPips);
        }
        while (frames < EnemiesPerRoad * FramesPerEnemy)
        {
            Sustain();
            Client.Step();
        }
    }

    public Client Client { get; } = Client.InBotBattle(rivalPlays: false);

    public int Enemies => boards.Sum(board => board.spawnManager.enemyList.Count);

    /// <summary>Called before each frame. It replaces the dead, and sends back those who near the road's end.</summary>
    public void Sustain()
    {
        frames++;
        foreach (var board in boards)
        {
            var enemies = board.spawnManager.enemyList;
            for (var i = 0; i < enemies.Count; i++)
            {
                if (enemies[i].movedPercent > TurnBackAt)
                    enemies[i].TeleportedToStartPoint();
            }
            if (frames % FramesPerEnemy == 0 && enemies.Count < EnemiesPerRoad)
                board.spawnManager.spawnEnemy(EnemyType.Regular, EnemyHp);
        }
    }

    public void Dispose() => Client.Dispose();
}
