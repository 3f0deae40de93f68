/*
 * Extends the test client with the steps battle tests repeat: reading the stored result, sweeping
 * the roads and leaving through a result or lost-connection page. Both ways of leaving end in
 * ConfirmAndGoHome, which waits for the Home scene. Call WithBareHome before that point if the
 * match result is to be read afterwards.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Battle.Driver;

/// <summary>Steps that the driver's tests share.</summary>
internal static class BattleSteps
{
    extension(Client client)
    {
        // Read from the client's preferences on each access; null means that no readable result is
        // stored.
        public ResultData? MatchResult => Json.TryRead<ResultData>(client.App.Preferences.GetString(UserData.MATCH_RESULT));

        /// <summary>Puts an empty scene in the place of Home, which would spend the match result.</summary>
        public Client WithBareHome()
        {
            client.App.Scenes.Register(SceneNames.Home, () => []);
            return client;
        }

        public void ConfirmResult()
        {
            client.WaitUntil(() => client.App.Find<ResultPage>()?.nextBtn.IsShown == true);
            client.RunFor(0.3f);
            client.ConfirmAndGoHome();
        }

        public void ConfirmLostConnection(float seconds = 30)
        {
            client.WaitForKey("TEXT_LOST_CONNECTION", seconds);
            client.RunFor(0.3f);
            client.ConfirmAndGoHome();
        }

        public int CountOwn(string collection) =>
            client.Server.Read(db => db.Count(Query.On(collection).Where("playerId", client.Player.id)));

        public int[] StoredNumbers(params string[] fields) => [.. fields.Select(field => client.Stored.GetInt(field))];

        /// <summary>Kills whatever walks either road until the condition holds, so that nobody loses a life.</summary>
        public void SweepUntil(Func<bool> done, float seconds = 120) => client.WaitUntil(
            () =>
            {
                client.App.MakeCurrent();
                // The enemies are copied to a list first, because a kill may change the lists
                // being walked. Bosses are spared, so a test can wait for them and doom them
                // itself. The condition is checked after the kills of each tick.
                foreach (var enemy in client.Battle.boardManager.SelectMany(board => board.spawnManager.enemyList).ToList())
                {
                    if (!enemy.isBoss)
                        enemy.Doom(addSp: false);
                }
                return done();
            },
            seconds);

        private void ConfirmAndGoHome()
        {
            client.ClickKey("BTN_CONFIRM");
            client.WaitForScene(SceneNames.Home, seconds: 90);
        }
    }
}
