using System.Data.Common;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Hosting;
using Quillbrook.Server.Jobs;

namespace Quillbrook.Server;

/// <summary>The whole back end on one port, embedded in the game or alone.</summary>
public sealed class GameServer : IAsyncDisposable
{
    public const string DatabaseFile = "server.db";

    private readonly WebApplication web;
    private readonly JobRunner jobs;
    private readonly List<ServerModule> modules = Discovery.All<ServerModule>();

    private GameServer(ServerOptions options)
    {
        if (options.EveryoneIsAdministrator && !new Uri(options.Listen).IsLoopback)
            throw new ServerStartException("Only a server on loopback can make everyone an administrator.");

        web = WebHost.Build(options);
        Services = new ServerServices(
            options, OpenStore(options), web.Services.GetRequiredService<AnswerAllowance>(), web.Lifetime.ApplicationStopping);
        jobs = new JobRunner(Services);
    }

    public ServerServices Services { get; }

    /// <summary>Where the server listens, ending in a slash.</summary>
    public Uri Address => new(web.Urls.First() + "/");

    /// <summary>Opens and seeds the database, then listens.</summary>
    /// <exception cref="ServerStartException">The port, the database, the certificate or the content is unusable.</exception>
    public static Task<GameServer> Start(ServerOptions options) => Detached(async () =>
    {
        var server = new GameServer(options);
        try
        {
            await server.Open();
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    });

    /// <summary>Gives the player with that public number the role, whether or not a server is running.</summary>
    public static Task<bool> GrantAdministrator(ServerOptions options, int userId) => Detached(async () =>
    {
        using var store = OpenStore(options);
        return await store.Write(db => AccountBook.GrantAdministrator(db, userId));
    });

    /// <summary>Runs every recurring job now, due or not.</summary>
    public Task RunJobs() => jobs.RunAll();

    /// <summary>Completes when a signal has stopped the server; see <see cref="ServerOptions.HandleSignals"/>.</summary>
    public Task WaitForShutdown() => web.WaitForShutdownAsync();

    /// <summary>Lets the requests under way finish, then closes the database.</summary>
    public async ValueTask DisposeAsync() => await Task.Run(async () =>
    {
        await web.StopAsync();
        await jobs.Stopped;
        foreach (var module in modules.OfType<IDisposable>())
            module.Dispose();
        await web.DisposeAsync();
        Services.Store.Dispose();
    }).ConfigureAwait(false);

    private async Task Open()
    {
        await Seeder.RunNew(Services);
        await jobs.Start();
        web.Use(Services.Askers.Handle);
        foreach (var module in modules)
            module.Map(web, Services);
        await web.StartAsync();
    }

    private static DocumentStore OpenStore(ServerOptions options)
    {
        if (!string.IsNullOrEmpty(options.Database))
            return DocumentStore.OpenPostgres(options.Database, options.Time);
        Directory.CreateDirectory(options.DataFolder);
        return DocumentStore.OpenSqlite(Path.Combine(options.DataFolder, DatabaseFile), options.Time);
    }

    // The server must inherit neither the game's main thread nor its ambient state.
    private static Task<T> Detached<T>(Func<Task<T>> start)
    {
        using var flow = ExecutionContext.SuppressFlow();
        return Task.Run(async () =>
        {
            try
            {
                return await start();
            }
            catch (DbException error)
            {
                throw new ServerStartException($"The database cannot be used: {error.Message}", error);
            }
            catch (Exception error) when (error is IOException or SocketException or UnauthorizedAccessException
                or FormatException or CryptographicException or ArgumentException or InvalidOperationException
                or InvalidDataException)
            {
                throw new ServerStartException($"The server cannot start: {error.Message}", error);
            }
        });
    }
}
