namespace Tarnvale.Shared.Protocol;

/// <summary>
/// The bytes that all the connections of a server together may hold of frames that are still arriving. A frame that
/// would pass it waits, in the order of asking, until others have arrived whole or given up.
/// </summary>
public sealed class ReceiveBudget(long bytes)
{
    readonly Lock gate = new();
    readonly LinkedList<(long bytes, TaskCompletionSource granted)> waiting = [];
    long used;

    public long total => bytes;

    /// <summary>The frames that wait for bytes to be given back.</summary>
    public int waitingCount
    {
        get
        {
            lock (gate)
                return waiting.Count;
        }
    }

    public long inUse
    {
        get
        {
            lock (gate)
                return used;
        }
    }

    /// <summary>Completes once the bytes are granted; fails when cancelled first, or at once for more than the whole.</summary>
    public async ValueTask take(long count, CancellationToken cancel)
    {
        if (count > bytes)
            throw new InvalidDataException($"A frame of {count} bytes is more than the {bytes} that all may receive at once");
        LinkedListNode<(long, TaskCompletionSource)> node;
        lock (gate)
        {
            if (waiting.Count == 0 && used + count <= bytes)
            {
                used += count;
                return;
            }
            node = waiting.AddLast((count, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)));
        }
        await using var cancelling = cancel.Register(() => giveUp(node));
        await node.Value.Item2.Task.ConfigureAwait(false);
    }

    public void give(long count)
    {
        lock (gate)
        {
            used -= count;
            grantWaiting();
        }
    }

    void giveUp(LinkedListNode<(long bytes, TaskCompletionSource granted)> node)
    {
        lock (gate)
        {
            if (node.List == null)
                return;
            waiting.Remove(node);
            node.Value.granted.TrySetCanceled();
            // The first in line may have been all that held back those behind it.
            grantWaiting();
        }
    }

    void grantWaiting()
    {
        while (waiting.First is { } first && used + first.Value.bytes <= bytes)
        {
            waiting.RemoveFirst();
            used += first.Value.bytes;
            first.Value.granted.TrySetResult();
        }
    }
}
