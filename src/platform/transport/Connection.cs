using System.Net.Http.Headers;
using Quillbrook.Engine;
using Quillbrook.Platform.Accounts;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Platform.Transport;

/// <summary>HTTP to the back end. A request takes its body and its token as they are at the moment of the call.</summary>
internal sealed class Connection(App app, BackendSettings settings, StoredSession session) : IDisposable
{
    private const string JsonType = "application/json";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(3);

    private readonly RequestLane lane = new(app);

    public HttpClient Http { get; } = new(new SocketsHttpHandler
    {
        UseProxy = !settings.Address.IsLoopback,
        UseCookies = false,
        ConnectTimeout = TimeSpan.FromSeconds(10),
    })
    {
        BaseAddress = settings.Address,
        Timeout = Timeout,
    };

    /// <summary>A GET that needs no token and waits for no other request.</summary>
    public Task<WebReply> Get(string path, TimeSpan? timeout = null) =>
        app.Outside(() => Send(new HttpRequestMessage(HttpMethod.Get, path), timeout ?? Timeout));

    public async Task<WebReply> Post(string path, byte[] json, bool writes) =>
        (await Exchange(path, json, writes, static _ => true)).Reply;

    /// <summary>Sends a record that changes nothing, and reads the answer.</summary>
    public Task<T> Ask<T>(string path, object request) => Read<T>(path, request, writes: false);

    /// <summary>Sends a record that changes something, and reads the answer.</summary>
    public Task<T> Tell<T>(string path, object request) => Read<T>(path, request, writes: true);

    public Task Tell(string path, object request) => Tell<DocMap>(path, request);

    public void Dispose()
    {
        lane.Drained.Wait(ClosingTime);
        Http.Dispose();
    }

    // An answer is read where it arrives, off the game's thread: one that holds other players' records may be megabytes long,
    // and no frame should wait while it is parsed.
    private async Task<T> Read<T>(string path, object request, bool writes)
    {
        var (reply, body) = await Exchange(path, DocJson.ToTagged(request), writes, reply => reply.IsSuccess ? reply.Read<T>() : default);
        return reply.IsSuccess && body is { } read ? read : reply.Read<T>();
    }

    private async Task<(WebReply Reply, T? Body)> Exchange<T>(string path, byte[] json, bool writes, Func<WebReply, T?> read)
    {
        var token = session.Current?.Token;
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(json) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue(JsonType);
        request.Headers.Accept.ParseAdd(JsonType);
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);

        var (reply, body) = await lane.Run(async () =>
        {
            var reply = await Send(request, Timeout);
            return (reply, read(reply));
        }, writes);
        if (reply.Status == 401 && token == session.Current?.Token)
            session.Suspend();
        return (reply, body);
    }

    private async Task<WebReply> Send(HttpRequestMessage request, TimeSpan timeout)
    {
        using var patience = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Http.SendAsync(request, patience.Token);
            var status = (int)response.StatusCode;
            var text = await response.Content.ReadAsStringAsync(patience.Token);
            return new WebReply(status, text, response.IsSuccessStatusCode ? "" : $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            var isUnsent = error is HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError };
            return new WebReply(0, "", error.Message, isUnsent);
        }
        finally
        {
            request.Dispose();
        }
    }
}
