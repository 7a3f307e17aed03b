namespace Tarnvale.Client.Shell.Session;

public sealed partial class ClientPlayerSession
{
    const int PING_INTERVAL_MS = 5000;

    long pingSum;
    long pingCount;
    bool isPingDue;

    /// <summary>The last round trip in milliseconds; 0 before the first pong.</summary>
    public long ping { get; private set; }

    public int avgPing => pingCount == 0 ? 0 : (int)MathF.Round((float)pingSum / pingCount);

    public void sendPing(int ping) => sendToServer(new ClientPingDTO { clientTime = TimeUtil.currentTime, lastPing = ping });

    Task onServerPongDTO(ServerPongDTO dto)
    {
        ping = TimeUtil.currentTime - dto.clientTime;
        pingSum += ping;
        pingCount++;
        return runPing();
    }

    // Each battle sends a ping of its own, whose pong must not start a second chain. The chain ends with the session.
    async Task runPing()
    {
        if (isPingDue)
        {
            return;
        }
        isPingDue = true;
        try
        {
            await Time.delay(PING_INTERVAL_MS, lifetime.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        isPingDue = false;
        sendPing(unchecked((int)ping));
    }
}
