using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Hosting;

/// <summary>Reading requests and writing replies, the same way for every endpoint.</summary>
internal static class Exchange
{
    public const string Json = "application/json; charset=utf-8";
    public const string Html = "text/html; charset=utf-8";
    public const string PlainText = "text/plain; charset=utf-8";
    public const string Zip = "application/zip";

    private const string Bearer = "Bearer ";
    private const int ChunkBytes = 16 * 1024;

    /// <summary>Answers a POSTed record, given the sender's token, with another record.</summary>
    public static void MapMessage<T>(this IEndpointRouteBuilder routes, string path, Func<T, string?, Task<object>> answer) =>
        routes.MapTagged<T>(path, async (request, token) => DocJson.ToTagged(await answer(request, token)));

    /// <summary>Like <see cref="MapMessage"/>, for an answer that is in tagged JSON already.</summary>
    public static void MapTagged<T>(this IEndpointRouteBuilder routes, string path, Func<T, string?, Task<byte[]>> answer) =>
        routes.MapPost(path, async http =>
        {
            var request = DocJson.ParseMap(await http.ReadBody(), tagged: true).To<T>();
            await http.Send(await answer(request, http.Token()), Json);
        });

    /// <summary>Like <see cref="MapMessage"/>, for an answer that needs more of the request than its token.</summary>
    public static void MapExchange<T>(this IEndpointRouteBuilder routes, string path, Func<T, HttpContext, Task<object>> answer) =>
        routes.MapPost(path, async http =>
        {
            var request = DocJson.ParseMap(await http.ReadBody(), tagged: true).To<T>();
            await http.Send(DocJson.ToTagged(await answer(request, http)), Json);
        });

    public static void MapCommand<T>(this IEndpointRouteBuilder routes, string path, Func<T, string?, Task> act) =>
        routes.MapMessage<T>(path, async (request, token) =>
        {
            await act(request, token);
            return new DocMap();
        });

    public static string? Token(this HttpContext http) =>
        http.Request.Headers.Authorization is [{ } header] && header.StartsWith(Bearer, StringComparison.Ordinal)
            ? header[Bearer.Length..]
            : null;

    /// <summary>The whole body, held to the server's <see cref="BodyAllowance"/> until the request has been answered.</summary>
    public static async Task<byte[]> ReadBody(this HttpContext http)
    {
        var allowance = http.RequestServices.GetRequiredService<BodyAllowance>();
        var hold = allowance.Open(Asker.Current.Account, http.Connection.RemoteIpAddress);
        http.Response.RegisterForDispose(hold);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted);
        deadline.CancelAfter(allowance.Time);

        using var body = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            int read;
            while ((read = await http.Request.Body.ReadAsync(chunk, deadline.Token)) > 0)
            {
                hold.Take(read);
                body.Write(chunk, 0, read);
            }
        }
        catch (OperationCanceledException) when (!http.RequestAborted.IsCancellationRequested)
        {
            throw new BackendException(408, "A request's body took too long to arrive.");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        return body.ToArray();
    }

    public static Task Send(this HttpContext http, string text, string contentType) =>
        http.Send(Encoding.UTF8.GetBytes(text), contentType);

    /// <summary>Sends an answer made for this request, held to the server's <see cref="AnswerAllowance"/> until it has gone.</summary>
    public static Task Send(this HttpContext http, byte[] body, string contentType) =>
        http.Send(body, contentType, isKept: false);

    /// <summary>
    /// Like <see cref="Send(HttpContext, byte[], string)"/>, for an answer that the server keeps for everyone who asks: what
    /// it holds for this request is only the web server's copy.
    /// </summary>
    public static Task SendKept(this HttpContext http, byte[] body, string contentType) =>
        http.Send(body, contentType, isKept: true);

    /// <summary>Sends an answer whose hold has held what it was made of since its reading, and now holds the answer.</summary>
    public static async Task Send(this HttpContext http, byte[] body, string contentType, AnswerAllowance.Hold hold)
    {
        hold.TakeUpTo(Held(body, isKept: false));
        await http.SendBriskly(body, contentType, AnswerAllowance.PaceOf(hold));
    }

    /// <summary>Sends a refusal, which holds too little to be held to account, and goes out whatever others hold.</summary>
    public static Task SendRefusal(this HttpContext http, string text) =>
        http.SendBriskly(Encoding.UTF8.GetBytes(text), Json, AnswerAllowance.OwnPace);

    /// <summary>
    /// Sends the answer, and cuts the connection of a reader who takes it too slowly: when a part of it waits longer than
    /// <see cref="Pace.Stall"/> to go out, or the whole takes longer than its pace allows. What the answer holds is then given
    /// back as soon as it would have been once sent.
    /// </summary>
    /// <remarks>
    /// The web server copies what it is given to write before it sends it, so the answer is given to it a part at a time:
    /// a reader who takes nothing then leaves no more than a part or two of it in the server's hands.
    /// </remarks>
    private static async Task SendBriskly(this HttpContext http, byte[] body, string contentType, Pace pace)
    {
        http.Response.ContentType = contentType;
        http.Response.ContentLength = body.Length;
        if (HttpMethods.IsHead(http.Request.Method))
            return;
        // One part goes out at once and never waits, so the game's small answers need no watch.
        if (body.Length <= ChunkBytes)
        {
            await http.Response.Body.WriteAsync(body, http.RequestAborted);
            return;
        }

        using var whole = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted);
        whole.CancelAfter(pace.Allowed(body.Length));
        using var part = CancellationTokenSource.CreateLinkedTokenSource(whole.Token);
        try
        {
            for (var sent = 0; sent < body.Length; sent += ChunkBytes)
            {
                part.CancelAfter(pace.Stall);
                await http.Response.Body.WriteAsync(body.AsMemory(sent, Math.Min(ChunkBytes, body.Length - sent)), part.Token);
            }
        }
        catch (OperationCanceledException) when (!http.RequestAborted.IsCancellationRequested)
        {
            http.Abort();
        }
    }

    private static async Task Send(this HttpContext http, byte[] body, string contentType, bool isKept)
    {
        var allowance = http.RequestServices.GetRequiredService<AnswerAllowance>();
        using var hold = allowance.Open(Asker.Current.Account, http.Connection.RemoteIpAddress);
        hold.Take(Held(body, isKept));
        await http.SendBriskly(body, contentType, AnswerAllowance.PaceOf(hold));
    }

    // The answer itself, unless the server keeps it anyway, and the web server's copy of the parts under way.
    private static long Held(byte[] body, bool isKept) =>
        (isKept ? 0 : body.Length) + Math.Min(body.Length, AnswerAllowance.SendingBytes);

    /// <summary>How fast an answer must go out: no part of it stalls longer than a while, and the whole within its time.</summary>
    /// <param name="Grace">What a connection is given before its rate counts, as a phone's network wakes.</param>
    /// <param name="BytesPerSecond">The slowest rate at which the rest must follow.</param>
    public sealed record Pace(TimeSpan Stall, TimeSpan Grace, int BytesPerSecond)
    {
        public TimeSpan Allowed(int bytes) => Grace + TimeSpan.FromSeconds((double)bytes / BytesPerSecond);
    }
}
