namespace Quillbrook.Game.Shop.Stores;

/// <summary>The server's answers to a purchase that the shop acts on.</summary>
public static class PurchaseCode
{
    public const int Ok = 200;
    public const int BalanceShort = 402;
}
