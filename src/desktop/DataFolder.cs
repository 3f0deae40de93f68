using System.Security.Cryptography;
using System.Text;

namespace Quillbrook.Desktop;

/// <summary>Where the program keeps what it writes.</summary>
public sealed class DataFolder(string? chosen)
{
    private readonly string root = Path.GetFullPath(string.IsNullOrWhiteSpace(chosen) ? SystemDefault() : chosen);

    /// <summary>The database of the embedded server, and of one that runs alone.</summary>
    public string Server => Made("server");

    public string LogFile(string name) => Path.Combine(Made("logs"), name + ".log");

    /// <summary>A client's preferences, sign-in and caches. Each server has its own, so none sees another's token.</summary>
    /// <param name="server">Null for the embedded one, whose port changes from run to run.</param>
    public string Client(Uri? server) => Made(Path.Combine("clients", server is null ? "local" : NameOf(server)));

    private static string NameOf(Uri server)
    {
        var readable = string.Concat(server.Host.Take(60).Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '-'));
        return $"{readable}-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri)), 0, 8)}";
    }

    private static string SystemDefault() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quillbrook");

    private string Made(string name)
    {
        try
        {
            return Directory.CreateDirectory(Path.Combine(root, name)).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartFailure($"The data folder {root} cannot be used: {error.Message}");
        }
    }
}
