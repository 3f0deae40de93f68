namespace Quillbrook.Game.Enemies;

/// <summary>Makes the bosses known by the paths under which a room asks for them.</summary>
public sealed class EnemiesFeature : IFeature
{
    public void Register(App app)
    {
        foreach (var boss in BossRoster.All)
        {
            app.Templates.Register(BossRoster.PathOf(boss, EnemyRoster.PvpFolder), boss.Create);
            app.Templates.Register(BossRoster.PathOf(boss, EnemyRoster.CoopFolder), boss.Create);
        }
    }
}
