using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Data.Collection;

namespace Quillbrook.Kit;

/// <summary>A rival that brings the starting deck and never moves, so that a test alone decides what its board does.</summary>
public sealed class StillBot : IBoardBot
{
    public IReadOnlyList<DiceData> Prepare(GameBoardManager board, int? strategy) => [.. DiceManager.Instance.AllDice.Take(5)];

    public void StartUpdate()
    {
    }
}
