/*
 * Camp skills that act on the enemies of the caster's own road. At each fixed step the base class
 * gives its effect to the enemies that Reaches accepts and that lack it, which also catches
 * newcomers. End takes the effect from all enemies on the road. The walls of RoadBlock narrow
 * Reaches to the enemies close to them.
 */
namespace Quillbrook.Game.Battle.Camps.Kinds;

/// <summary>Keeps an effect on the enemies of the player's road, also on those that come while it runs.</summary>
public abstract class RoadSkill(string effectId) : TimedCampSkill
{
    protected const string Halt = "lock_playerSkill";

    protected CampEffect effect { get; } = new(effectId);

    protected virtual bool Reaches(Enemy enemy) => true;

    protected override void Step(GameBoardManager manager)
    {
        var enemies = manager.spawnManager.enemyList;
        for (var i = 0; i < enemies.Count; i++)
        {
            // Reaches is asked only until an enemy has the effect; from then on the enemy keeps it
            // until End, wherever it is.
            if (!enemies[i].skillEfects.Contains(effect) && Reaches(enemies[i]))
                enemies[i].skillEfects.Add(effect);
        }
    }

    protected override void End(GameBoardManager manager)
    {
        foreach (var enemy in manager.spawnManager.enemyList)
            enemy.skillEfects.Remove(effect);
    }
}

/// <summary>Slows every enemy.</summary>
public sealed class ForcedBrake() : RoadSkill("ice_playerSkill")
{
    protected override float RunningTime => Definition.duration;

    /// <summary>
    /// Enemies already slowed hold this same effect object, so a later use at another level changes
    /// their value too.
    /// </summary>
    protected override void Begin(GameBoardManager manager) => effect.effectValue[0] = getEffectValue();
}

/// <summary>Stops every enemy.</summary>
public sealed class Freezer() : RoadSkill(Halt);

/// <summary>Builds walls, evenly spread, across the long side of the road. Enemies wait in front of them.</summary>
public sealed class RoadBlock() : RoadSkill(Halt)
{
    private const float Side = 104;
    private const float Reach = 80;

    private readonly List<Node> blocks = [];

    protected override void Begin(GameBoardManager manager)
    {
        // A use during an earlier run only prolongs it; the walls that stand serve both.
        if (IsRunning)
            return;
        var road = manager.spawnManager.movingTarget;
        // Takes the middle stretch of the road: with 4 waypoints it runs from index 1 to index 2.
        // The road needs at least 2 waypoints.
        var (from, to) = (road[road.Length / 2 - 1].WorldPosition, road[road.Length / 2].WorldPosition);
        var wall = Sprite.Glyph(Definition.emblem, Ramp.Orange.Light, Palette.Ink);
        for (var i = 1; i <= Definition.count; i++)
        {
            var block = manager.installObjectArea.Add(new Picture(wall, Side));
            // Dividing by one more than the count keeps walls off both corners: 3 walls stand at
            // 1/4, 1/2 and 3/4 of the stretch. The float 1f prevents an integer division.
            block.WorldPosition = Maths.Lerp(from, to, i / (Definition.count + 1f));
            blocks.Add(block);
        }
    }

    protected override bool Reaches(Enemy enemy)
    {
        foreach (var block in blocks)
        {
            if (Vector2.Distance(block.WorldPosition, enemy.WorldPosition) < Reach)
                return true;
        }
        return false;
    }

    protected override void End(GameBoardManager manager)
    {
        base.End(manager);
        blocks.ForEach(block => block.Destroy());
        // The skill object can be fired again, and Reaches must then measure only the new walls.
        blocks.Clear();
    }
}
