namespace Quillbrook.Game.Data.Player;

public sealed partial class LocalDataManager
{
    // The "Local" operations follow a grant or charge that a cloud function has already made, and so save nothing.
    // While a balance waits to be stored, the device's copy of it follows them.
    public void AddLocalCoin(int coin)
    {
        playerData.coin = Filled(playerData.coin, coin);
        UnsentFields.Instance.Follow();
    }

    public void UseLocalCoin(int coin)
    {
        playerData.coin -= coin;
        UnsentFields.Instance.Follow();
    }

    public void AddLocalGem(int gem)
    {
        playerData.gem = Filled(playerData.gem, gem);
        UnsentFields.Instance.Follow();
    }

    public void UseLocalGem(int gem)
    {
        playerData.gem -= gem;
        UnsentFields.Instance.Follow();
    }

    // A mail sent before its rewards were bounded may give more than a balance holds: it fills the balance to the top.
    private static int Filled(int balance, int added) => (int)Math.Clamp((long)balance + added, int.MinValue, int.MaxValue);

    public void AddLocalFuncItem(string code) =>
        playerData.funcItemList = [.. playerData.funcItemList.Union([code]).Order(StringComparer.Ordinal)];

    public void AddCoin(int coin)
    {
        AddLocalCoin(coin);
        UnsentFields.Instance.Save("coin");
    }

    /// <summary>
    /// Spends coins that the player has. <paramref name="action"/> learns whether the first try stored that; the charge is
    /// sent again until it lands, as any balance is.
    /// </summary>
    public void UseCoin(int coin, Action<bool>? action = null)
    {
        Spend().Forget();

        async Task Spend()
        {
            if (playerData.coin < coin)
            {
                action?.Invoke(false);
                return;
            }

            UseLocalCoin(coin);
            var isStored = await UnsentFields.Instance.SaveAndHear("coin");
            if (!isStored)
                Log.Warn($"{nameof(UseCoin)} failed");
            action?.Invoke(isStored);
        }
    }

    public void AddGem(int gem)
    {
        AddLocalGem(gem);
        UnsentFields.Instance.Save("gem");
    }

    /// <summary>Spends gems, or does nothing when the player has too few.</summary>
    public void UseGem(int gem)
    {
        if (playerData.gem < gem)
            return;
        UseLocalGem(gem);
        UnsentFields.Instance.Save("gem");
    }

    public void ResetFuncItem()
    {
        playerData.funcItemList.Clear();
        PlayerService.SaveFuncItemList(playerData).InBackground(nameof(ResetFuncItem));
    }
}
