/*
 * Turns the command line into a checked Options record and runs the given action with it. parse
 * declares the options, rejects syntax errors, then invokes the command, whose handler converts
 * each text through the helpers below. Whatever is wrong becomes a StartFailure with the bad
 * settings code. The library's own exception handler is switched off, so that this failure, and
 * those of the action, reach the caller.
 */
using System.CommandLine;
using System.Globalization;
using System.Net;
using Tarnvale.Client.Shell;

namespace Tarnvale.App;

/// <summary>What the command line asks for.</summary>
public sealed record Options(
    int width, int height, string dataFolder, string? deploymentFile, ServerAddress? server, int? servePort)
{
    public const string DEPLOYMENT_FILE = "deployment.json";

    /// <summary>
    /// Both limits are inclusive and apply to each side separately.
    /// </summary>
    const int MIN_SIDE = 200;
    const int MAX_SIDE = 16384;

    /// <summary>Runs the action with the options, unless they ask for help, and gives the exit code.</summary>
    public static int parse(string[] args, Func<Options, int> action)
    {
        var window = option("--window", "WxH", "The window's size. [default: 1280x720]");
        var dataDir = option("--data-dir", "DIR", "The folder for settings, logs and the local server's files.");
        var deployment =
            option("--deployment", "FILE", $"The servers and links to use. [default: {DEPLOYMENT_FILE} beside the program]");
        var server = option("--server", "HOST:PORT", "Play on a local server that is already running.");
        var serve = option("--serve", "PORT", "Run the local server alone, with no window.");
        var command = new RootCommand("Tarnvale, a real-time strategy game.") { window, dataDir, deployment, server, serve };
        command.SetAction(given =>
        {
            // The options carry no default value, so null means not given. That is why the
            // window's default is filled in only below: here it would look like a conflict.
            if (given.GetValue(serve) != null && new[] { window, deployment, server }.Any(other => given.GetValue(other) != null))
                throw wrong("--serve runs no game, so it goes with --data-dir only.");
            var (width, height) = sizeOf(given.GetValue(window) ?? "1280x720");
            return action(new Options(
                width,
                height,
                folderOf(given.GetValue(dataDir)),
                given.GetValue(deployment),
                given.GetValue(server) is { } address ? addressOf(address) : null,
                given.GetValue(serve) is { } port ? servePortOf(port) : null));
        });
        var parsed = command.Parse(args);
        // Only the first error is told, to keep the message to one sentence.
        if (parsed.Errors is [var first, ..])
            throw wrong($"{first.Message.TrimEnd('.')}; --help lists the options.");
        // Signals are left to the launcher, which ends in good order.
        return parsed.Invoke(
            new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    static Option<string?> option(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };

    /// <summary>
    /// The pattern needs exactly two valid numbers: 1280x720x2 gives three parts and 100x720 gives
    /// null for the first, so both are refused.
    /// </summary>
    static (int width, int height) sizeOf(string text) =>
        text.Split('x', 'X').Select(side => numberIn(side, MIN_SIDE, MAX_SIDE)).ToArray() is [{ } width, { } height]
            ? (width, height)
            : throw wrong($"--window takes a size like 1280x720, each side from {MIN_SIDE} to {MAX_SIDE}, not '{text}'.");

    static ServerAddress addressOf(string text)
    {
        // The last colon divides host and port, so [::1]:1337 gives ::1 and 1337 once the brackets
        // are trimmed. Without a colon the index is -1, the host comes out empty and the address
        // is refused.
        var colon = text.LastIndexOf(':');
        var host = text[..Math.Max(colon, 0)].Trim('[', ']');
        var isHost = Uri.CheckHostName(host) != UriHostNameType.Unknown;
        return isHost && numberIn(text[(colon + 1)..], 1, IPEndPoint.MaxPort) is { } port
            ? new ServerAddress(host, port)
            : throw wrong($"--server takes an address like 127.0.0.1:1337, not '{text}'.");
    }

    /// <summary>
    /// Zero is allowed here, unlike in --server, since a server can take any free port but a client
    /// must know which one to call.
    /// </summary>
    static int servePortOf(string text) =>
        numberIn(text, 0, IPEndPoint.MaxPort) ?? throw wrong($"--serve takes a port up to 65535, or 0 for any, not '{text}'.");

    static string folderOf(string? given)
    {
        // Refused here because GetFullPath throws on an empty path.
        if (given == "")
            throw wrong("--data-dir takes a folder's name.");
        // DoNotVerify gives the path even if the folder doesn't exist yet; the default would give
        // an empty string, and the data would land under the current directory.
        var home = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.GetFullPath(given ?? Path.Combine(home, "Tarnvale"));
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators give null, as does a
    /// number too large for an int.
    /// </summary>
    static int? numberIn(string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : null;

    static StartFailure wrong(string sentence) => new(sentence, ExitCode.BAD_SETTINGS);
}
