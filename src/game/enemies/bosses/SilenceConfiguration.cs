using Quillbrook.Platform.Rooms;
using static Quillbrook.Game.Enemies.Bosses.BossPattern;

namespace Quillbrook.Game.Enemies.Bosses;

/// <summary>Chains up to three dice at a time, until it dies.</summary>
public sealed class SilenceConfiguration() : BossConfiguration(bossId: 4, Walk(2.5f), Attack(), Walk(2.5f))
{
    private const int MostPicks = 3;

    public override float attackPattern(int pattern)
    {
        if (Spawner.IsAuthority)
        {
            var cells = PickCells();
            Board.diceBoard.LionChainLockAttack(cells);
            Board.opponent.networkView.Call("LionAttack", RoomTarget.Others, string.Join(',', cells));
        }
        boss.AddDeathCallback(Board.diceBoard.RemoveLionAttack);
        Roar(Sfx.BossSilence);
        return 0.5f;
    }

    // The limit is drawn again before every pick, which makes a third chain rare.
    private List<int> PickCells()
    {
        var cells = new List<int>();
        while (cells.Count < boss.App.Random.Range(1, MostPicks + 1))
            cells.Add(Board.diceBoard.GetRandomNotLockedDiceExistCellIndex());
        return cells;
    }
}
