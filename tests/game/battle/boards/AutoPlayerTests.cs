namespace Quillbrook.Tests.Game.Battle.Boards;

public sealed class AutoPlayerTests : BoardTest
{
    private const int Wild = 0;
    private const int Other = 1;

    [Theory]
    [InlineData("growth", "ice")]
    [InlineData("joker", null)]
    [InlineData("clone", null)]
    public void On_a_full_board_without_a_pair_it_drops_a_dice_that_goes_with_any_kind(string wild, string? kindAfter)
    {
        Begin(wild, "ice", "fire", "electric", "lock");
        FillWithoutPairs();
        Side.SP = 10_000;

        new AutoPlayer(Client).PlayUntil(() => Board.IsEmptyAt(Wild) && Board.At(Other).Pips == 3, seconds: 30);

        // A merge rolls the kind again; a growth leaves it.
        if (kindAfter is not null)
            Assert.Equal(kindAfter, Board.At(Other).Dice.SkillId);
    }

    // Every dice but the wild one and the ice beside it differs from the others in kind or pips, so only the wild one can
    // make room.
    private void FillWithoutPairs()
    {
        Put(Wild, slot: 0, pips: 2);
        Put(Other, slot: 1, pips: 2);
        var others = from slot in new[] { 1, 2, 3, 4 } from pips in new[] { 1, 3, 4, 5 } select (slot, pips);
        foreach (var (cell, (slot, pips)) in others.Take(13).Index())
            Put(cell + 2, slot, pips);
    }
}
