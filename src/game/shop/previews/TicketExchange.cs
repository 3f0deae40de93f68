namespace Quillbrook.Game.Shop.Previews;

/// <summary>The trade of the tickets that battles earn for a book.</summary>
public sealed record TicketExchange(SpellBookType Kind, int Cost, bool IsPvp)
{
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
        if (!await ConnectionLoadingUI.While(() => Spend().Succeeds(nameof(TicketExchange))))
        {
            GiveBack();
            ErrorMessageUI.Show(Text("TICKET_BOOK_FAILED"));
            return null;
        }
        if (IsPvp)
            PageManager.Instance?.homePage.UpdatePvpTickets(-Cost);
        else
            PageManager.Instance?.homePage.UpdatePveTickets(-Cost);
        return BookOpening.Open(Kind);
    }

    /// <summary>The tickets leave memory before the write is answered.</summary>
    private void GiveBack()
    {
        if (IsPvp)
            Player.pvpCardNum += Cost;
        else
            Player.pveCardNum += Cost;
    }

    private Task<bool> Spend() => IsPvp
        ? PlayerService.UpdatePvpCardNum(PlayerService.ValueOn.SUB, Cost)
        : PlayerService.UpdatePveCardNum(PlayerService.ValueOn.SUB, Cost);
}
