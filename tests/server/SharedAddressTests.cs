using System.Net.Http.Headers;
using System.Text;
using Quillbrook.Game.Home;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Protocol.Content;
using Quillbrook.Protocol.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server;

/// <summary>
/// A class behind one school's address starts the game at the same moment, and every answer that its start and its Home
/// need comes whole, however many of them the server holds at once for that address.
/// </summary>
public sealed class SharedAddressTests
{
    private const string School = "203.0.113.50";

    private static readonly Query EveryBot = Query.On(Players).Where("teamLogic", Is.GreaterOrEqual, 0);

    private static readonly Query WeeklyBoard = Query.On(Rankings).Where("rankingType", "weekly").Where("gameType", "pvp")
        .OrderByDescending("score").Limit(100);

    [Fact]
    public void A_class_of_forty_behind_one_address_signs_in_and_loads_home_and_the_boards_at_once()
    {
        using var teacher = new Client(new ClientOptions { PublicAddress = School });
        var server = teacher.Server;
        var ranked = Enumerable.Range(1, 10).Select(n => server.NewPlayer(new() { ["trophyNum"] = n * 7 })).ToList();
        foreach (var (index, player) in ranked.Index())
            player.ReportPvp(player.Summary(), 10 + index);

        var pupils = Enumerable.Range(0, 39).Select(_ => Task.Run(() => StartTheGame(server))).ToList();
        teacher.SignIn().GoHome().OpenPage(PageTag.Ranking);
        teacher.Settle();

        Assert.Equal(ranked.Count, teacher.Home.rankingPage.pvpContainer.dataList.Count);
        Assert.All(pupils, pupil => Assert.All(pupil.GetAwaiter().GetResult(), answer =>
        {
            Assert.Equal(200, answer.Status);
            Assert.True(answer.IsWhole, answer.Route);
        }));
    }

    // What the game asks for as it starts and opens Home, with its largest answers all at once: the configuration, the
    // bundles, the player's record, every bot whole, and the board.
    private static async Task<(string Route, int Status, bool IsWhole)[]> StartTheGame(TestServer server)
    {
        var (status, body) = await Send(server, HttpMethod.Post, Routes.SignIn, null, new SignInRequest(null));
        Assert.Equal(200, status);
        var session = DocJson.ParseTagged(Encoding.UTF8.GetString(body)).To<Session>();
        (string, HttpMethod, object?)[] requests =
        [
            (Routes.Config, HttpMethod.Get, null),
            (Routes.Bundles + BundleManifest.Name, HttpMethod.Get, null),
            (Routes.Bundles + "localization", HttpMethod.Get, null),
            (Routes.GetDocument, HttpMethod.Post, new DocumentRequest(Players, session.AccountId)),
            (Routes.FindDocuments, HttpMethod.Post, EveryBot),
            (Routes.FindDocuments, HttpMethod.Post, WeeklyBoard),
        ];
        return await Task.WhenAll(requests.Select(async each =>
        {
            var (route, method, request) = each;
            var (answered, whole) = await Send(server, method, route, session.Token, request);
            return (route, answered, whole.Length > 0);
        }));
    }

    // The whole answer, or none when it was cut off on its way.
    private static async Task<(int Status, byte[] Body)> Send(
        TestServer server, HttpMethod method, string route, string? token, object? request)
    {
        using var message = new HttpRequestMessage(method, route);
        if (request is not null)
            message.Content = new ByteArrayContent(DocJson.ToTagged(request));
        message.Headers.Add("X-Forwarded-For", School);
        message.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        using var response = await server.Http.SendAsync(message);
        try
        {
            return ((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
        }
        catch (HttpRequestException)
        {
            return ((int)response.StatusCode, []);
        }
    }
}
