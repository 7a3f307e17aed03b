using Tarnvale.Platform;

namespace Tarnvale.Tests.Support.Game;

/// <summary>How a game under test differs from the plain one.</summary>
public sealed record GameSetup
{
    public int width { get; init; } = 1280;
    public int height { get; init; } = 720;

    /// <summary>The system's language, "en" or "ru", which a first start adopts.</summary>
    public string language { get; init; } = "en";

    /// <summary>A device with a touch screen; without one the pointer is a mouse, as on most desktops.</summary>
    public bool hasTouchScreen { get; init; }

    /// <summary>Opens a real window on a virtual display, for screenshots.</summary>
    public bool hasWindow { get; init; }

    /// <summary>The test's server is the local one unless this names others.</summary>
    public Deployment deployment { get; init; } = new();

    /// <summary>Swaps in scripted services: <c>services => services with { store = ... }</c>.</summary>
    public Func<PlatformServices, PlatformServices>? services { get; init; }

    /// <summary>Called before the first start, to script the server or put files in the data folder.</summary>
    public Action<TestGame>? prepare { get; init; }
}
