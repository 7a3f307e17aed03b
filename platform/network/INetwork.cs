using System.Net;

namespace Tarnvale.Platform.Network;

/// <summary>What the device knows of its own place in the network.</summary>
public interface INetwork
{
    /// <summary>Fails when the device's host name can't be resolved.</summary>
    Task<IPAddress[]> getOwnAddresses();
}

/// <summary>Asks the system's resolver, which can take long to give up on a host name that nobody knows.</summary>
public sealed class SystemNetwork : INetwork
{
    static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(1);

    public async Task<IPAddress[]> getOwnAddresses()
    {
        var lookUp = Dns.GetHostAddressesAsync(Dns.GetHostName());
        // A failure after we have stopped waiting must not count as unobserved.
        _ = lookUp.ContinueWith(late => late.Exception, TaskScheduler.Default);
        return await lookUp.WaitAsync(PATIENCE);
    }
}
