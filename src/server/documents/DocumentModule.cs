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
        GuardedDocuments Guard(Transaction db, string? token, AnswerAllowance.Hold? held = null) =>
            new(new Visit(db, services.RequireCaller(db, token), services.Remote), held);

        routes.MapMessage<DocumentRequest>(Routes.GetDocument, async (request, token) =>
            await store.Read(db => DocumentsReply.Of(Guard(db, token).Get(request.Collection, request.Id))));

        // The documents go out as they are stored, which spares parsing and writing again every one of them. What they hold is
        // held to account until the answer has gone out, however slowly its asker reads it.
        routes.MapPost(Routes.FindDocuments, async http =>
        {
            var query = DocJson.ParseMap(await http.ReadBody(), tagged: true).To<Query>();
            using var held = services.Answers.Open();
            var found = await store.Read(db => Guard(db, http.Token(), held).FindStored(query));
            await http.Send(DocumentsReply.ToTagged(found.ConvertAll(each => (each.Id, each.Fields))), Exchange.Json);
        });

        routes.MapMessage<Query>(Routes.CountDocuments, async (query, token) =>
            await store.Read(db => new CountReply(Guard(db, token).Count(query))));

        routes.MapMessage<DocumentRequest>(Routes.SetDocument, async (request, token) => DocumentsReply.Of(
            await store.Write(db => Guard(db, token).Set(request.Collection, request.Id, FieldsOf(request)))));

        routes.MapMessage<DocumentRequest>(Routes.UpdateDocument, async (request, token) => DocumentsReply.Of(
            await store.Write(db => Guard(db, token).Update(request.Collection, request.Id, FieldsOf(request)))));
    }

    private static DocMap FieldsOf(DocumentRequest request) =>
        request.Fields ?? throw BackendException.BadInput("A write needs its fields.");
}
