using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Hosting;

/// <summary>Names who each request is for (<see cref="Asker"/>): its network, and the account of its token once that is known.</summary>
internal sealed class Askers
{
    // Forgotten all at once when this many are known; each token is known again by its next request.
    private const int MostKnown = 100_000;

    private readonly ConcurrentDictionary<string, string> owners = new(StringComparer.Ordinal);

    public async Task Handle(HttpContext http, RequestDelegate next)
    {
        var token = http.Token();
        var account = token is null ? null : owners.GetValueOrDefault(token, token);
        Asker.Current = new Asker(Networks.Of(http.Connection.RemoteIpAddress)?.ToString(), account);
        await next(http);
    }

    /// <summary>Notes whose a token is, once a request has shown it to be theirs.</summary>
    public void Note(string token, string accountId)
    {
        if (owners.Count >= MostKnown)
            owners.Clear();
        owners[token] = accountId;
    }
}
