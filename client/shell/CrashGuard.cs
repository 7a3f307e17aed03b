namespace Tarnvale.Client.Shell;

/// <summary>
/// While it lives, a failure that nobody caught is reported once and ends the app with a failure's exit code. A data folder
/// that refuses the game's files is no crash: the machine lacks a folder to write in, and the player is told so.
/// </summary>
sealed class CrashGuard : IDisposable
{
    const int EXIT_CODE = 1;
    const int CANT_START_EXIT_CODE = 3;

    // A report is itself written to the engine's log, on the same thread.
    [ThreadStatic]
    static bool isReporting;

    public CrashGuard()
    {
        TaskScheduler.UnobservedTaskException += onUnobservedFailure;
        EngineLog.written += onLog;
    }

    public void Dispose()
    {
        TaskScheduler.UnobservedTaskException -= onUnobservedFailure;
        EngineLog.written -= onLog;
    }

    static void onUnobservedFailure(object? sender, UnobservedTaskExceptionEventArgs unobserved)
    {
        // The server may still refuse a request whose asker has gone.
        if (DataFolderException.within(unobserved.Exception) is { } unusable)
        {
            stop(unusable);
        }
        else if (unobserved.Exception.InnerException is not ServerErrorException)
        {
            crash(unobserved.Exception);
        }
    }

    static void onLog(LogEntry entry)
    {
        if (entry.kind != LogKind.EXCEPTION || isReporting)
        {
            return;
        }
        if (entry.failure is ServerErrorException refusal)
        {
            Runtime.post(() => Flow.reportRefusal(refusal));
        }
        else if (DataFolderException.within(entry.failure) is { } unusable)
        {
            stop(unusable);
        }
        else
        {
            crash(new Exception($"{entry.message} {entry.stackTrace}", entry.failure?.InnerException));
        }
    }

    static void crash(Exception failure)
    {
        isReporting = true;
        try
        {
            Statistic.trackException(failure);
        }
        finally
        {
            isReporting = false;
            Application.quit(EXIT_CODE);
        }
    }

    // The folder would not take a report either. Later refusals of the same folder have nothing to add.
    static void stop(DataFolderException unusable)
    {
        if (!Application.isQuitting)
        {
            MainGame.errors.WriteLine(unusable.Message);
        }
        Application.quit(CANT_START_EXIT_CODE);
    }
}
