/*
 * Gates the WebSocket route for rooms: the caller's account is checked first, then the kind of
 * request, and only then is the socket accepted and served until it ends.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Rooms;

/// <summary>Lets signed-in accounts through to the room service.</summary>
internal sealed class RoomModule : ServerModule
{
    public override void Map(IEndpointRouteBuilder routes, ServerServices services)
    {
        // Made once and shared by all connections, as it counts them by account and by network.
        var rooms = new RoomService(services);
        routes.MapGet(RoomLimits.Path, async http =>
        {
            var caller = await services.Store.Read(db => services.RequireActive(db, http.Token()));
            if (!http.WebSockets.IsWebSocketRequest)
                throw new BackendException(400, "Rooms are reached over a WebSocket.");

            using var connection = await http.WebSockets.AcceptWebSocketAsync();
            await rooms.Serve(connection, caller.AccountId, services.Stopping);
        });
    }
}
