using System.Globalization;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Player;
using Quillbrook.Platform;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Services.Player;

/// <summary>A new player with no scene, signed in to a real server, on a device nine hours ahead of UTC.</summary>
public abstract class SignedInPlayerTest : IDisposable
{
    private static readonly TimeSpan Offset = TimeSpan.FromHours(9);

    protected SignedInPlayerTest()
    {
        Host = new HeadlessHost(zone: TimeZoneInfo.CreateCustomTimeZone("East", Offset, "East", "East"));
        Server = new TestServer(Host.World.Time);
        Server.Connect(Host.App);
        PackagedRemote.Load();
        Id = Host.Await(Backend.Current.Auth.SignInAnonymously());
        LocalDataManager.Instance.playerData = Host.Await(PlayerService.InitPlayerData(Id, PlayerData.GuestAccount));
        Host.Await(WorldTime.RefreshLocalTime());
        Host.Settle();
    }

    protected static PlayerData Me => LocalDataManager.Instance.playerData;

    protected HeadlessHost Host { get; }
    protected TestServer Server { get; }
    protected string Id { get; }
    protected Document Stored => StoredPlayer(Id);

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Document StoredPlayer(string id) => Server.Read(db => db.Require(Collections.Players, id));

    /// <summary>Changes the stored document, and has the player read it again.</summary>
    protected void Given(DocMap fields)
    {
        Server.Write(db => db.Update(Collections.Players, Id, fields));
        Host.Await(PlayerService.RefreshPlayerData());
    }

    /// <summary>Moves on to a time of the device's calendar, such as "04-01 23:50".</summary>
    protected void GoTo(string localTime)
    {
        var time = DateTime.Parse($"{Host.App.Clock.LocalNow.Year}-{localTime}", CultureInfo.InvariantCulture);
        Host.World.Time.SetUtcNow(new DateTimeOffset(time, Offset));
        Host.Await(WorldTime.RefreshLocalTime());
    }
}
