using Quillbrook.Game.Events.Modes.Spawning;

namespace Quillbrook.Game.Events.Modes.CoinWar;

/// <summary>The road of a coin war, which tells the driver in which zone each enemy fell.</summary>
public sealed class CoinWarSpawnManager : EventSpawnManager<CoinWarGameManager>
{
    private readonly CoinWarPointSelector pointSelector;

    // Just above the paper, under the inkwell and the candle.
    public CoinWarSpawnManager() => (pointSelector = Road.Add(new CoinWarPointSelector())).SiblingIndex = 1;

    public override void enemyKilled(Enemy enemy) => gameManager.UpdateCoin(pointSelector.CheckPointArea(enemy));

    protected override void Prepare()
    {
        base.Prepare();
        foreach (var zone in pointSelector.colliders)
            zone.ShowCoins(gameManager.CoinsIn(zone.area));
    }
}
