/*
 * Merges two equal dice on the player's board in a co-op battle and checks what the merge does for
 * the partner, whose board the client reaches as RivalBoard. BeginCoop opens the battle that both
 * boards belong to, so it comes before any dice is put down.
 */
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Skills;

/// <summary>The kinds that harm a rival help a partner.</summary>
public sealed class TeamSkillTests : SkillTest
{
    [Fact]
    public void Ravens_bring_the_partner_a_pip_up_to_seven()
    {
        BeginCoop("darkangel");
        var (small, full) = (Client.RivalBoard.Put(0, slot: 0, pips: 2).Dice, Client.RivalBoard.Put(1, slot: 0, pips: 7).Dice);

        MergePair(pips: 3);
        Client.RunFor(1.5f);

        // The 2 pips become 3, while the dice with 7 is already at the top and stays there, still
        // attacking.
        Assert.Equal((3, 7), (small.TowerNum, full.TowerNum));
        Assert.True(full.towerSet.attacking);
    }

    [Fact]
    public void A_conjurer_sends_a_paying_imp_down_each_road()
    {
        BeginCoop("wizard");

        MergePair(pips: 3);

        var roads = new[] { Client.Board, Client.RivalBoard }.Select(board => board.Manager.spawnManager.enemyList);
        Assert.All(roads, road => Assert.True(Assert.Single(road, enemy => enemy.type == EnemyType.Wizard).monsterSP > 0));
    }

    private void BeginCoop(string skill)
    {
        Client.Equip(skill);
        Client.EnterBotCoop(partnerPlays: false);
    }

    private void MergePair(int pips)
    {
        var (dropped, target) = (Client.Board.Put(0, slot: 0, pips), Client.Board.Put(1, slot: 0, pips));
        // The drag starts only once both boards, the partner's too, have settled.
        Client.WaitUntil(() => Client.Board.IsSettled && Client.RivalBoard.IsSettled);
        Client.Drag(dropped, onto: target);
    }
}
