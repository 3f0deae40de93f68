/*
 * Feeds RoomSummary.Parse with summaries that hold hostile values and checks that the seated
 * player is still usable. Each case starts from the client's own valid summary and spoils one
 * group of fields, so a failure points to that group. A second test sends an honest summary
 * through the same parser and expects it back unchanged.
 */
using Quillbrook.Game.Battle;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Kit.Hostile;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Battle.Driver;

/// <summary>The other player's summary, as a modified game may put it in the room, read before a board is built from it.</summary>
public sealed class RoomSummaryTests : IDisposable
{
    private static readonly string[] Numbers =
        ["level", "trophyNum", "pvpWin", "pvpLose", "pvpConsecWin", "teamValue", "topWave", "skinId", "skinLevel", "critDamageBonus"];

    private readonly Client client = Client.SignedIn();

    /// <summary>
    /// Only the kind and name travel as test data, and the test looks the value up again, so each
    /// case has a readable name.
    /// </summary>
    public static TheoryData<string, string> Cases => new(HostileValues.All.Select(entry => (entry.Kind, entry.Name)));

    public void Dispose() => client.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_summary_out_of_shape_seats_a_player_within_the_games_ranges_with_five_dice_of_their_class(string kind, string name)
    {
        var value = HostileValues.Named(kind, name);
        // The managers read below belong to the current app.
        client.App.MakeCurrent();
        var sent = DocJson.ParseMap(Json.Write(LocalDataManager.Instance.GetPlayerGameData(0)));
        var team = (List<object?>)sent["team"]!;
        switch (kind)
        {
            case "number":
                foreach (var field in Numbers)
                    sent[field] = value;
                (team[0], team[1]) = (new DocMap { ["id"] = value, ["level"] = 0L }, new DocMap { ["id"] = 2L, ["level"] = value });
                break;
            case "text":
                (sent["userName"], sent["countryCode"]) = (value, value);
                break;
            default:
                // Here the whole team is replaced, not a member of it.
                sent["team"] = value;
                break;
        }

        var seated = RoomSummary.Parse(DocJson.ToText(sent));

        Assert.NotNull(seated);
        Assert.InRange(seated.level, 1, PeerRanges.TopLevel);
        Assert.All(
            [seated.trophyNum, seated.pvpWin, seated.pvpLose, seated.pvpConsecWin, seated.teamValue, seated.topWave],
            count => Assert.InRange(count, 0, PeerRanges.MostCount));
        Assert.Equal(1, seated.skinLevel);
        Assert.NotNull(SkinManager.Instance.GetSkinData(seated.skinId));
        Assert.InRange(seated.critDamageBonus, 0, PeerRanges.MostCritDamageBonus);
        // Nulls are dropped and ids made distinct before counting, so five means that each bad,
        // missing or repeated slot was filled with a different dice.
        Assert.Equal(5, seated.team.OfType<PlayerDiceData>().DistinctBy(dice => dice.id).Count());
        Assert.All(seated.team, dice => Assert.InRange(dice!.level, 0, PeerRanges.TopClassUps(dice.id)));
    }

    [Fact]
    public void A_summary_of_the_games_own_reads_back_as_it_was_sent()
    {
        client.App.MakeCurrent();
        // These fields are set away from their plain values so that losing one would show. 0.25 is
        // exact in binary and survives the text form.
        var sent = LocalDataManager.Instance.GetPlayerGameData(0) with { havePvpFire = true, skinLevel = 1, critDamageBonus = 0.25f };

        Assert.Equivalent(sent, RoomSummary.Parse(Json.Write(sent)), strict: true);
    }
}
