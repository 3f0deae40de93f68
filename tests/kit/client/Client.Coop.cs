using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Coop;
using Quillbrook.Game.Battle.Scenes;
using Quillbrook.Game.Data;
using Quillbrook.Rules;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>The driver of the running co-op battle.</summary>
    public CoopGameManager Coop => (CoopGameManager)Battle;

    /// <summary>Goes as far as the first wave's banner.</summary>
    /// <param name="partnerPlays">False seats a <see cref="StillBot"/>.</param>
    public Client EnterBotCoop(bool partnerPlays = true, VsMode mode = VsMode.Public)
    {
        if (!partnerPlays)
            App.Provide<BotFactory>(() => new StillBot());
        App.Preferences.Set(UserData.VS_MODE, (int)mode);
        LoadScene(SceneNames.BotCoop);
        WaitUntil(() => Battle.didStartGame);
        return this;
    }

    /// <summary>Clears a co-op battle's roads, for no SP, until the condition holds.</summary>
    public void SweepCoopUntil(Func<bool> done, float seconds = 600) => WaitUntil(
        () =>
        {
            App.MakeCurrent();
            if (done())
                return true;
            foreach (var enemy in Coop.Spawners.SelectMany(spawner => spawner.enemyList).ToList())
                enemy.Doom(addSp: false);
            return false;
        },
        seconds);
}
