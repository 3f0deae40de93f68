namespace Quillbrook.Game.Enemies;

/// <summary>What an enemy is made from. The name is how a room asks for one.</summary>
public sealed record EnemyTemplate(string Name, EnemyLook Look, EnemyConfiguration Config)
{
    public Enemy Create() => Config is BossConfiguration ? new BossEnemy(this) : new Enemy(this);
}

/// <summary>A template together with the numbers that it has in one battle.</summary>
public sealed record EnemyTemplateEntry(EnemyTemplate template, EnemyConfiguration config);
