namespace Tarnvale.LocalServer.Sessions;

/// <summary>One subject of the protocol.</summary>
interface IService
{
    /// <summary>Adds the listeners for a player who has just authenticated.</summary>
    void serve(Peer peer);

    /// <summary>The player's connection has ended.</summary>
    void onGone(Peer peer) { }
}

/// <summary>A request that can't be granted. It gets an error reply, and the connection stays.</summary>
sealed class RefusalException(string reason) : Exception(reason);
