/*
 * Runs a local web server that relays WebSocket frames. Start gives each Authorization value one
 * queue of sockets; each request then runs Copy, which joins its queue and forwards to every
 * member, the sender included, until its own socket ends. The caller owns the running server that
 * it gets back.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Tools.Bench.Rooms;

/// <summary>The least that a relay can do: copy each frame, unread, to all who came with the same token.</summary>
internal static class BareRelay
{
    public static async Task<WebApplication> Start()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free one.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        var web = builder.Build();
        var rooms = new ConcurrentDictionary<string, ConcurrentQueue<WebSocket>>();
        web.UseWebSockets().Run(http => Copy(http, rooms.GetOrAdd($"{http.Request.Headers.Authorization}", _ => [])));
        await web.StartAsync();
        return web;
    }

    private static async Task Copy(HttpContext http, ConcurrentQueue<WebSocket> room)
    {
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        room.Enqueue(socket);
        var frame = new byte[4096].AsMemory();
        try
        {
            // A frame longer than the buffer goes on in parts: 5,000 bytes can leave as 4,096 with
            // the end flag unset, then 904 with it set.
            while (await socket.ReceiveAsync(frame, default) is { MessageType: WebSocketMessageType.Binary } part)
            {
                foreach (var member in room)
                    await member.SendAsync(frame[..part.Count], part.MessageType, part.EndOfMessage, default);
            }
        }
        catch (Exception error) when (RoomSocket.IsLoss(error))
        {
            socket.Abort();
        }
    }
}
