/*
 * Checks what happens when one dice is dropped on another, for the skills that act on a merge,
 * swap or copy and for the evolution skill, which acts on a timer. Prepare puts the dragged dice
 * on cell From and the other on cell To, and Drop drags one onto the other and waits until the
 * board has settled. Prepare has to come first, because it begins the board that the other calls
 * read. Effects on the opponent are read from RivalBoard, and those on the player's own side from
 * Range.Side.
 */
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Skills;

public sealed class MergeSkillTests : SkillTest
{
    private const int From = 11;
    private const int To = 8;

    /// <summary>
    /// An empty string stands for an empty cell. Clone and rotation work even at seven pips, growth
    /// is used up and adds one pip, and a plain dice dropped on a joker or a chrysalis changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("clone", "ice", 7, "ice 7", "ice 7")]
    [InlineData("ice", "clone", 2, "ice 2", "ice 2")]
    [InlineData("rotation", "ice", 2, "ice 2", "rotation 2")]
    [InlineData("ice", "rotation", 7, "rotation 7", "ice 7")]
    [InlineData("growth", "ice", 6, "", "ice 7")]
    [InlineData("growth", "growth", 2, "", "growth 3")]
    [InlineData("ice", "joker", 3, "ice 3", "joker 3")]
    [InlineData("ice", "evolution", 3, "ice 3", "evolution 3")]
    public void A_drop_changes_the_two_cells(string dragged, string onto, int pips, string from, string to)
    {
        Drop(dragged, onto, pips);

        Assert.Equal((from, to), (Describe(From), Describe(To)));
    }

    [Theory]
    [InlineData("soul", 2)]
    [InlineData("joker", 1)]
    public void Each_soul_in_a_merge_pays_for_its_pips(string dragged, int souls)
    {
        // The SP is read after Prepare has set up the board, as a tuple is evaluated from left to
        // right. Two souls of 3 pips pay 6 times perPip, and a joker dropped on a soul pays 3
        // times.
        var (soul, before) = (Prepare(dragged, "soul", pips: 3), Range.Side.SP);
        var perPip = Value(soul);

        Drop();

        Assert.Equal(before + souls * 3 * perPip, Range.Side.SP);
        Assert.Equal(4, Assert.Single(Client.Board.Dice).Pips);
    }

    [Theory]
    [InlineData("creator", 1, 1)]
    [InlineData("creator", 5, 4)]
    [InlineData("joker", 3, 2)]
    public void A_merged_creator_writes_a_lesser_dice_of_another_kind(string dragged, int pips, int mostPips)
    {
        Drop(dragged, "creator", pips);

        // The merged dice stands on To, so the other one on the board is the one that was written.
        // It has fewer pips than the merged pair had, but at least one.
        var written = Assert.Single(Client.Board.Dice, dice => dice.Cell != To);
        Assert.InRange(written.Pips, 1, mostPips);
        Assert.NotEqual("creator", written.Dice.SkillId);
        Assert.Equal(pips + 1, Client.Board.At(To).Pips);
    }

    /// <summary>
    /// Hatching adds a pip, except at seven, where the count stays.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(7, 7)]
    public void A_chrysalis_waits_while_locked_and_then_hatches(int pips, int hatched)
    {
        var dice = BeginWith("evolution", pips);
        var skill = dice.diceSkill;

        // Locked time must not count. If it did, 2 + Value - 1 seconds would be past the hatching
        // time and the skill would already have changed at the first check.
        dice.locked = true;
        Client.RunFor(2);
        dice.locked = false;
        Client.RunFor(Value(dice) - 1);
        Assert.Same(skill, dice.diceSkill);
        Client.RunFor(1);

        Assert.NotSame(skill, dice.diceSkill);
        Assert.Equal(hatched, dice.TowerNum);
    }

    [Fact]
    public void A_comet_from_a_dragged_dice_falls_on_the_leader_and_spares_the_rivals_road()
    {
        // The share is read before the drop, while the dice that supplies it is still on the
        // board.
        var share = Value(Prepare("nuclear", "nuclear", pips: 1));
        var (leader, boss) = (Range.AddEnemy(hp: 1e6f, x: 200), Range.AddEnemy(hp: 10_000, x: 100, EnemyType.Boss));
        var far = Range.AddEnemy(x: -300);
        var foreign = Client.RivalBoard.Manager.spawnManager.spawnEnemy(EnemyType.Regular, hp: 50, sp: 0);
        Assert.NotNull(foreign);
        foreign.Teleport(leader.WorldPosition);

        Drop();
        // The merged dice goes before the comet lands, which shows that the comet does not need
        // it. The leader dies, the boss 100 away loses a share of its health, and the enemy 500
        // away loses nothing.
        Client.Board.At(To).Dice.DestroyDice();
        Client.RunFor(1.5f);

        Assert.True(leader.isDead);
        Assert.Equal(10_000 * (1 - share), boss.remainHP, Tolerance);
        Assert.Equal((0, 0), (Lost(far), Lost(foreign)));
        Assert.Empty(Shown("nuclear"));
    }

    [Fact]
    public void A_conjurer_sends_the_rival_one_imp_that_pays_nothing()
    {
        var perPip = Value(Prepare("wizard", "wizard", pips: 4));
        var road = Client.RivalBoard.Manager.spawnManager;
        // A regular enemy on the same road gives the base health that the imp's is measured
        // against: base * perPip * 4 for four pips.
        road.spawnEnemy(EnemyType.Regular);
        var regularHp = road.enemyList[^1].originalHp;

        Drop();

        var imp = Assert.Single(road.enemyList, enemy => enemy.type == EnemyType.Wizard);
        Assert.Equal((regularHp * (perPip * 4), 0), (imp.originalHp, imp.monsterSP));
        Assert.Empty(Range.Side.spawnManager.enemyList);
    }

    /// <summary>
    /// Three pips take two from a total of 12 and leave 10, and two pips take one and leave 11. A
    /// lone rival dice of one pip is gone altogether.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1 }, 0)]
    [InlineData(3, new[] { 4, 4, 4 }, 10)]
    [InlineData(2, new[] { 4, 4, 4 }, 11)]
    public void Ravens_take_a_pip_from_one_rival_dice_for_every_two_of_their_own(int pips, int[] rivalPips, int left)
    {
        Prepare("darkangel", "darkangel", pips);
        foreach (var (cell, each) in rivalPips.Index())
            Client.RivalBoard.Put(cell, slot: 0, each);
        Client.WaitUntil(() => Client.RivalBoard.IsSettled);

        Drop();
        Client.RunFor(1);

        Assert.Equal(left, Client.RivalBoard.Dice.Sum(dice => dice.Pips));
    }

    [Fact]
    public void A_raven_whose_dice_is_gone_leaves_the_next_one_on_that_cell_alone()
    {
        Prepare("darkangel", "darkangel", pips: 1);
        var first = Client.RivalBoard.Put(0, slot: 0, pips: 3).Dice;
        Client.WaitUntil(() => Client.RivalBoard.IsSettled);
        // The merge is called directly, without Drop and its wait, so that the raven is still in
        // flight when its target is replaced.
        Client.Board.Grid.cells[To].checkMerge(Client.Board.At(From).Dice);
        Assert.Single(Shown("darkangel_ball"));

        first.DestroyDice();
        Client.RivalBoard.Put(0, slot: 0, pips: 3);
        Client.RunFor(1);

        Assert.Equal(3, Client.RivalBoard.At(0).Pips);
        Assert.Empty(Shown("darkangel_ball"));
    }

    /// <summary>Puts the two dice on the board, and returns the one that is to be dropped on.</summary>
    private Dice Prepare(string dragged, string onto, int pips)
    {
        // Distinct keeps a kind from entering the deck twice when a dice is dropped on its own
        // kind.
        Begin([.. new[] { dragged, onto }.Distinct()]);
        Range.Put(dragged, From, pips);
        return Range.Put(onto, To, pips);
    }

    private void Drop(string dragged, string onto, int pips)
    {
        Prepare(dragged, onto, pips);
        Drop();
    }

    private void Drop()
    {
        Client.Drag(Client.Board.At(From), onto: Client.Board.At(To));
        Client.WaitUntil(() => Client.Board.IsSettled);
    }

    private string Describe(int cell) =>
        Client.Board.Grid.cells[cell].currDice is { } dice ? $"{dice.SkillId} {dice.TowerNum}" : "";
}
