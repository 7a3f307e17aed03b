/*
 * Takes the parsed options and either plays in a window or only serves, by whether a serve port
 * was given. Both ways share STOP_ASKED, which the signal handler sets: serving waits on it, and
 * playing checks it before entering the window's loop. Failures that the user can act on become
 * StartFailure and leave run by exception, while a crash gives an exit code and a pointer to the
 * crash log. Without any server to play on, the game starts one of its own and points the
 * deployment at it.
 */
using System.Net;
using System.Runtime.InteropServices;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Shell;
using Tarnvale.Desktop;
using Tarnvale.Desktop.Audio;
using Tarnvale.Engine;
using Tarnvale.Engine.Graphics;
using Tarnvale.LocalServer;
using Tarnvale.Platform;
using Tarnvale.Platform.Analytics;
using Tarnvale.Shared.Foundation;

namespace Tarnvale.App;

/// <summary>Runs the game in its window, or the local server alone.</summary>
static class Launcher
{
    /// <summary>
    /// Set once and never reset, from a signal's thread, so both the waiting and the checking see a
    /// signal that came early.
    /// </summary>
    static readonly ManualResetEventSlim STOP_ASKED = new();

    public static int run(Options options)
    {
        // The folder must exist before the logs and the server write into it; a refusal here ends
        // the start with a sentence.
        useFolder(options, () => Directory.CreateDirectory(options.dataFolder));
        var crashLog = DesktopServices.crashLogPath(options.dataFolder);
        // What the game's own guard doesn't see: the back end's failures, and those of other threads.
        AppDomain.CurrentDomain.UnhandledException += (_, unhandled) =>
        {
            // If the log can't be written, the whole exception goes to the console, or it would be
            // lost.
            if (new BoundedLogFile(crashLog, TimeProvider.System).append($"{unhandled.ExceptionObject}"))
                reportCrash(crashLog);
            else
                Console.Error.WriteLine($"Tarnvale stopped on a failure: {unhandled.ExceptionObject}");
            // Ends the process here, so that the exit code is CRASH and not the one the runtime
            // gives for an unhandled exception.
            Environment.Exit(ExitCode.CRASH);
        };
        // A server that can't start is explained in one sentence, which its own log must not crowd.
        Log.instance = new Log("Main", writeError: Console.WriteLine);
        // Disposing a registration removes its handler, so both are held until run returns.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, onStopSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, onStopSignal);
        // Port 0 still counts as given: the pattern tests for null, not for zero.
        var exitCode = options.servePort is { } port ? serve(options, port) : play(options);
        // The game has said itself why it can't go on.
        if (exitCode == ExitCode.CRASH)
            reportCrash(crashLog);
        return exitCode;
    }

    static int play(Options options)
    {
        Precompiler.start();
        // The command line's server replaces the file's value even when it is null.
        var deployment = readDeployment(options.deploymentFile) with { localServer = options.server };
        var log = new BoundedLogFile(Path.Combine(options.dataFolder, "game.log"), TimeProvider.System);
        EngineLog.written += entry => log.append($"{entry.kind} {entry.failure?.ToString() ?? entry.message}");
        // Port 0 lets the system pick a free port. Being declared before the window and the audio,
        // the server is disposed after them.
        using var ownServer = deployment is { hasServers: false, localServer: null } ? startServer(options, port: 0) : null;
        if (ownServer != null)
            deployment = deployment with { localServer = new ServerAddress($"{IPAddress.Loopback}", ownServer.port) };
        using var window = openWindow(options);
        window.setIcon((Texture2D)Backgrounds.emblem.texture);
        using var audio = new AudioOutput();
        // Making the services touches the data folder, so its failures are told as the folder's.
        var services = useFolder(
            options, () => Game.servicesFor(deployment, options.dataFolder, TimeProvider.System, SystemDesktop.openUrl));
        Application.systemLanguage = SystemDesktop.language() ?? "en";
        Application.hasTouchScreen = SystemDesktop.hasTouchScreen();
        Runtime.start(TimeProvider.System);
        Game.launch(deployment, options.dataFolder, services);
        // A signal may come while the game is still loading; the loop is then skipped, but the
        // runtime is stopped all the same.
        if (!STOP_ASKED.IsSet)
            window.run();
        Runtime.stop();
        return Application.exitCode;
    }

    static int serve(Options options, int port)
    {
        // Disposed when the wait ends, so a stop signal closes the server before the process
        // exits.
        using var server = startServer(options, port);
        Console.WriteLine($"Serving on {IPAddress.Loopback}:{server.port}; Ctrl+C stops the server.");
        STOP_ASKED.Wait();
        return ExitCode.OK;
    }

    static Deployment readDeployment(string? given)
    {
        var path = given ?? Path.Combine(AppContext.BaseDirectory, Options.DEPLOYMENT_FILE);
        try
        {
            // A file named by the user must exist, while a missing default file just means a
            // deployment with default values.
            return given != null || File.Exists(path) ? Deployment.parse(File.ReadAllText(path)) : new Deployment();
        }
        catch (Exception failure)
            when (failure is FormatException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            var reason =
                failure is FileNotFoundException or DirectoryNotFoundException ? "there is no such file" : failure.Message;
            throw new StartFailure($"Can't use the deployment file '{path}': {reason.TrimEnd('.')}.", ExitCode.BAD_SETTINGS);
        }
    }

    static GameWindow openWindow(Options options)
    {
        try
        {
            return new GameWindow("Tarnvale", options.width, options.height);
        }
        catch (WindowUnavailableException failure)
        {
            throw new StartFailure(failure.Message, ExitCode.CANT_START);
        }
    }

    static LocalGameServer startServer(Options options, int port)
    {
        try
        {
            // The server keeps its files in a subfolder, apart from the game's logs.
            return LocalGameServer.start(new LocalServerOptions(Path.Combine(options.dataFolder, "server")) { port = port });
        }
        catch (Exception failure) when (ServerFolder.refusalWithin(failure) is { } refusal)
        {
            // This case stands before the plain IOException, which would otherwise catch the
            // folder's refusals too and drop the data folder from the message.
            throw new StartFailure(
                new DataFolderException(options.dataFolder, ServerFolder.reasonOf(failure, refusal), failure).Message,
                ExitCode.CANT_START);
        }
        catch (IOException failure)
        {
            // The server's own sentence: another one holds the folder, or the port is taken.
            throw new StartFailure(failure.Message, ExitCode.CANT_START);
        }
    }

    /// <summary>
    /// Runs a step that works in the data folder and turns its file failures into a StartFailure
    /// naming that folder; other exceptions pass through.
    /// </summary>
    static T useFolder<T>(Options options, Func<T> use)
    {
        try
        {
            return use();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new StartFailure(new DataFolderException(options.dataFolder, failure).Message, ExitCode.CANT_START);
        }
    }

    // The first signal asks for an orderly end; a second one kills.
    static void onStopSignal(PosixSignalContext signal)
    {
        // Read before the event is set: on the first signal Cancel becomes true and the process
        // lives on, on the second it is false and the system's default ends it.
        signal.Cancel = !STOP_ASKED.IsSet;
        STOP_ASKED.Set();
        Application.quit();
    }

    static void reportCrash(string crashLog) =>
        Console.Error.WriteLine($"Tarnvale stopped on a failure; the details are in {crashLog}");
}
