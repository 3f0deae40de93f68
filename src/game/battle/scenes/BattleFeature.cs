namespace Quillbrook.Game.Battle.Scenes;

/// <summary>Makes the player of a battle's other board. The bots provide one to the App.</summary>
public delegate IBoardBot BotFactory();

/// <summary>Registers the two PvP scenes.</summary>
public sealed class BattleFeature : IFeature
{
    public void Register(App app)
    {
        app.Scenes.Register(SceneNames.BotPvp, () => new PvpScene(app.Get<BotFactory>()()));
        app.Scenes.Register(SceneNames.OnlinePvp, () => new PvpScene(bot: null));
    }
}
