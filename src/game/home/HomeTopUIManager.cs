/*
 * Keeps display copies of the player's name, country, rank, trophies and currency, and pushes them
 * into the bar's widgets. The numeric Update methods add a change to the copy and redraw, so a
 * caller can move the bar without touching the record. Refresh overwrites the copies from the
 * record and redraws with changes of zero. While the bar is enabled, BALANCE_CHANGED triggers
 * Refresh, which discards any difference that had built up.
 */
using Quillbrook.Game.Progression.Trophies;

namespace Quillbrook.Game.Home;

/// <summary>The top bar. Its numbers are copies, which may lag behind the player's record while rewards land.</summary>
public sealed partial class HomeTopUIManager : Node
{
    public const string DEFAULT_USER_NAME = "QuillbrookArena";

    public static HomeTopUIManager? Instance => App.Current.Find<HomeTopUIManager>();

    public string userName { get; private set; } = "";
    public string countryCode { get; private set; } = "";
    public int level { get; private set; } = 1;

    /// <summary>The trophies.</summary>
    public int exp { get; private set; }

    public int currLvExp => Trophies.getTrophyByLevel(level);
    public int nextLvExp => Trophies.getTrophyByLevel(level + 1);
    public int coin { get; private set; }
    public int gem { get; private set; }

    private static PlayerData Player => LocalDataManager.Instance.playerData;
    private static TrophyManager Trophies => TrophyManager.Instance;

    /// <summary>
    /// With thresholds 100 and 200, 150 trophies give 0.5. If the next threshold is not above the
    /// current one there is no range to divide by, so the bar is simply full or empty.
    /// </summary>
    private float ExpRatio => nextLvExp > currLvExp ? Maths.InverseLerp(currLvExp, nextLvExp, exp) : exp >= nextLvExp ? 1 : 0;

    /// <summary>Shows what the player's record holds.</summary>
    public void Refresh()
    {
        (coin, gem, exp, level) = (Player.coin, Player.gem, Player.trophyNum, Trophies.trophyLevel);
        PageManager.Instance?.menuBar.SetBallPageNotificationIcon();
        UpdateUserNameTxt(Player.userName);
        UpdateUserFlag(Player.countryCode);
        // A change of zero redraws without the pulse. The level has to be set before the trophy
        // bar is drawn, because both thresholds derive from it.
        UpdateLevel(0);
        UpdateExpBar(0);
        UpdateCoinTxt(0);
        UpdateGemTxt(0);
    }

    /// <summary>
    /// The default name is only shown; userName keeps the empty string.
    /// </summary>
    public void UpdateUserNameTxt(string name) => (userName, userNameTxt.Text) = (name, name == "" ? DEFAULT_USER_NAME : name);

    public void UpdateUserFlag(string code) => (countryCode, flagImg.Sprite) = (code, Icons.Flag(code));

    public void UpdateLevel(int delta)
    {
        level += delta;
        (levelImage.Sprite, levelTag.Caption) = (RankArt.Emblem(level), $"{level}");
        if (delta > 0)
            levelImage.Clips.Play(PulseClip);
    }

    /// <summary>A full bar raises the shown rank; an empty one never lowers it.</summary>
    public void UpdateExpBar(int delta)
    {
        exp += delta;
        // One gain can cross several thresholds. With 0, 100, 200 and 300 for levels 1 to 4, going
        // from 50 to 250 trophies at level 1 passes levels 1 and 2 and stops at 3, half full. The
        // top level ends the loop even though the bar stays full.
        while (ExpRatio >= 1 && level < Trophies.maxTrophyLevel)
            UpdateLevel(1);
        (expBar.Value, expBar.Caption) = (ExpRatio, $"{exp} / {nextLvExp}");
    }

    /// <summary>
    /// The copy is changed first and the new total is passed on. Only a rise counts up; a fall or a
    /// zero change appears at once.
    /// </summary>
    public void UpdateCoinTxt(int delta) => Show(coinPill, coin += delta, isRising: delta > 0);

    public void UpdateGemTxt(int delta) => Show(gemPill, gem += delta, isRising: delta > 0);

    /// <summary>For display only: the caller has charged the player.</summary>
    public void UseCoin(int amount) => UpdateCoinTxt(-amount);

    /// <inheritdoc cref="UseCoin"/>
    public void UseGem(int amount) => UpdateGemTxt(-amount);

    public void ShowTextMessage(string text, Action? confirm = null, Action? cancel = null) =>
        new TextMessageUI().Open(this).Init(text, confirm, cancel);

    public void ShowErrorMessage(string text, Action? gone = null) => new ErrorMessageUI().Open(this).Init(text, gone);

    /// <summary>
    /// Enabling does not itself refresh, so a balance change that came while the bar was disabled
    /// shows at the next event or Refresh call.
    /// </summary>
    protected override void OnEnable() => EventManager.StartListening(EventData.BALANCE_CHANGED, Refresh);

    protected override void OnDisable() => EventManager.StopListening(EventData.BALANCE_CHANGED, Refresh);

    private static void Show(CurrencyPill pill, int amount, bool isRising)
    {
        if (isRising)
            pill.CountTo(amount);
        else
            pill.Amount.Value = amount;
    }
}
