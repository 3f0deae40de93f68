/*
 * Shows one login campaign as a calendar of dated cards. The shorter Init overloads look a
 * campaign up and end in the one that takes it directly, which either builds the panel or closes
 * it. SetPanel makes the cells once and dresses them in the theme; ShowDays fills them from the
 * campaign's days. RefreshPanel calls only ShowDays, so the number of cells stays what SetPanel
 * made it.
 */
using System.Globalization;
using Quillbrook.Game.Home.Lobby;

namespace Quillbrook.Game.Progression.Logins;

/// <summary>The calendar of a login campaign, dressed in that campaign's theme.</summary>
public sealed class SpecialLoginBonusPanel : LoginBonusPanel
{
    private readonly Label period = new(TextStyle.Small.OfSize(32));
    /// <summary>
    /// Set by ShowDays, so that a refresh can find the same campaign again in a list that may have
    /// changed.
    /// </summary>
    private int campaignId = -1;

    public List<SpecialLoginBonusContent> specialLoginContent { get; } = [];

    private static List<RemoteSpecialLoginBonusData> Campaigns => LocalDataManager.Instance.specialLoginBonusDatas;

    public static RemoteSpecialLoginBonusData? GetCurSpecialLoginBonusData() => Campaigns.FirstOrDefault();

    /// <summary>
    /// Yields -1 when there is no campaign; if the lookup by id then finds nothing, the popup
    /// closes.
    /// </summary>
    public static int GetSpecialLoginBonusId() => GetCurSpecialLoginBonusData()?.id ?? -1;

    public override void Init(HomePage page, Action? closePanelCallback) =>
        Init(GetSpecialLoginBonusId(), page, closePanelCallback);

    public void Init(int id, HomePage page, Action? closePanelCallback) =>
        Init(Campaigns.Find(campaign => campaign.id == id), page, closePanelCallback);

    /// <summary>With no campaign to show, the popup closes again.</summary>
    public void Init(RemoteSpecialLoginBonusData? campaign, HomePage page, Action? closePanelCallback)
    {
        // Comes first because ClosePanel runs the callback stored here, so a caller is also told
        // when there was nothing to show.
        base.Init(page, closePanelCallback);
        if (campaign is { days.Count: > 0 })
            SetPanel(campaign);
        else
            ClosePanel();
    }

    /// <summary>A campaign whose run has ended shows the next run, which has as many days.</summary>
    public override void RefreshPanel()
    {
        // Falls back to the first campaign when the shown one is gone. The cells are not rebuilt,
        // so a campaign with another number of days leaves the panel as it is, and a panel that
        // never got cells is skipped.
        if ((Campaigns.Find(campaign => campaign.id == campaignId) ?? GetCurSpecialLoginBonusData()) is { } campaign
            && campaign.days.Count == specialLoginContent.Count && specialLoginContent.Count > 0)
            ShowDays(campaign);
    }

    /// <summary>
    /// Expects the days in order and at least one of them, since it reads the period from the first
    /// and the last.
    /// </summary>
    private static string EventPeriod(List<SpecialLoginBounsData> days)
    {
        var (first, last) = (SpecialLoginBonusContent.DateOf(days[0]), SpecialLoginBonusContent.DateOf(days[^1]));
        return Text("TEXT_SPECIAL_LOGIN_BONUS_PERIOD", Month(first), first.Day, Month(last), last.Day);

        // March is "Mar" in English and "3" in other languages. The percent sign is needed because
        // "M" alone is a standard format that gives month and day together.
        static string Month(DateTime date) =>
            date.ToString(LocalizationManager.Instance.language == Language.EN ? "MMM" : "%M", CultureInfo.InvariantCulture);
    }

    private void SetPanel(RemoteSpecialLoginBonusData campaign)
    {
        var theme = new CampaignTheme(campaign);
        for (var index = 0; index < campaign.days.Count; index++)
        {
            var isLast = index == campaign.days.Count - 1;
            var cell = new SpecialLoginBonusContent(isLast);
            // A picture missing from the theme leaves the cell with the paper it already has.
            cell.btn.Paper = (isLast ? theme.LastPaper : theme.Paper) ?? cell.btn.Paper;
            specialLoginContent.Add(cell);
        }
        ShowDays(campaign);

        (Title, Ribbon.Ramp, Frame.Surface) = (Text(campaign.title), Ramp.Red, Surfaces.Dark);
        if (theme.Frame is { } frame)
            Frame.Add(new Picture(frame) { KeepsAspect = false }.Fill(new Insets(Space.Small, Space.Small))).SiblingIndex = 0;
        Frame.With(
            new Picture(theme.Title) { Active = theme.Title is not null },
            new Pill(Surfaces.WellPill) { period },
            LoginDayTile.Calendar(specialLoginContent));
    }

    private void ShowDays(RemoteSpecialLoginBonusData campaign)
    {
        campaignId = campaign.id;
        // Sorted so that the highest id lands in the last cell, which is the wide one. Ids count
        // from 1 and cells from 0: id 1 becomes day 0, and ReceiveReward adds the 1 back when it
        // claims.
        var days = campaign.days.OrderBy(day => day.id).ToList();
        foreach (var (cell, day) in specialLoginContent.Zip(days))
            cell.Init(campaign.id, day.id - 1, day.didCollect, day.active, day);
        period.Text = EventPeriod(days);
    }
}
