/*
 * Reloads the Home scene after a long absence or a lost connection. Losing focus stores the time,
 * and regaining it compares that time with the configured number of minutes. Failures go through
 * OfferRetry, whose message leads to Retry when it goes away.
 */
using System.Globalization;
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Platform;

namespace Quillbrook.Game.Home;

public sealed partial class PageManager
{
    private bool isOfferingRetry;

    protected override void OnAwayChanged(bool away) => OnGameFocus(!away);

    private void OnGameFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            // The "O" format keeps the UTC mark, which RoundtripKind restores on reading, so both
            // sides of the comparison are in UTC.
            App.Preferences.Set(UserData.HOME_SLEEP_TIME, App.Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            return;
        }
        if (HasSleptLong())
            Run(ReloadHomeScene());
        InAppEventManager.AccessLog();
    }

    private bool HasSleptLong()
    {
        // A missing or unreadable time counts as no long sleep. With a limit of 30, leaving at
        // 10:00 means a reload only after 10:30.
        var stored = App.Preferences.GetString(UserData.HOME_SLEEP_TIME);
        return DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var since)
            && App.Clock.UtcNow > since.AddMinutes(RemoteDataManager.Instance.gameConfigNode.home_reload_time);
    }

    private IEnumerable<Wait> ReloadHomeScene()
    {
        // Waits so that the scene is not replaced under a running ad.
        yield return Wait.Until(() => !AdsManager.Instance.isShowingAd);
        App.Scenes.Load(SceneNames.Home);
    }

    private void CheckConnectionOnFailed() => OfferRetry(Text("TEXT_LOST_CONNECTION"));

    // A lost connection also fails the start-up step that is under way; one message does for both.
    private void OfferRetry(string message)
    {
        if (IsDestroyed || isOfferingRetry)
            return;
        isOfferingRetry = true;
        topBar.ShowErrorMessage(message, () => Retry().Forget());
    }

    private async Task Retry()
    {
        await ConnectionLoadingUI.While(() => Backend.Current.Reachability.Probe());
        // Cleared before the check, because OfferRetry returns at once while it is set and no
        // second message could appear.
        isOfferingRetry = false;
        if (!InternetUtils.CheckReachability())
            CheckConnectionOnFailed();
        else if (!IsDestroyed)
            App.Scenes.Load(SceneNames.Home);
    }
}
