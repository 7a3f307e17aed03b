using Tarnvale.Platform.Analytics;
using Tarnvale.Platform.Keys;
using Tarnvale.Platform.Links;
using Tarnvale.Platform.Network;
using Tarnvale.Platform.SignIn;
using Tarnvale.Platform.Store;
using Tarnvale.Platform.Updates;

namespace Tarnvale.Platform;

/// <summary>The desktop's stand-ins for the phone's services.</summary>
public static class DesktopServices
{
    static readonly HttpClient HTTP = new() { Timeout = TimeSpan.FromSeconds(15) };

    public static string crashLogPath(string dataFolder) => Path.Combine(dataFolder, "crashes.log");

    public static string analyticsLogPath(string dataFolder) => Path.Combine(dataFolder, "analytics.log");

    /// <summary>The services for a real server: the store and the sign-in report that they are unavailable.</summary>
    public static PlatformServices create(string dataFolder, TimeProvider clock, Action<string> copyText, Action<string> openUrl)
    {
        var analytics = new FileAnalytics(new BoundedLogFile(analyticsLogPath(dataFolder), clock));
        var updates = new NoUpdates();
        return new PlatformServices
        {
            store = new UnavailableStore(),
            signIn = new UnavailableSignIn(),
            updates = updates,
            installer = updates,
            referrer = updates,
            events = analytics,
            commerce = analytics,
            engineAnalytics = analytics,
            crashes = new FileCrashReports(new BoundedLogFile(crashLogPath(dataFolder), clock)),
            keyStore = new FileKeyStore(Path.Combine(dataFolder, "device.key")),
            share = new ClipboardShare(copyText),
            browser = new SystemBrowser(openUrl),
            network = new SystemNetwork(),
            http = HTTP,
        };
    }

    /// <summary>For the local server only: a store that takes no money and a user who is nobody.</summary>
    public static PlatformServices withTestAccounts(
        this PlatformServices services, IReadOnlyDictionary<string, decimal> prices, string dataFolder, Action<string> log) =>
        services with { store = new TestStore(prices, dataFolder, services.keyStore, log), signIn = new TestSignIn() };
}
