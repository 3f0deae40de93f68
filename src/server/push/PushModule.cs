/*
 * Maps three push routes, each resolving the caller through RequireActive and then running
 * PushDevices or PushOutbox inside one store transaction. Collecting only reads, so it records no
 * progress: the client names the last number it saw.
 */
using Microsoft.AspNetCore.Routing;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Push;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Push;

/// <summary>Push tokens and the collecting of messages over HTTP.</summary>
internal sealed class PushModule : ServerModule
{
    public override void Map(IEndpointRouteBuilder routes, ServerServices services)
    {
        var store = services.Store;
        routes.MapMessage<object>(Routes.RequestPushToken, async (_, token) =>
            await store.Write(db => PushDevices.Register(db, services.RequireActive(db, token))));

        routes.MapCommand<PushDevice>(Routes.DeletePushToken, (request, token) => store.Write(db =>
        {
            // An unknown token, or another account's, is passed over silently, so a repeated
            // delete does no harm; collecting with one answers not found.
            if (PushDevices.Find(db, services.RequireActive(db, token), request.Token) is { } device)
                db.Delete(PrivateCollections.PushDevices, device.Id);
        }));

        routes.MapMessage<PushDevice>(Routes.CollectPushMessages, async (request, token) => await store.Read(db =>
            PushDevices.Find(db, services.RequireActive(db, token), request.Token) is { } device
                ? PushOutbox.Collect(db, device, request.LastSeen)
                : throw BackendException.NotFound("The push token is not known.")));
    }
}
