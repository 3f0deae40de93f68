using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Quillbrook.Kit;

/// <summary>How a request that a <see cref="FaultyLine"/> fails goes wrong.</summary>
public enum Fault
{
    /// <summary>It never reaches the server: the line answers 503.</summary>
    Refused,

    /// <summary>It never reaches the server, and no answer comes: the connection hangs a moment, then drops.</summary>
    Unanswered,

    /// <summary>The server does the work, but its answer never arrives.</summary>
    AnswerLost,
}

/// <summary>
/// A relay on loopback between one client and its server, which passes every request on until it is told to fail those to one
/// route. It keeps the routes that it saw, so that a test can learn which requests a flow sends, and what it sent.
/// </summary>
public sealed class FaultyLine : IDisposable
{
    // A headless client's clock stands still while its request is in flight, so to the game a short hang is as long as any.
    private static readonly TimeSpan HangTime = TimeSpan.FromSeconds(0.05);
    private static readonly HashSet<string> Unrelayed = new(StringComparer.OrdinalIgnoreCase)
    {
        "Host", "Connection", "Content-Length", "Transfer-Encoding", "Keep-Alive",
    };

    private readonly WebApplication web;
    private readonly HttpClient server;
    private volatile Rule? failing;
    private int failures;
    private int left;

    public FaultyLine(Uri serverAddress)
    {
        server = new HttpClient(new SocketsHttpHandler { UseProxy = false, UseCookies = false }) { BaseAddress = serverAddress };
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        web = builder.Build();
        web.Run(Relay);
        TestServer.Wait(async () =>
        {
            await web.StartAsync();
            return web;
        });
        Address = new Uri(web.Urls.First() + "/");
    }

    public Uri Address { get; }

    /// <summary>The player's address that it names to the server, as a proxy on the server's machine does; none by default.</summary>
    public string? ForwardedFor { get; init; }

    /// <summary>Each request's route, such as "functions/buyDice", in the order in which they came.</summary>
    public ConcurrentQueue<string> Routes { get; } = new();

    /// <summary>The route and body of each request that it passed on to the server, in the order in which they came.</summary>
    public ConcurrentQueue<(string Route, string Body)> Passed { get; } = new();

    /// <summary>How many requests it has failed.</summary>
    public int Failures => failures;

    /// <summary>Fails every request to this route from now on, until <see cref="Heal"/>, or only the next few.</summary>
    public void Fail(string route, Fault how, int? times = null)
    {
        left = times ?? int.MaxValue;
        failing = new Rule(route, how);
    }

    public void Heal() => failing = null;

    public void Dispose()
    {
        TestServer.Wait(async () =>
        {
            await web.DisposeAsync();
            return 0;
        });
        server.Dispose();
    }

    /// <summary>Its own faults, which answer 500: a request that it could not pass on.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    private async Task Relay(HttpContext context)
    {
        try
        {
            await Pass(context);
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            Errors.Enqueue($"{context.Request.Method} {context.Request.Path}: {error}");
            throw;
        }
    }

    private async Task Pass(HttpContext context)
    {
        var route = context.Request.Path.Value?.TrimStart('/') ?? "";
        Routes.Enqueue(route);
        var fault = failing is { } rule && rule.Route == route && Interlocked.Decrement(ref left) >= 0 ? rule.How : (Fault?)null;
        if (fault is not null)
            Interlocked.Increment(ref failures);
        if (fault == Fault.Refused)
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }
        if (fault == Fault.Unanswered)
        {
            await Task.Delay(HangTime);
            context.Abort();
            return;
        }

        using var request = await Copy(context.Request);
        if (ForwardedFor is not null)
            request.Headers.Add("X-Forwarded-For", ForwardedFor);
        Passed.Enqueue((route, request.Content is { } content ? await content.ReadAsStringAsync(context.RequestAborted) : ""));
        using var response = await Forward(request, context.RequestAborted);
        if (response is null)
        {
            // As if the client had no way to the server.
            context.Abort();
            return;
        }
        var body = await response.Content.ReadAsByteArrayAsync(context.RequestAborted);
        if (fault == Fault.AnswerLost)
        {
            context.Abort();
            return;
        }

        context.Response.StatusCode = (int)response.StatusCode;
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers).Where(header => !Unrelayed.Contains(header.Key)))
            context.Response.Headers[name] = values.ToArray();
        await context.Response.Body.WriteAsync(body, context.RequestAborted);
    }

    private async Task<HttpResponseMessage?> Forward(HttpRequestMessage request, CancellationToken cancellation)
    {
        try
        {
            return await server.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }

    private static async Task<HttpRequestMessage> Copy(HttpRequest incoming)
    {
        var request = new HttpRequestMessage(new HttpMethod(incoming.Method), incoming.Path.Value?.TrimStart('/') + incoming.QueryString);
        using var body = new MemoryStream();
        await incoming.Body.CopyToAsync(body);
        if (body.Length > 0 || HttpMethods.IsPost(incoming.Method))
            request.Content = new ByteArrayContent(body.ToArray());
        foreach (var (name, values) in incoming.Headers.Where(header => !Unrelayed.Contains(header.Key)))
        {
            if (!request.Headers.TryAddWithoutValidation(name, (IEnumerable<string?>)values))
                request.Content?.Headers.TryAddWithoutValidation(name, (IEnumerable<string?>)values);
        }
        return request;
    }

    private sealed record Rule(string Route, Fault How);
}
