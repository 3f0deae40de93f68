/*
 * Has the master send extreme wave clocks, and enemies and dice with extreme positions and
 * figures, and prints what the guest makes of them. The probes assert nothing about the printed
 * values, so they fail only when the game or a helper such as PlaceDice throws, and the output is
 * there to be read. Both begin a battle with three named skills, make the master current, send,
 * run time and write to the console.
 */
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

[Lengthy]
public sealed class ProbeTests : OnlineBoardTest
{
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1e30f)]
    [InlineData(-1e30f)]
    public void Probe_game_time(float time)
    {
        Begin("weapon", "wizard", "fire");
        Master.App.MakeCurrent();
        RoomClient.Instance.SetRoomProperty(NetworkData.ROOM_GAME_TIME, time);
        Master.RunFor(0.5f);
        Console.WriteLine($"{time}: guest clock {Guest.Board.Manager.spawnManager.currentTime} {Guest.RivalBoard.Manager.spawnManager.currentTime}");
        Master.App.MakeCurrent();
        // An ordinary time after the extreme one: the next line printed shows whether the guest's
        // clock follows it, and the last one, 20 seconds on, whether waves still advance.
        RoomClient.Instance.SetRoomProperty(NetworkData.ROOM_GAME_TIME, 10f);
        Master.RunFor(0.5f);
        Console.WriteLine($"{time}: then guest clock {Guest.Board.Manager.spawnManager.currentTime} master {Master.Board.Manager.spawnManager.currentTime}; wave state {string.Join(',', Guest.Battle.playerFinishedWave)}");
        Master.RunFor(20f);
        Console.WriteLine($"{time}: later guest clock {Guest.Board.Manager.spawnManager.currentTime} master {Master.Board.Manager.spawnManager.currentTime}; wave {string.Join(',', Guest.Battle.playerFinishedWave)} / {string.Join(',', Master.Battle.playerFinishedWave)} over {Guest.Battle.IsOver}");
    }

    /// <summary>
    /// The first two rows strain the position and keep plain figures, the other two do the reverse.
    /// 3e38 is still finite, a little below float.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 100f, 15, 1)]
    [InlineData(float.PositiveInfinity, 100f, 15, 2)]
    [InlineData(0f, float.MaxValue, int.MinValue, int.MaxValue)]
    [InlineData(0f, 3e38f, int.MaxValue, int.MinValue)]
    public void Probe_enemy(float position, float hp, int sp, int id)
    {
        Begin("weapon", "wizard", "fire");
        PlaceDice(Guest, (Cell: 0, Slot: 0), (Cell: 1, Slot: 1), (Cell: 2, Slot: 2));
        Master.App.MakeCurrent();
        var owner = Guest.Board.Manager.OwnerId;
        RoomClient.Instance.Objects.Create<Enemy>("EnemyRegular", new Vector2(position, position), owner, id, hp, sp);
        // The boss takes the id below the enemy's, such as 1 after 2. For int.MinValue the
        // subtraction wraps round to int.MaxValue in C#'s default unchecked arithmetic.
        RoomClient.Instance.Objects.Create<Enemy>(Quillbrook.Game.Enemies.Bosses.BossRoster.PathOf(Quillbrook.Game.Enemies.Bosses.BossRoster.All[0], EnemyRoster.PvpFolder), new Vector2(position, position), owner, id - 1, hp, sp);
        // Cell 5 is clear of the three dice placed above, and only the position is unusual here.
        RoomClient.Instance.Objects.Create<Dice>(Dice.Template, new Vector2(position, position), owner, 5, 0, 2);
        Master.RunFor(5);
        foreach (var e in Guest.Board.Manager.spawnManager.enemyList)
            Console.WriteLine($"{position}/{hp}: enemy {e.Name} at {e.WorldPosition} hp {e.remainHP}");
        foreach (var d in Guest.Board.Dice)
            Console.WriteLine($"{position}/{hp}: dice at {d.Dice.WorldPosition}");
        // Counted from the start of the battle, as no baseline was set.
        Console.WriteLine($"dropped {string.Join(" | ", DroppedCalls(Guest))}");
    }
}
