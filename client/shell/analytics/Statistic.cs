/*
 * Passes the game's events and failures to the platform's services. Calling init starts the
 * engine's analytics and then Firebase, and each raises its own flag once it is usable; events
 * sent earlier are dropped, not queued. The trackEvent overloads all end in logEvent, which needs
 * the Firebase flag, and the one with a dictionary also sends a custom event to the engine's
 * analytics. Exceptions are recorded whatever the flags say.
 */
using Tarnvale.Platform.Analytics;

namespace Tarnvale.Client.Shell.Analytics;

/// <summary>The one door to analytics and crash reporting. A service that has not started misses its events.</summary>
public static partial class Statistic
{
    /// <summary>
    /// Raised only after the consent check has passed. The purchase reports read it too.
    /// </summary>
    static bool engineAnalyticsInited;
    static bool firebaseInited;

    /// <summary>
    /// The flags are static and would outlast a stopped runtime, so they are lowered for the next
    /// start to raise again.
    /// </summary>
    static Statistic() => Runtime.stopped += () => engineAnalyticsInited = firebaseInited = false;

    static IEventAnalytics events => PlatformServices.current.events;

    static IEngineAnalytics engineAnalytics => PlatformServices.current.engineAnalytics;

    public static void AppMetricaActivate()
    {
        EngineLog.info("AppMetricaActivate");
        PlatformServices.current.commerce.activate(Deployment.current.analyticsKey);
    }

    public static async Task init(string userId)
    {
        await initEngineAnalytics(userId);
        await initFirebase(userId);
    }

    public static void trackEvent(string name) => logEvent(name);

    public static void trackEvent(string name, string parameterName, float value) =>
        logEvent(name, parameter(parameterName, value));

    public static void trackEvent(string name, string parameterName, int value) =>
        logEvent(name, parameter(parameterName, value));

    public static void trackEvent(string name, string parameterName, string value) =>
        logEvent(name, parameter(parameterName, value));

    public static void trackEvent(string name, Dictionary<string, object> parameters)
    {
        EngineLog.info($"trackEvent {name} {parameters.toString()}");
        // Firebase gets the values converted by parameter, while the engine's analytics below gets
        // the dictionary as it is.
        logEvent(name, [.. parameters.Select(entry => parameter(entry.Key, entry.Value))]);
        if (engineAnalyticsInited)
        {
            engineAnalytics.sendCustomEvent(name, parameters);
        }
    }

    public static void trackEventBFStart(string size, string mode, int botCount) =>
        trackEvent("bf_start", new() { ["size"] = size, ["mode"] = mode, ["bot_count"] = botCount });

    /// <summary>The duration is in minutes.</summary>
    public static void trackEventBFEnd(string size, string mode, int botCount, float duration) =>
        trackEvent("bf_end", new() { ["size"] = size, ["mode"] = mode, ["bot_count"] = botCount, ["duration"] = duration });

    public static void trackEventPerformance(string settings, int fps, int ping)
    {
        trackEvent("performance", new() { ["settings"] = settings, ["fps"] = fps, ["ping"] = ping });
        // Here the settings text is the parameter's name: "high" at 60 frames is sent as high =
        // 60, beside the full event above.
        trackEvent("fps", settings, fps);
    }

    public static void trackEventEarnCoins(int amount) => trackEvent("earn_virtual_currency", COINS, amount);

    public static void trackException(Exception exception)
    {
        PlatformServices.current.crashes.recordException(exception);
        // This entry also reaches the log listener of CrashGuard, whose isReporting flag keeps a
        // failure that it is already reporting from being reported again.
        EngineLog.exception(exception);
    }

    // No service takes these three.
    public static void setUserLevel(int level)
    {
    }

    public static void trackPageView(string page)
    {
    }

    public static void trackEventBalance(string channel, ProductType productType, int value)
    {
    }

    static async Task initEngineAnalytics(string userId)
    {
        await engineAnalytics.initialize(userId);
        try
        {
            // A failure here is only logged. The flag stays down, so the engine's events are
            // skipped and the start goes on with Firebase.
            await engineAnalytics.checkRequiredConsents();
            engineAnalyticsInited = true;
        }
        catch (Exception failure)
        {
            EngineLog.info(failure.ToString());
        }
    }

    static async Task initFirebase(string userId)
    {
        var status = await events.checkAndFixDependencies();
        events.setCollectionEnabled(true);
        // Leaving here keeps the flag down, so logEvent drops its events and no user id is set.
        if (status != DependencyStatus.AVAILABLE)
        {
            EngineLog.error($"Could not resolve all Firebase dependencies: {status}");
            return;
        }
        events.setUserId(userId);
        PlatformServices.current.crashes.setUserId(userId);
        // Has to come before the two events below, which logEvent would otherwise drop.
        firebaseInited = true;
        trackEvent("login");
        trackEvent("progress", "percent", 0.4f);
    }

    static void logEvent(string name, params EventParameter[] parameters)
    {
        if (firebaseInited)
        {
            events.logEvent(name, parameters);
        }
    }

    /// <summary>
    /// Narrows a value to long, double or string: an int 3 becomes a long 3 and a float is widened
    /// to double. Other types are sent as text, so true becomes "True".
    /// </summary>
    static EventParameter parameter(string name, object value) => new(name, value switch
    {
        long or double or string => value,
        int number => (long)number,
        float number => (double)number,
        _ => textOf(value),
    });

    /// <summary>
    /// The invariant culture keeps numbers alike on all machines: 4.5 stays "4.5" even where the
    /// decimal sign is a comma. Null gives empty text.
    /// </summary>
    static string textOf(object value) => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
}
