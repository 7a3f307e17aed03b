/*
 * Gathers the client's outside services in one immutable set. Each is required, so a new one must
 * be given wherever the record is built. A copy made with "with" swaps some and shares the rest,
 * as withTestAccounts does for the store and the sign-in.
 */
using Tarnvale.Platform.Analytics;
using Tarnvale.Platform.Keys;
using Tarnvale.Platform.Links;
using Tarnvale.Platform.Network;
using Tarnvale.Platform.SignIn;
using Tarnvale.Platform.Store;
using Tarnvale.Platform.Updates;

namespace Tarnvale.Platform;

/// <summary>Everything outside the game that the client talks to, apart from the game server.</summary>
public sealed record PlatformServices
{
    /// <summary>Set once by the program before the game starts.</summary>
    public static PlatformServices current { get; set; } = null!;

    public required IStore store { get; init; }
    public required ISignIn signIn { get; init; }
    public required IAppUpdates updates { get; init; }
    public required IPackageInstaller installer { get; init; }
    public required IInstallReferrer referrer { get; init; }
    /// <summary>
    /// One object may fill several roles: on the desktop a single FileAnalytics serves this and the
    /// next two.
    /// </summary>
    public required IEventAnalytics events { get; init; }
    public required ICommerceAnalytics commerce { get; init; }
    public required IEngineAnalytics engineAnalytics { get; init; }
    public required ICrashReports crashes { get; init; }
    public required IKeyStore keyStore { get; init; }
    public required IShare share { get; init; }
    public required IBrowser browser { get; init; }
    public required INetwork network { get; init; }
    /// <summary>
    /// The desktop shares one static client among its sets, so a user of it must not dispose it.
    /// </summary>
    public required HttpClient http { get; init; }
}
