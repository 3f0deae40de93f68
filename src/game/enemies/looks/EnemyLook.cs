namespace Quillbrook.Game.Enemies.Looks;

/// <summary>An enemy's picture, which faces right, and the colour of the ink that it splashes.</summary>
public sealed record EnemyLook(Sprite Art, Color spawnColor, float Side = BattleLayout.EnemySide);
