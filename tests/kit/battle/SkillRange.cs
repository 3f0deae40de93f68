using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Skills.Bullets;
using Quillbrook.Rules;

namespace Quillbrook.Kit;

/// <summary>A bot battle brought to a standstill: the only dice and enemies are those put there, and the enemies stand.</summary>
public sealed class SkillRange
{
    private readonly Client client;
    private readonly string[] deck;

    /// <param name="deck">The skill ids of the first dice of the deck.</param>
    public SkillRange(Client client, params string[] deck)
    {
        (this.client, this.deck) = (client, deck);
        client.Equip(deck);

        client.EnterBotBattle(rivalPlays: false);
        Side.stopGame();
        Side.spawnManager.resetAllEnemyList();
        client.RivalBoard.Manager.stopGame();
    }

    public GameBoardManager Side => client.Board.Manager;

    /// <summary>Sets a dice on the board. It holds its fire until <see cref="Dice.StartAttack"/>.</summary>
    public Dice Put(string skill, int cell = 7, int pips = 1)
    {
        var dice = client.Board.Put(cell, Array.IndexOf(deck, skill), pips).Dice;
        client.WaitUntil(() => dice.isAnimationStoped);
        dice.StopAttack();
        return dice;
    }

    /// <summary>Stands an enemy on the long side of the road, behind those that are there already.</summary>
    public Enemy AddEnemy(float hp = 1000, float x = 0, EnemyType type = EnemyType.Regular)
    {
        var road = Side.spawnManager;
        var enemy = road.spawnEnemy(type, hp, sp: 0) ?? throw new InvalidOperationException("The road took no enemy.");
        client.WaitUntil(() => enemy.IsTargetable);
        enemy.Teleport(new Vector2(x, road.movingTarget.Max(waypoint => waypoint.WorldPosition.Y)));
        return enemy;
    }

    /// <summary>Fires one shot with the given rolls, and waits until it has landed.</summary>
    public void Shoot(Dice dice, Enemy enemy, BulletData shot = default)
    {
        var bullets = client.WaitFor<BulletSystem>();
        bullets.CreateBullet(dice.WorldPosition, dice, enemy, shot);
        client.WaitUntil(() => bullets.BulletsInFlight == 0);
    }
}
