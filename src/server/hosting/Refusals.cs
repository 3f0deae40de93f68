/*
 * Wraps the rest of the request pipeline: a BackendException or BadHttpRequestException thrown
 * there keeps its status and message, anything else becomes a 500 through Report, and the result
 * goes out as JSON.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Hosting;

/// <summary>Turns whatever a request throws into a status and a short reason.</summary>
internal sealed class Refusals(ILogger log)
{
    public async Task Handle(HttpContext http, RequestDelegate next)
    {
        // Once the response has started its status can no longer change, and once the client has
        // gone no one reads a refusal, so in both cases the exception passes on uncaught.
        try
        {
            await next(http);
        }
        catch (Exception error) when (!http.Response.HasStarted && !http.RequestAborted.IsCancellationRequested)
        {
            var refusal = error switch
            {
                BackendException known => known,
                BadHttpRequestException bad => new BackendException(bad.StatusCode, bad.Message),
                _ => Report(http, error),
            };
            http.Response.StatusCode = refusal.Status;
            object body = new { code = refusal.Status, error = refusal.Message, errorCode = refusal.ErrorCode };
            // With zero seconds, the header, retryAfter and turn are all left out.
            if (refusal.RetrySeconds > 0)
            {
                http.Response.Headers.RetryAfter = $"{refusal.RetrySeconds}";
                body = new
                {
                    code = refusal.Status,
                    error = refusal.Message,
                    errorCode = refusal.ErrorCode,
                    retryAfter = refusal.RetrySeconds,
                    turn = refusal.Turn,
                };
            }

            // Takes nothing from AnswerAllowance, so a 503 for a spent allowance can still be
            // sent.
            await http.SendRefusal(DocJson.ToText(body));
        }
    }

    /// <summary>
    /// The exception's details go only to the log; the caller gets a fixed text.
    /// </summary>
    private BackendException Report(HttpContext http, Exception error)
    {
        log.LogError(error, "{Path} failed", http.Request.Path);
        return new BackendException(500, "The server could not complete the request.");
    }
}
