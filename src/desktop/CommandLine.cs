/*
 * Builds the tree of commands and options, parses the arguments against it and runs the action
 * that the parse selects. The root command plays a GameRun; "server" and its "grant-admin" go to a
 * ServerRun. Run creates --data itself and hands both builders a function that reads it from the
 * parse result, so a DataFolder is made only once an action runs. A parse error ends with exit
 * code 2 before any action starts, and a known failure to start with 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using Quillbrook.Game.Application;
using Quillbrook.Platform.Devices;
using Quillbrook.Server;

namespace Quillbrook.Desktop;

/// <summary>The executable's commands and options. Whatever stops it from starting is told in one line.</summary>
internal static class CommandLine
{
    private const int Failed = 1, Misused = 2;

    public static int Run(string[] arguments)
    {
        var data = new Option<string>("--data")
        {
            Description = "Where to keep saves and logs (default: the system's application-data folder)",
            HelpName = "DIR",
            Recursive = true,
        };
        // Without --data the value is null, and DataFolder then takes the system's folder.
        DataFolder DataOf(ParseResult parsed) => new(parsed.GetValue(data));
        var root = Game(DataOf);
        root.Add(data);
        root.Add(Server(DataOf));

        // An argument is never the name of a file of further arguments.
        var parsed = root.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Only the first error is told, and only its first line, so several mistakes at once still
        // give one line.
        if (parsed.Errors is [var error, ..])
            return Complain($"{error.Message.Split('\n')[0].Trim()} See --help.", Misused);
        try
        {
            // The library's own handler would catch exceptions first and print them its way. With
            // it off they reach the catch below; types that its filter does not name leave Run
            // uncaught.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception fault) when (fault is StartFailure or ServerStartException or IOException or UnauthorizedAccessException)
        {
            return Complain(fault.Message, Failed);
        }
    }

    private static RootCommand Game(Func<ParseResult, DataFolder> dataOf)
    {
        var server = new Option<Uri?>("--server")
        {
            Description = "Play on this server instead of the embedded one",
            HelpName = "URL",
            CustomParser = WebAddress,
        };
        var allowHttp = new Option<bool>("--allow-http") { Description = "Allow plain http to a server on another machine" };
        var platform = new Option<string>("--platform") { Description = "Which phone to act as", HelpName = "android|ios" };
        platform.Validators.Add(result =>
        {
            // The pattern matches exactly one token, and case counts: "ios" passes, "iOS" is
            // refused. When the option is absent, the action below falls back to Android.
            if (result.Tokens is [{ Value: not ("android" or "ios") }])
                result.AddError("--platform must be android or ios.");
        });
        var dev = new Option<bool>("--dev") { Description = "Switch on the cheats and the tool panels" };
        var admin = new Option<bool>("--admin") { Description = "Open the administrator's tools" };

        var command = new RootCommand("A dice-merging tower-defence game") { server, allowHttp, platform, dev, admin };
        command.SetAction(parsed => new GameRun(dataOf(parsed))
        {
            Server = parsed.GetValue(server),
            AllowHttp = parsed.GetValue(allowHttp),
            Platform = parsed.GetValue(platform) == "ios" ? DevicePlatform.Ios : DevicePlatform.Android,
            Options = new GameOptions(parsed.GetValue(dev), parsed.GetValue(admin)),
        }.Play());
        return command;
    }

    private static Command Server(Func<ParseResult, DataFolder> dataOf)
    {
        var listen = new Option<Uri?>("--listen")
        {
            Description = $"The address to listen on (default: {ServerRun.DefaultAddress})",
            HelpName = "URL",
            CustomParser = WebAddress,
        };
        // Recursive lets grant-admin take this option too, so that it can change the same database
        // that the server runs on.
        var database = new Option<string>("--database")
        {
            Description = $"A PostgreSQL connection string, also read from {ServerRun.DatabaseVariable} (default: SQLite)",
            HelpName = "CONNECTION",
            Recursive = true,
        };
        var certificate = new Option<string>("--certificate")
        {
            Description = $"A PKCS #12 file for https; its password is read from {ServerRun.PasswordVariable}",
            HelpName = "FILE",
        };
        var proxies = new Option<IPNetwork[]>("--proxy")
        {
            Description = "A reverse proxy whose X-Forwarded-For is believed, as an address or a network such as 172.18.0.0/16;"
                + " may be repeated (default: only one on this machine)",
            HelpName = "ADDRESS",
            CustomParser = Networks,
        };
        var number = new Argument<int>("NUMBER") { Description = "The player's public number" };
        var grant = new Command("grant-admin", "Makes a player an administrator") { number };
        var command = new Command("server", "Runs the back end alone, for others") { listen, database, certificate, proxies, grant };

        // Both actions build their ServerRun here, so they read the data folder and database
        // alike. A null database makes ServerRun look at the environment variable.
        ServerRun RunOf(ParseResult parsed) => new(dataOf(parsed), parsed.GetValue(database));
        command.SetAction(parsed =>
            RunOf(parsed).Serve(parsed.GetValue(listen), parsed.GetValue(certificate), parsed.GetValue(proxies) ?? []));
        grant.SetAction(parsed => RunOf(parsed).GrantAdministrator(parsed.GetValue(number)));
        return command;
    }

    private static Uri? WebAddress(ArgumentResult result)
    {
        if (Uri.TryCreate(result.Tokens[0].Value.TrimEnd('/') + "/", UriKind.Absolute, out var address)
            && address is { Scheme: "http" or "https", UserInfo: "", Query: "", Fragment: "" })
            return address;
        // --server and --listen share this parser, so the option's name comes from the parent of
        // the result.
        result.AddError($"{(result.Parent as OptionResult)?.Option.Name} needs an address such as https://example.org:7420.");
        return null;
    }

    private static IPNetwork[] Networks(ArgumentResult result)
    {
        List<IPNetwork> networks = [];
        foreach (var token in result.Tokens)
        {
            if (IPNetwork.TryParse(token.Value, out var network))
                networks.Add(network);
            else if (IPAddress.TryParse(token.Value, out var address))
                networks.Add(new IPNetwork(address, address.GetAddressBytes().Length * 8));
            else
                result.AddError($"--proxy needs an address such as 172.18.0.2 or a network such as 172.18.0.0/16, not {token.Value}.");
        }

        return [.. networks];
    }

    /// <summary>
    /// Writes to standard error, with line breaks turned into spaces, and returns the exit code so
    /// that a caller can complain and return in one statement.
    /// </summary>
    private static int Complain(string message, int exitCode)
    {
        Console.Error.WriteLine($"quillbrook: {message.ReplaceLineEndings(" ")}");
        return exitCode;
    }
}
