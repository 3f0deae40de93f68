using Quillbrook.Game.Events.Model;

namespace Quillbrook.Game.Events.Contents;

/// <summary>What a player's tickets can draw. The paid draws open once every free one has been made.</summary>
public readonly record struct DrawOffer(bool IsFreeSoldOut, int FreeTickets, int PaidTickets, int GemPrice)
{
    public bool CanDrawFree => FreeTickets > 0;

    public bool CanDrawPaid => IsFreeSoldOut && PaidTickets > 0;

    public static DrawOffer Of(RemoteGameEventData record, GameEventPlayData play)
    {
        var isSoldOut = play.spellbookCollectNum >= record.rewardFree;
        var free = isSoldOut ? 0 : Math.Min(play.spellbookTicket, record.rewardFree);
        return new(isSoldOut, free, play.spellbookTicket - free, record.PaidDrawPrice(play.spellbookCollectNum));
    }
}
