namespace Tarnvale.LocalServer;

/// <summary>How a <see cref="LocalGameServer"/> is set up.</summary>
/// <param name="dataFolder">Where it keeps accounts and recordings; made when missing.</param>
public sealed record LocalServerOptions(string dataFolder)
{
    /// <summary>0 takes any free port.</summary>
    public int port { get; init; }

    public TimeProvider clock { get; init; } = TimeProvider.System;

    /// <summary>What connections may cost it.</summary>
    public Sessions.ConnectionLimits connections { get; init; } = new();

    /// <summary>Makes the server's choices (maps, chests, looks, bots) repeat from run to run.</summary>
    public int? seed { get; init; }
}
