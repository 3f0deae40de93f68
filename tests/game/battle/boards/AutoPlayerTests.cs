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

    // Both auras lie beside the one ice, and no two dice on the full board merge. Each other kind has more pips than the ice,
    // but the auras multiply the ice's attack, and an aura's own pips fire nothing.
    [Fact]
    public void It_powers_up_the_dice_beside_its_auras_rather_than_the_auras()
    {
        Begin("attackAura", "ice", "fire", "electric", "lock");
        Put(6, slot: 0, pips: 5);
        Put(8, slot: 0, pips: 6);
        Put(7, slot: 1);
        var beside = new[] { 1, 3, 5, 9, 11, 13 };
        var others = from pips in new[] { 1, 2, 3, 4 } from slot in new[] { 2, 3, 4 } select (slot, pips);
        foreach (var (cell, (slot, pips)) in beside.Concat([0, 2, 4, 10, 12, 14]).Zip(others))
            Put(cell, slot, pips);
        Side.SP = 100;

        new AutoPlayer(Client).PlayUntil(() => Side.diceDatas.Any(slot => slot.level > 0), seconds: 30);

        Assert.Equal([0, 1, 0, 0, 0], Side.diceDatas.Select(slot => slot.level));
    }

    // The auras' pair comes first on the board, at the same pips as the fire pair, but merging it would take their buff off the
    // ice between them.
    [Theory]
    [InlineData("attackAura")]
    [InlineData("speedAura")]
    [InlineData("critical")]
    public void On_a_full_board_it_merges_a_pair_of_auras_last(string aura)
    {
        Begin(aura, "ice", "fire", "electric", "lock");
        Put(0, slot: 0);
        Put(1, slot: 1, pips: 5);
        Put(2, slot: 0);
        var others = from slot in new[] { 1, 3, 4 } from pips in new[] { 2, 3, 4, 6 } select (slot, pips);
        foreach (var (cell, (slot, pips)) in others.Take(10).Index())
            Put(cell + 3, slot, pips);
        Put(13, slot: 2);
        Put(14, slot: 2);
        foreach (var slot in Side.diceDatas)
        {
            while (!slot.isDiceMaxlevel())
                slot.upgradeDice();
        }
        Side.SP = 10_000;

        new AutoPlayer(Client).PlayUntil(() => Board.IsEmptyAt(0) || Board.IsEmptyAt(13), seconds: 30);

        Assert.Equal(aura, Board.At(0).Dice.SkillId);
        Assert.True(Board.IsEmptyAt(13));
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
