namespace Quillbrook.Game.Opponents.Bots;

/// <summary>Seats a bot at the other board of every battle that has no second person.</summary>
public sealed class BotFeature : IFeature
{
    public void Register(App app) => app.Provide<BotFactory>(() => new EnemyAI());
}
