/*
 * Has the guest flip its give-up property a thousand times and then lose its connection. The
 * master must show the give-up notice and, within 20 seconds, the disconnect notice, which a queue
 * of repeated give-ups would hold back.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>The notices over a battle that the other player's game sets off.</summary>
[Lengthy]
public sealed class RoomNoticeTests : OnlineBoardTest
{
    [Theory]
    [InlineData(SceneNames.OnlinePvp)]
    [InlineData(SceneNames.OnlineCoop)]
    public void A_give_up_told_a_thousand_times_keeps_no_later_notice_waiting(string scene)
    {
        BeginIn(scene);

        Guest.App.MakeCurrent();
        // The value alternates, so no write repeats the one before it; the last, at i = 999, is
        // false.
        for (var i = 0; i < 1_000; i++)
            RoomClient.Instance.SetPlayerProperty(NetworkData.PLAYER_GIVE_UP, i % 2 == 0);
        Guest.RunFor(0.5f);
        Master.WaitForKey("TEXT_OPPOSITE_GIVEUP");

        var network = TestRoomNetwork.Of(Guest.App);
        network.IsDown = true;
        network.Cut();
        Master.WaitForKey("TEXT_OPPOSITE_DISCONN", seconds: 20);
    }
}
