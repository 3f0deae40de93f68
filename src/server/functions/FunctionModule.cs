/*
 * Maps one route for all cloud functions and carries each call from HTTP to its reply. Serve
 * parses the request and reads ahead outside the transaction; inside it, Run admits the caller and
 * hands over to LastAnswers, which runs the function or repeats an earlier answer.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Functions;

/// <summary>Serves every <see cref="CloudFunction"/>.</summary>
internal sealed class FunctionModule : ServerModule
{
    public override void Map(IEndpointRouteBuilder routes, ServerServices services)
    {
        // Two functions with the same name make ToDictionary throw here, while routes are being
        // mapped.
        var functions = Discovery.All<CloudFunction>().ToDictionary(function => function.Name);
        routes.MapMethods(Routes.Functions + "{name}", [HttpMethods.Post, HttpMethods.Get], http =>
            functions.TryGetValue($"{http.Request.RouteValues["name"]}", out var function)
                ? Serve(function, http, services)
                : throw BackendException.NotFound("There is no such function."));
    }

    private static async Task Serve(CloudFunction function, HttpContext http, ServerServices services)
    {
        var isGet = HttpMethods.IsGet(http.Request.Method);
        if (isGet && !function.IsReadOnly)
            throw new BackendException(405, "This function takes a POST.");

        var request = isGet ? [] : DocJson.ParseMap(await http.ReadBody(), tagged: false);
        var token = http.Token();
        // Read before the call queues with the writes; a refusal of what it read comes in its turn, after the token's.
        var read = new Lazy<object?>(() => function.Read(request));
        // The Lazy caches what its factory throws, so a BackendException swallowed here is thrown
        // again when the function calls ReadBy. Other exceptions end the call now.
        try
        {
            _ = read.Value;
        }
        catch (BackendException)
        {
        }

        Reply Run(Transaction db) => LastAnswers.Run(
            db, function, Admission.Admit(services, db, function.Access, request, token).WithReadAhead(read));

        // A write with code 200 is stored, as is a refusal marked by Kept, such as a replay's 404;
        // other failures leave no changes.
        var reply = await (function.IsReadOnly ? services.Store.Read(Run) : services.Store.Write(Run, outcome => outcome.IsStored));
        await http.Send(reply.ToString(), reply.PlainText is null ? Exchange.Json : Exchange.PlainText);
    }
}
