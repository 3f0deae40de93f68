/*
 * Drives the camp skill bar and the dice with pointer input and reads the outcome from the
 * controller and from both sides' SP. The constructor opens the bar's tab, which the tests of
 * chains and combo points rely on. A chain skill is armed with the chain button and then chosen by
 * a stroke over dice; combo points are gathered by clicking dice and spent with the combo button.
 * Mana, selection and the running skill share the controller's state, so the order of the strokes
 * matters.
 */
using Quillbrook.Game.Battle.Camps;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Battle.Camps;

public sealed class CampControlTests : CampTest
{
    private readonly CampSkillBar bar;

    public CampControlTests()
    {
        bar = Client.WaitFor<CampSkillBar>();
        Client.Click(bar.Tab);
    }

    [Fact]
    public void Players_get_no_camp_skills()
    {
        using var player = Client.InBotBattle();

        Assert.Empty(player.App.Root.Descendants<CampSkillBar>());
    }

    /// <summary>
    /// A null level means that nothing fires. In the drags that fire, the level is one less than
    /// the dice left selected: three give 2, and two give 1. A tap on one dice of the chain of four
    /// gives 4.
    /// </summary>
    [Theory]
    [InlineData(SkillControlMode.ChainDrag, new[] { 0 }, null)]
    [InlineData(SkillControlMode.ChainDrag, new[] { 0, 1, 2 }, 2)]
    [InlineData(SkillControlMode.ChainDrag, new[] { 0, 1, 2, 1 }, 1)] // a second touch deselects
    [InlineData(SkillControlMode.ChainDrag, new[] { 0, 1, 6, 7 }, 1)] // another chain's dice do not count
    [InlineData(SkillControlMode.ChainDrag, new[] { 13, 14 }, null)] // too short a chain
    [InlineData(SkillControlMode.ButtonTap, new[] { 1 }, 4)]
    public void Letting_go_fires_the_chains_slot_at_the_level_of_the_selection(SkillControlMode mode, int[] touched, int? level)
    {
        // Three chains of 4, 3 and 2 dice, nine in all. The count is checked again at the end,
        // because a stroke that selects must not merge dice.
        _ = (Put(Force, 0, 1, 2, 3), Put(Magic, 5, 6, 7), Put(Force, 13, 14));
        Controller.controlMode = mode;
        Controller.initSkills((int)DiceFunctionType.Force, Definition(CampSkillKind.Revenge));
        (Own.SP, Rival.SP) = (0, 1001);

        Client.Click(bar.ChainButton);
        Stroke([.. touched.Select(cell => Client.Board.At(cell).Dice)]);

        // The SP that Revenge pays shows the level it ran at: level 2 gives 200 + 50 * 2 = 300,
        // and 0 means it did not run.
        Assert.Equal(level is null ? 0 : 200 + 50 * level, Own.SP);
        Assert.Equal(level is null, Controller.enableSkillChain);
        Assert.True(Controller.enableManaStore);
        Assert.Equal(9, Own.diceBoard.GetDiceList().Count);
    }

    [Fact]
    public void Leaving_the_board_drops_the_selection_and_mana_is_frozen_while_a_skill_runs()
    {
        var dice = Put(Magic, 0, 1, 2);
        Controller.playerSkillMana = 5;
        Client.Click(bar.ChainButton);

        // Ending on the tab lets go outside the board, so the chain stays armed and the mana of 5
        // is kept.
        Stroke([.. dice, bar.Tab]);
        Assert.Equal((true, 5), (Controller.enableSkillChain, Controller.playerSkillMana));

        Stroke(dice);
        // The skill is running after the second stroke, so this write must not take and the mana
        // reads 0.
        Controller.playerSkillMana = 7;
        Assert.Equal((false, 0), (Controller.enableSkillChain, Controller.playerSkillMana));

        Client.WaitUntil(() => Controller.enableManaStore);
        // Once the skill is over a drag merges again: two dice of one pip become one of two.
        Client.Drag(dice[0], dice[1]);
        Assert.Equal(2, dice[1].TowerNum);
    }

    [Fact]
    public void Combo_points_are_gained_rearranged_thrown_away_and_spent_once()
    {
        var (force, magic, lone) = (Put(Force, 0, 1)[0], Put(Magic, 5, 6)[0], Put(Assist, 14)[0]);
        var points = bar.Descendants<CampSkillComboUI>().ToList();
        // Six clicks leave four points: 0 for the first magic dice and 1 for each click on force.
        // The lone dice and the last magic add nothing.
        foreach (var dice in new Dice[] { magic, lone, force, force, force, magic })
            Client.Click(dice);
        Client.RunFor(0.3f);
        Assert.True(Client.Shows("Skill 0111"));

        // Moves the 0 from the first place to the third, and the next drag takes it from there off
        // the row.
        Client.Drag(points[0], onto: points[2]);
        Assert.Equal("1101", Controller.ComboString);

        Client.Drag(points[2], onto: bar.Tab);
        Assert.Equal("111", Controller.ComboString);

        var (usual, brutal) = (Own.criticalDamage, Definition(CampSkillKind.Brutal));
        // The second click finds no points left; if it fired again, the critical damage would rise
        // by more than one effectValue.
        Client.Click(bar.ComboButton);
        Client.Click(bar.ComboButton);
        Assert.Equal(("", usual + brutal.effectValue), (Controller.ComboString, Own.criticalDamage));

        Client.RunFor(brutal.basicValue - brutal.upgradeValue + 0.1f);
        Assert.Equal(usual, Own.criticalDamage);
    }

    /// <summary>
    /// Draws one unbroken stroke: press on the first node, pass over the others, release on the
    /// last. The closing step gives the game a frame to act on the release.
    /// </summary>
    private void Stroke(IReadOnlyList<Node> over)
    {
        Client.Press(over[0].WorldBounds.Center);
        foreach (var node in over.Skip(1))
            Client.MovePointer(node.WorldBounds.Center);
        Client.Release();
        Client.Step();
    }
}
