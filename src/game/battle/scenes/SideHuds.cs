/*
 * Builds a fresh GameUIPanel on each call, with places fixed in stage units: the local player's
 * parts low on the stage, the other side's at the top. Only the local player's panel gets an SP
 * counter.
 */
namespace Quillbrook.Game.Battle.Scenes;

/// <summary>The usual displays of the two sides, for a scene to choose from.</summary>
public static class SideHuds
{
    /// <param name="lives">How many hearts to show; none for 0.</param>
    public static GameUIPanel Own(int lives, bool countsEnemies = true) => new()
    {
        playerNamePanel = new PlayerNamePanel(Ramp.Blue).Place(20, 1496, 316, 76),
        hearts = Hearts(lives, top: 1496),
        spCounter = new SpCounter().Place(36, 1620, 306, 80),
        enemyCountPanel = countsEnemies ? new EnemyCountPanel { Position = Stage.FromTopLeft(960, 832) } : null,
        flashHPImage = new DangerLight().Place(0, 840, Stage.Width, 756),
    };

    /// <summary>
    /// The danger light covers 0 to 764 here and 840 to 1596 for the local player, which leaves the
    /// strip between them clear.
    /// </summary>
    public static GameUIPanel Other(Ramp plate, int lives, bool countsEnemies = true) => new()
    {
        playerNamePanel = new PlayerNamePanel(plate).Place(20, 24, 316, 76),
        hearts = Hearts(lives, top: 24),
        enemyCountPanel = countsEnemies ? new EnemyCountPanel { Position = Stage.FromTopLeft(960, 772) } : null,
        flashHPImage = new DangerLight().Place(0, 0, Stage.Width, 764),
    };

    private static HeartRow? Hearts(int lives, float top) => lives > 0 ? new HeartRow(lives).Place(812, top, 250, 76) : null;
}
