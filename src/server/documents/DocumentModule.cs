/*
 * Turns HTTP requests into guarded work on the document store. Each route resolves its caller from
 * the token inside the same transaction that does the work, and reaches documents only through
 * GuardedDocuments. Reads share a snapshot, while writes run in turn and are answered once they
 * are on disk. Finding is written out by hand, because its hold on the answer allowance must
 * outlast the read.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Hosting;
using Quillbrook.Server.Permissions;

namespace Quillbrook.Server.Documents;

/// <summary>The documents over HTTP.</summary>
internal sealed class DocumentModule : ServerModule
{
    public override void Map(IEndpointRouteBuilder routes, ServerServices services)
    {
        var store = services.Store;
        GuardedDocuments Guard(Transaction db, string? token) =>
            new(new Visit(db, services.RequireCaller(db, token), services.Remote));

        routes.MapMessage<DocumentRequest>(Routes.GetDocument, async (request, token) =>
            await store.Read(db => DocumentsReply.Of(Guard(db, token).Get(request.Collection, request.Id))));

        // The documents go out as they are stored, which spares parsing and writing again every one of them. What they hold is
        // held to account until the answer has gone out, against its asker's share as well as everyone's.
        routes.MapPost(Routes.FindDocuments, async http =>
        {
            var query = DocJson.ParseMap(await http.ReadBody(), tagged: true).To<Query>();
            // Declared outside the try so that the finally can release it however the request
            // ends; it stays null when the body or the token fails first.
            AnswerAllowance.Hold? held = null;
            try
            {
                var found = await store.Read(db =>
                {
                    var caller = services.RequireCaller(db, http.Token());
                    // Opened once the caller is known, as shares are counted by account and
                    // network, and before the find, which takes the hold.
                    held = services.Answers.Open(caller.AccountId, Networks.Of(http.Connection.RemoteIpAddress));
                    return new GuardedDocuments(new Visit(db, caller, services.Remote), held).FindStored(query);
                });
                var answer = DocumentsReply.ToTagged(found.ConvertAll(each => (each.Id, each.Fields)));
                // A read that completed has set the hold, so it is not null here.
                await http.Send(answer, Exchange.Json, held!);
            }
            finally
            {
                held?.Dispose();
            }
        });

        routes.MapMessage<Query>(Routes.CountDocuments, async (query, token) =>
            await store.Read(db => new CountReply(Guard(db, token).Count(query))));

        // Guard runs before FieldsOf, so the caller is resolved before missing fields are refused;
        // either one throwing leaves the store unchanged.
        routes.MapMessage<DocumentRequest>(Routes.SetDocument, async (request, token) => DocumentsReply.Of(
            await store.Write(db => Guard(db, token).Set(request.Collection, request.Id, FieldsOf(request)))));

        routes.MapMessage<DocumentRequest>(Routes.UpdateDocument, async (request, token) => DocumentsReply.Of(
            await store.Write(db => Guard(db, token).Update(request.Collection, request.Id, FieldsOf(request)))));
    }

    /// <summary>
    /// Only absent fields are refused here; an empty map passes on to the guard.
    /// </summary>
    private static DocMap FieldsOf(DocumentRequest request) =>
        request.Fields ?? throw BackendException.BadInput("A write needs its fields.");
}
