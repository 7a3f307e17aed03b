namespace Tarnvale.Client.Shell;

/// <summary>While it lives, a failure that nobody caught is reported once and ends the app with a failure's exit code.</summary>
sealed class CrashGuard : IDisposable
{
    const int EXIT_CODE = 1;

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
        if (unobserved.Exception.InnerException is not ServerErrorException)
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
}
