/*
 * Turns the command-line arguments into the LaunchOptions that a run is played with. Read parses
 * them against the static options and attaches the play callback as the command's action, but
 * calls nothing yet. Run takes that result later: it either reports a parse error or invokes the
 * action, which goes through ToOptions to the callback. The two steps are apart so that parsing
 * can go on beside other start-up work, and the custom parsers therefore record errors on the
 * result instead of printing or throwing.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using Quvelo.Platform;

namespace Quvelo.Desktop;

internal static class CommandLine
{
    /// <summary>
    /// Differs from the 1 that a run returns when it ends on a HostException.
    /// </summary>
    private const int BadUsage = 2;

    /// <summary>
    /// Must stay above the options that read it: static fields are initialised in textual order,
    /// and it would still be null for them.
    /// </summary>
    private static readonly GameSettings Defaults = new();

    private static readonly Option<DnsEndPoint?> Server = new("--server")
    {
        HelpName = "HOST[:PORT]",
        Description = $"The game server (port {GameSettings.DefaultPort} if left out); no local server is started.",
        CustomParser = ParseServer,
    };

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; without it the result
    /// would be empty and the default relative to the working directory.
    /// </summary>
    private static readonly string UserData = Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quvelo");

    private static readonly Option<string> Data =
        Text("--data", "DIR", "Where records and the log live.", UserData);

    // The default is where the default data folder kept its world before, so that its players find it where it was.
    private static readonly Option<string> World = Text(
        "--world",
        "DIR",
        "Where the local server keeps the world: one for every window, whichever starts it.",
        Path.Combine(UserData, LocalWorld.FormerFolder));

    private static readonly Option<Language?> Tongue = new("--language")
    {
        HelpName = "vi|en",
        Description = "Sets the stored language option before the game starts.",
        CustomParser = ParseLanguage,
    };

    private static readonly Option<string> HelpHost =
        Text("--help-host", "HOST", "The host of the help and terms pages.", Defaults.HelpHost);

    private static readonly Option<string> UpdateHost =
        Text("--update-host", "HOST", "The host of the update page.", Defaults.UpdateHost);

    private static readonly Option<string> SupportNumber =
        Text("--support-number", "NUMBER", "The support line's telephone number.", Defaults.SupportNumber);

    /// <summary>Reads the options; nothing is played until the result is run.</summary>
    public static ParseResult Read(string[] args, Func<LaunchOptions, int> play)
    {
        var command = new RootCommand("Quvelo, a social city game.")
        {
            Server, Data, World, Tongue, HelpHost, UpdateHost, SupportNumber,
        };
        command.SetAction(parsed => play(ToOptions(parsed)));
        return command.Parse(args);
    }

    /// <summary>Plays with the options read, or prints the help or what is wrong. Returns the exit code.</summary>
    public static int Run(ParseResult result)
    {
        if (result.Errors is [var error, ..])
        {
            Console.Error.WriteLine($"{error.Message} Try --help.");
            return BadUsage;
        }

        return result.Invoke();
    }

    private static LaunchOptions ToOptions(ParseResult parsed)
    {
        // Null when the option is left out, which also selects the local server below. Naming this
        // very machine still counts as a server given, so none is started.
        var server = parsed.GetValue(Server);
        var settings = Defaults with
        {
            ServerHost = server?.Host ?? Defaults.ServerHost,
            ServerPort = server?.Port ?? Defaults.ServerPort,
            Language = parsed.GetValue(Tongue),
            HelpHost = parsed.GetRequiredValue(HelpHost),
            UpdateHost = parsed.GetRequiredValue(UpdateHost),
            SupportNumber = parsed.GetRequiredValue(SupportNumber),
        };
        return new LaunchOptions(
            settings, parsed.GetRequiredValue(Data), parsed.GetRequiredValue(World), UsesLocalServer: server is null);
    }

    /// <summary>
    /// The default factory is what lets ToOptions call GetRequiredValue when the player leaves the
    /// option out.
    /// </summary>
    private static Option<string> Text(string name, string helpName, string description, string standard) =>
        new(name) { HelpName = helpName, Description = description, DefaultValueFactory = _ => standard };

    private static DnsEndPoint? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // The made-up scheme has no default port, so "localhost" gives port -1 and takes
        // DefaultPort, while "localhost:7000" gives 7000. Port 0, a path, a query or a user name
        // is refused.
        if (Uri.TryCreate($"tcp://{text}", UriKind.Absolute, out var address)
            && address is { Host.Length: > 0, Port: not 0, PathAndQuery: "/", UserInfo: "", Fragment: "" })
        {
            // IdnHost gives an IPv6 address without its brackets and an international name in its
            // ASCII form.
            return new DnsEndPoint(address.IdnHost, address.Port < 0 ? GameSettings.DefaultPort : address.Port);
        }

        argument.AddError($"--server takes HOST or HOST:PORT, not \"{text}\".");
        return null;
    }

    private static Language? ParseLanguage(ArgumentResult argument)
    {
        // The match is case-sensitive, so "EN" is an error.
        switch (argument.Tokens[0].Value)
        {
            case "vi":
                return Language.Vietnamese;
            case "en":
                return Language.English;
            case var other:
                argument.AddError($"--language takes vi or en, not \"{other}\".");
                return null;
        }
    }
}
