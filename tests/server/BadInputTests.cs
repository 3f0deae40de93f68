/*
 * Sends malformed, oversized, forbidden and overly broad requests to a test server and checks that
 * they are turned down with the right status. The first test also compares the player's document
 * before and after the whole series, and the second shows that a refused search passes once it
 * carries a limit. Bundle names are requested over plain HTTP, without a player.
 */
using System.Net;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Server;

public sealed class BadInputTests : ServerTest
{

    [Fact]
    public void A_bad_request_is_refused_with_a_reason_and_changes_nothing()
    {
        var player = Server.NewPlayer(new() { ["team"] = (int[])[1, 2] });
        // Each Update also sets coin to 1, which is valid by itself, so a request applied only in
        // part would show against this copy.
        var before = player.Document.ToString();
        // With three dollar signs only triple braces are filled in, so the single and double ones
        // stay as JSON. The field text goes in raw and may therefore be broken on purpose.
        string Update(string field) => $$$"""{"collection":"players","id":"{{{player.Id}}}","fields":{"coin":1,{{{field}}}}}""";
        // Nested(2) gives {"a":{"a":1}}. One request sets 15 such levels under a path of ten
        // names, so that the depth comes from both together.
        string Nested(int depth) => string.Concat(Enumerable.Repeat("""{"a":""", depth)) + "1" + new string('}', depth);

        (int Status, string Route, string Body)[] requests =
        [
            (400, Routes.UpdateDocument, ""),
            (400, Routes.UpdateDocument, "[]"),
            (400, Routes.UpdateDocument, """{"collection":"players" """),
            (400, Routes.UpdateDocument, Update("\"a\":1") + "{}"),
            (400, Routes.UpdateDocument, """{"collection":"players","id":"x","fields":7}"""),
            (400, Routes.UpdateDocument, Update("\"a..b\":1")),
            (400, Routes.UpdateDocument, Update("\"\":1")),
            (400, Routes.UpdateDocument, Update("\"a.$time\":\"junk\"")),
            (400, Routes.UpdateDocument, Update("\"a\":{\"$time\":\"junk\"}")),
            (400, Routes.UpdateDocument, Update("\"a\":\"\\ud800\"")),
            (400, Routes.UpdateDocument, Update("\"a\":1e999")),
            (400, Routes.UpdateDocument, Update("\"team.2000000000\":1")),
            (400, Routes.UpdateDocument, Update($"\"a.a.a.a.a.a.a.a.a.a\":{Nested(15)}")),
            (400, Routes.UpdateDocument, Nested(10_000)),
            (400, Routes.UpdateDocument, Update($"\"a\":\"{new string('x', 600_000)}\"")),
            (413, Routes.SetDocument, $$$"""{"collection":"logs","id":"large","fields":{"a":"{{{new string('x', 600_000)}}}"}}"""),
            (413, Routes.UpdateDocument, Update($"\"a\":\"{new string('x', 2_000_000)}\"")),
            (400, Routes.SetDocument, """{"collection":"logs","id":"../'; DROP TABLE documents; --","fields":{}}"""),
            (403, Routes.GetDocument, """{"collection":"players' OR 1=1 --","id":"x"}"""),
            (400, Routes.FindDocuments, """{"collection":"rankings","filters":[null]}"""),
            (400, Routes.FindDocuments, """{"collection":"rankings","filters":[{"path":"a","comparison":99}]}"""),
            (400, Routes.FindDocuments, """{"collection":"rankings","filters":[{"path":"a","comparison":5,"value":1}]}"""),
            (400, Routes.FindDocuments, """{"collection":"rankings","orderings":[{}]}"""),
            (400, Routes.FindDocuments, """{"collection":"rankings","maxCount":-1}"""),
            (403, Routes.SignIn, """{"credential":{"provider":"facebook","code":"1234","isNew":true}}"""),
            (403, Routes.Link, "{}"),
            (404, Routes.Unlink, """{"provider":"a.b"}"""),
            (400, Routes.Functions + "getAppVersion", "nonsense"),
            (404, Routes.Functions + "noSuchFunction", "{}"),
        ];

        // Assert.All runs the whole list and reports the failures together. The exact status
        // matters: a string of 600,000 characters is answered with 400 in an update but with 413
        // in a new log entry, and one of 2,000,000 with 413 in an update too. Some bodies are
        // well-formed JSON with impossible values, such as half a surrogate pair or 1e999, which
        // is beyond the range of a double.
        Assert.All(requests, request =>
        {
            var (status, body) = player.Post(request.Route, request.Body);
            Assert.Equal(request.Status, status);
            Assert.NotEmpty(body.GetString("error"));
        });
        Assert.Equal(before, player.Document.ToString());
        // A refusal is an expected answer, so none of these requests may leave an entry among the
        // server's errors.
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public void A_search_that_matches_too_much_is_refused_until_it_is_limited()
    {
        Server.Write(db =>
        {
            // Counting from 0 through 2000 makes 2001 entries, one more than the limit of 2000
            // used below. Every player gets level 1, so the filtered search matches too many as
            // well.
            for (var n = 0; n <= 2000; n++)
            {
                db.Set(Collections.Rankings, $"entry{n}", new DocMap { ["score"] = n });
                db.Set(Collections.Players, $"player{n}", new DocMap { ["level"] = 1, ["teamLogic"] = 0 });
            }
        });
        var player = Server.NewPlayer();
        Query[] searches = [Query.On(Collections.Rankings), Query.On(Collections.Players).Where("level", 1)];

        Assert.All(searches, search =>
        {
            Assert.Equal(400, player.Send(Routes.FindDocuments, search).Status);
            // The same search with a limit must return the full 2000, which shows that the count
            // was the only reason for the refusal.
            var answer = player.Send(Routes.FindDocuments, search.Limit(2000));
            Assert.Equal(2000, answer.Body.To<DocumentsReply>().Documents.Count);
        });
    }

    [Fact]
    public async Task A_bundle_name_is_never_a_path()
    {
        // The names try an encoded slash, encoded dots, an absolute path, a name with a folder, a
        // step back up and no name at all; each must end in a plain 404.
        string[] names = ["..%2Fbundles.json", "%2e%2e/%2e%2e/etc/passwd", "/etc/passwd", "art/coin.svg", "ui%2F..", ""];
        foreach (var name in names)
        {
            using var response = await Server.Http.GetAsync(Routes.Bundles + name, TestContext.Current.CancellationToken);
            Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        }
    }

}
