namespace Quillbrook.Game.Shop.Previews;

/// <summary>A book that is paid for with the tickets that battles earn.</summary>
public sealed record TicketBook(SpellBookType Kind, int Cost, bool IsPvp)
{
    public static readonly TicketBook Pvp = new(SpellBookType.Pvp, Cost: 10, IsPvp: true);
    public static readonly TicketBook Coop = new(SpellBookType.Coop, Cost: 40, IsPvp: false);

    public int Tickets => IsPvp ? Player.pvpCardNum : Player.pveCardNum;

    public bool IsAffordable => Tickets >= Cost;

    private static PlayerData Player => LocalDataManager.Instance.playerData;

    /// <summary>Takes the tickets, opens the book and yields its dice. When it cannot, it says why and yields nothing.</summary>
    public async Task<List<SpellBookReward>?> Open()
    {
        if (!IsAffordable)
        {
            ErrorMessageUI.Show(Text("TICKET_BOOK_SHORT"));
            return null;
        }
        if (await ConnectionLoadingUI.While(() => Spend().Succeeds(nameof(TicketBook))))
            return BookOpening.Open(Kind);

        // They were taken from memory before the write.
        if (IsPvp)
            Player.pvpCardNum += Cost;
        else
            Player.pveCardNum += Cost;
        ErrorMessageUI.Show(Text("TICKET_BOOK_FAILED"));
        return null;
    }

    private Task<bool> Spend() => IsPvp
        ? PlayerService.UpdatePvpCardNum(PlayerService.ValueOn.SUB, Cost)
        : PlayerService.UpdatePveCardNum(PlayerService.ValueOn.SUB, Cost);
}
