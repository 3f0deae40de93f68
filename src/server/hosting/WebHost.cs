using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Hosting;

/// <summary>Sets up the web server with only the parts that we use, which keeps its start short.</summary>
internal static class WebHost
{
    private const int MaxBodyBytes = 1024 * 1024;

    // What the system may hold of a connection's answers once the server has let go of them. Left to itself, it grows this
    // to megabytes for each connection that takes nothing, and each of a network's thousand connections would hold that
    // much. A phone across the world, 300 ms away, still takes the game's largest answer in about a round trip.
    private const int SendBufferBytes = 128 << 10;

    public static WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        var connections = new ConnectionLimits(options.MaxConnections, ConnectionLimits.PerNetwork);
        builder.WebHost.UseKestrelCore().UseUrls(options.Listen).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            kestrel.ConfigureEndpointDefaults(listen => listen.Use(connections.Guard).Use(BoundSendBuffer));
        });
        if (options.Listen.StartsWith("https:", StringComparison.OrdinalIgnoreCase))
            UseCertificate(builder.WebHost, options);

        builder.Services.AddRoutingCore().AddSingleton(options.Logs).AddSingleton(new BodyAllowance(options.BodyTime))
            .AddSingleton(new AnswerAllowance());
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(5));
        if (!options.HandleSignals)
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();

        var web = builder.Build();
        web.Use(new ForwardedFor(options.Proxies).Handle);
        web.Use(new Refusals(options.Logs.CreateLogger("Requests")).Handle);
        web.UseWebSockets(new WebSocketOptions
        {
            KeepAliveInterval = RoomLimits.KeepAliveInterval,
            KeepAliveTimeout = RoomLimits.KeepAliveTimeout,
        });
        return web;
    }

    private static ConnectionDelegate BoundSendBuffer(ConnectionDelegate next) => connection =>
    {
        if (connection.Features.Get<IConnectionSocketFeature>()?.Socket is { } socket)
            socket.SendBufferSize = SendBufferBytes;
        return next(connection);
    };

    private static void UseCertificate(IWebHostBuilder host, ServerOptions options)
    {
        var path = options.CertificatePath ?? throw new ServerStartException("Listening on https needs a certificate.");
        var chain = X509CertificateLoader.LoadPkcs12CollectionFromFile(path, options.CertificatePassword);
        var certificate = chain.FirstOrDefault(each => each.HasPrivateKey)
            ?? throw new ServerStartException($"The certificate {path} holds no private key.");

        host.UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel => kestrel.ConfigureHttpsDefaults(https =>
        {
            https.ServerCertificate = certificate;
            https.ServerCertificateChain = chain;
        }));
    }

    /// <summary>Leaves the process's signals to the game.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
