/*
 * Plays a poor connection between the sockets and the server's peers. The socket's thread only
 * queues messages in intercept; step, on each call, advances the frame, gives each queued message
 * a due frame and delivers those that are due. The sort by account is stable, so it fixes the
 * order between clients and keeps each client's own.
 */
using System.Collections.Concurrent;
using Tarnvale.LocalServer.Sessions;

namespace Tarnvale.Tests.RoughUse;

/// <summary>Delays what the clients send, lets their requests overtake each other, and refuses some of them.</summary>
sealed class BadLine(Dice dice)
{
    const int LONGEST_DELAY_FRAMES = 40;

    readonly ConcurrentQueue<(Peer peer, object message)> arriving = new();
    readonly List<(Peer peer, object message, int dueFrame)> underWay = [];
    int frame;
    /// <summary>
    /// Never falls, so messages keep their order when the lag shrinks: with 110 reached, one taken
    /// at frame 101 without lag is still due at 110.
    /// </summary>
    int lastDueFrame;

    public int lagFrames { get; set; }
    public double shareOvertaken { get; set; }
    public double shareRefused { get; set; }
    public int refusedCount { get; private set; }
    public bool isEmpty => arriving.IsEmpty && underWay.Count == 0;

    /// <summary>Takes the message from the server; called on the socket's thread.</summary>
    public bool intercept(Peer peer, object message)
    {
        // False leaves the message to the caller, so signing in is neither delayed nor refused.
        if (message is ClientAuthDTO)
            return false;
        arriving.Enqueue((peer, message));
        return true;
    }

    /// <summary>
    /// Messages already under way keep their due frames, but are no longer refused, as that is
    /// drawn on delivery.
    /// </summary>
    public void mend() => (lagFrames, shareOvertaken, shareRefused) = (0, 0, 0);

    public void step()
    {
        frame++;
        // Two sockets deliver in any order.
        foreach (var (peer, message) in arriving.OrderBy(entry => entry.peer.isAuthenticated ? entry.peer.account.id : 0))
        {
            lastDueFrame = Math.Max(lastDueFrame, frame + lagFrames);
            // Only requests get the extra delay, 0 to 39 frames, and it stays out of lastDueFrame,
            // so later messages can pass them.
            var delay = message is IRequest && dice.chance(shareOvertaken) ? dice.Next(LONGEST_DELAY_FRAMES) : 0;
            underWay.Add((peer, message, lastDueFrame + delay));
        }
        arriving.Clear();
        foreach (var (peer, message, _) in underWay.Where(entry => entry.dueFrame <= frame))
            deliver(peer, message);
        underWay.RemoveAll(entry => entry.dueFrame <= frame);
    }

    void deliver(Peer peer, object message)
    {
        if (message is IRequest request && dice.chance(shareRefused))
        {
            refusedCount++;
            peer.send(new MessageErrorResponse { clientRequestId = request.clientRequestId, error = "refused by the test" });
        }
        else
        {
            peer.take(message);
        }
    }
}
