/*
 * Warns a side through its GameUIPanel when an enemy of its spawner touches one of the given
 * boxes. The check runs on the fixed step, at most one flash per FlashInterval, and stops once the
 * battle is over.
 */
namespace Quillbrook.Game.Battle.Hud;

/// <summary>Flashes a board's side, once a second, while an enemy is close to the end of its road.</summary>
public sealed class AlertArea : Node
{
    private const float FlashInterval = 1;

    private readonly Trigger[] areas;
    private readonly EnemySpawnManager spawnManager;
    private readonly GameUIPanel uiPanel;
    private float timer;

    /// <param name="areas">Boxes on the stage.</param>
    public AlertArea(EnemySpawnManager spawnManager, GameUIPanel uiPanel, params Rect[] areas)
    {
        (this.spawnManager, this.uiPanel) = (spawnManager, uiPanel);
        this.areas = [.. areas.Select(box => Add(Trigger.Box(box.Width, box.Height).At(box.Center.X, box.Center.Y)))];
    }

    protected override void FixedUpdate()
    {
        timer -= DeltaTime;
        // The timer is tested first, which spares the collision search between flashes. It
        // restarts only on a flash and keeps falling otherwise, so an enemy that arrives after a
        // quiet spell is flashed at once.
        if (timer > 0 || !IsThreatened() || GameManager.Instance is not { IsOver: false })
            return;

        timer = FlashInterval;
        uiPanel.HPFlash();
    }

    private bool IsThreatened()
    {
        var enemies = spawnManager.enemyList;
        foreach (var area in areas)
        {
            for (var i = 0; i < enemies.Count; i++)
            {
                if (area.IsTouching(enemies[i].bodyCollider))
                    return true;
            }
        }
        return false;
    }
}
