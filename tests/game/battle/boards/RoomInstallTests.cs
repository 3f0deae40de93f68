/*
 * Puts five dice on the guest's board, then has the master call InstallSkill for each with 5,000
 * entries. The result is measured on the guest, as the growth in live skill effect objects and the
 * number of dropped calls.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Skills;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>The objects that a modified game, as the master, has the dice of the other player's board lay on the road.</summary>
[Lengthy]
public sealed class RoomInstallTests : OnlineBoardTest
{
    private static readonly string[] Layers = ["trap", "landmine", "spider", "guardian", "blizzard"];

    [Theory]
    [InlineData(SceneNames.OnlinePvp)]
    [InlineData(SceneNames.OnlineCoop)]
    public void A_dice_lays_no_more_at_once_than_its_pips_allow_and_the_guest_plays_on(string scene)
    {
        BeginIn(scene, Layers);
        Master.App.MakeCurrent();
        // The slot number doubles as the cell, so cells 0 to 4 hold one dice of each kind in
        // Layers.
        for (var slot = 0; slot < Layers.Length; slot++)
            RoomClient.Instance.Objects.Create<Dice>(Dice.Template, Vector2.Zero, Guest.Board.Manager.OwnerId, slot, slot, 2);
        Master.WaitUntil(() => Guest.Board.Dice.Count == Layers.Length);
        // The dice may lay something on their own before the calls, so only the growth from here
        // is judged.
        var laidBefore = Laid();
        ClearDrops(Guest);

        Master.App.MakeCurrent();
        foreach (var dice in Master.RivalBoard.Dice)
            dice.Dice.networkView.Call("InstallSkill", RoomTarget.Others, new int[5_000], new float[5_000], 5_000);
        Master.RunFor(0.5f);

        Assert.InRange(Laid() - laidBefore, 0, Layers.Length * Dice.MostPips);
        Assert.Equal(Layers.Length, DroppedCalls(Guest));
        AssertAgreement();
    }

    private int Laid() => Guest.App.Root.Descendants<SkillEffectObject>().Count(laid => laid.IsLive);
}
