using System.Text;
using Quillbrook.Engine;
using Quillbrook.Platform.Transport;
using Quillbrook.Protocol;

namespace Quillbrook.Platform.Devices;

/// <summary>The phone platform whose branches the game takes.</summary>
public enum DevicePlatform
{
    Android,
    Ios,
}

/// <summary>What the game asks of a phone about itself and its whereabouts.</summary>
public sealed class Device
{
    private readonly Connection connection;
    private readonly string idFile;

    internal Device(App app, Connection connection, BackendSettings settings)
    {
        this.connection = connection;
        idFile = Path.Combine(app.DataFolder, "advertising-id");
        Platform = settings.Platform;
        CountryCode = settings.CountryCode;
    }

    /// <summary>The version of the installed game, such as "1.2.3".</summary>
    public static string AppVersion { get; } = typeof(Device).Assembly.GetName().Version?.ToString(3) ?? "";

    public DevicePlatform Platform { get; }

    /// <summary>The system's region in lower case; empty when it names none.</summary>
    public string CountryCode { get; }

    /// <summary>A random id that this installation keeps. Deleting its file resets it.</summary>
    public string AdvertisingId => field ??= LoadOrMakeId();

    /// <summary>Our address as the server sees it; empty when it does not answer.</summary>
    public async Task<string> GetPublicIp() =>
        await connection.Get(Routes.PublicIp) is { IsSuccess: true } reply ? reply.Text : "";

    private string LoadOrMakeId()
    {
        if (File.Exists(idFile) && Guid.TryParse(File.ReadAllText(idFile), out var stored))
            return stored.ToString();

        var id = Guid.NewGuid().ToString();
        SafeFile.Write(idFile, Encoding.ASCII.GetBytes(id));
        return id;
    }
}
