namespace Quillbrook.Game.Home.Details;

/// <summary>Pays for class-ups, one at a time: the coins go before the copies do, so two at once would be paid twice.</summary>
public sealed class ClassUpPayment : IPlayerScoped
{
    private bool isUnderWay;

    public static ClassUpPayment Instance => App.Current.Singleton<ClassUpPayment>();

    public static int PriceOf(DiceData dice) => DiceManager.Instance.GetDiceUpRequireCoin(dice.rare, dice.level);

    /// <summary>What the player lacks, or null.</summary>
    public static string? Refusal(DiceData dice) =>
        !IsAffordable(dice) ? Text("TEXT_NOT_ENOUGH_COIN") : !dice.isClassUpAvailable ? Text("TEXT_NOT_ENOUGH_COPY") : null;

    public bool Allows(DiceData dice) => !isUnderWay && dice.isClassUpAvailable && IsAffordable(dice);

    /// <summary>Yields whether the dice has gained a class. If not, nothing is spent and the player has been told why.</summary>
    public async Task<bool> UpgradeDice(DiceData dice)
    {
        if (isUnderWay)
            return false;
        if (Refusal(dice) is { } refusal)
            return Fail(refusal);

        var price = PriceOf(dice);
        var saved = new TaskCompletionSource<bool>();
        isUnderWay = true;
        LocalDataManager.Instance.UseCoin(price, saved.SetResult);
        var success = await saved.Task;
        isUnderWay = false;
        return UpgradeDiceTranction(success, dice, price);
    }

    private static bool IsAffordable(DiceData dice) => LocalDataManager.Instance.playerData.coin >= PriceOf(dice);

    private static bool UpgradeDiceTranction(bool success, DiceData dice, int price)
    {
        if (success)
        {
            DiceManager.Instance.LevelUpDice(dice.id, price).InBackground(nameof(DiceManager.LevelUpDice));
            SoundManager.Instance.PlaySFX(Sfx.PowerUp);
        }
        else
        {
            LocalDataManager.Instance.AddLocalCoin(price);
        }
        EventManager.TriggerEvent(EventData.BALANCE_CHANGED);
        return success || Fail(Text("TEXT_LOST_CONNECTION"));
    }

    private static bool Fail(string message)
    {
        SoundManager.Instance.PlaySFX(Sfx.Cancel);
        HomeTopUIManager.Instance?.ShowErrorMessage(message);
        return false;
    }
}
