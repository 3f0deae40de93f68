/*
 * Registers two plain-text GET routes: one answers only once a database read has completed, the
 * other echoes the connection's remote address.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Quillbrook.Protocol;

namespace Quillbrook.Server.Hosting;

/// <summary>The health check, which includes the database, and the answer to "what is my address".</summary>
internal sealed class StatusModule : ServerModule
{
    public override void Map(IEndpointRouteBuilder routes, ServerServices services)
    {
        routes.MapGet(Routes.Health, async http =>
        {
            // The number is discarded: a read that throws keeps "ok" from being sent.
            await services.Store.Read(db => db.LastNumber("userId"));
            await http.Send("ok", Exchange.PlainText);
        });

        routes.MapGet(Routes.PublicIp, http =>
        {
            var address = http.Connection.RemoteIpAddress;
            // An IPv4-mapped IPv6 address is unwrapped to plain IPv4; a null address becomes empty
            // text.
            return http.Send($"{(address is { IsIPv4MappedToIPv6: true } ? address.MapToIPv4() : address)}", Exchange.PlainText);
        });
    }
}
