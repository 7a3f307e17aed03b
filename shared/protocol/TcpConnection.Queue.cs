using System.Net.Sockets;
using System.Threading.Channels;

namespace Tarnvale.Shared.Protocol;

/// <summary>
/// How the server's end of a connection writes: a flush only queues the frames, and a writer of the connection's own
/// hands them to the socket, so that a peer that doesn't read holds up nobody else.
/// </summary>
/// <param name="maxWaitingBytes">More than this waiting for the peer, flushed or not, closes the connection.</param>
/// <param name="maxSilence">A peer that takes no bytes for this long while some wait is closed.</param>
/// <param name="clock">What measures the silence.</param>
public sealed record QueuedWriting(long maxWaitingBytes, TimeSpan maxSilence, TimeProvider clock);

public sealed partial class TcpConnection
{
    /// <summary>
    /// The socket is given this much at a time, and each slice that it takes is a sign of life: a peer that reads at all,
    /// however slowly or through however small a window, is not silent.
    /// </summary>
    const int SLICE_BYTES = 4 * 1024;

    const int SOCKET_SEND_BYTES = 64 * 1024;

    readonly QueuedWriting? queued;
    readonly Channel<byte[]>? outgoing;
    long flushedBytes;
    long lastTakenTicks;
    ITimer? silenceWatch;

    /// <summary>The server's end, over an accepted socket, writing off the caller's thread.</summary>
    public TcpConnection(TcpClient tcpClient, LogInfoShared logInfo, QueuedWriting queued) : this(tcpClient, logInfo)
    {
        // A writer that the socket holds up is woken only once a good part of the socket's buffer has drained; a small
        // buffer wakes it often enough that every slice that a slow reader takes counts as a sign of life.
        tcpClient.SendBufferSize = SOCKET_SEND_BYTES;
        this.queued = queued;
        outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true, SingleWriter = true });
        _ = writeQueued(outgoing.Reader, queued);
    }

    /// <summary>Bytes that the peer has not taken yet: flushed ones, and those of the batch.</summary>
    public long waitingBytes => Interlocked.Read(ref flushedBytes) + messageWriterAll.BaseStream.Length;

    /// <summary>
    /// Closes once the frames already flushed have gone out, or when the peer would take them no longer than the
    /// connection waits for any. Without a queue of its own it flushes and closes at once.
    /// </summary>
    public void closeWhenSent()
    {
        if (isOpen)
            flush();
        if (outgoing == null)
            close();
        else
            outgoing.Writer.TryComplete();
    }

    void checkWaiting()
    {
        if (queued != null && waitingBytes > queued.maxWaitingBytes)
            throw new IOException($"More than {queued.maxWaitingBytes} bytes wait for the peer");
    }

    void queue(ReadOnlySpan<byte> frames)
    {
        Interlocked.Add(ref flushedBytes, frames.Length);
        if (!outgoing!.Writer.TryWrite(frames.ToArray()))
            throw new InvalidOperationException("send messages to closed connection");
    }

    async Task writeQueued(ChannelReader<byte[]> frames, QueuedWriting limits)
    {
        using var silence = new CancellationTokenSource();
        await using var watch = silenceWatch = limits.clock.CreateTimer(
            _ => judgeSilence(limits, silence), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        try
        {
            while (await frames.WaitToReadAsync().ConfigureAwait(false))
            {
                // What was waiting began to wait now, so the silence is counted from here.
                Interlocked.Exchange(ref lastTakenTicks, limits.clock.GetUtcNow().UtcTicks);
                watch.Change(limits.maxSilence, Timeout.InfiniteTimeSpan);
                while (frames.TryRead(out var bytes))
                    for (var offset = 0; offset < bytes.Length; offset += SLICE_BYTES)
                    {
                        var slice = bytes.AsMemory(offset, Math.Min(SLICE_BYTES, bytes.Length - offset));
                        await connectedStream.WriteAsync(slice, silence.Token).ConfigureAwait(false);
                        Interlocked.Exchange(ref lastTakenTicks, limits.clock.GetUtcNow().UtcTicks);
                        Interlocked.Add(ref flushedBytes, -slice.Length);
                    }
                watch.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            }
        }
        catch (OperationCanceledException) when (silence.IsCancellationRequested)
        {
            if (isOpen)
                log.info($"The peer has taken no bytes for {limits.maxSilence.TotalSeconds} s");
        }
        catch (Exception failure)
        {
            if (isOpen)
                log.info(failure);
        }
        close();
    }

    /// <summary>The peer is silent only when it has taken nothing at all for the whole time, however little it takes.</summary>
    void judgeSilence(QueuedWriting limits, CancellationTokenSource silence)
    {
        var silent = limits.clock.GetUtcNow().UtcDateTime - new DateTime(Interlocked.Read(ref lastTakenTicks), DateTimeKind.Utc);
        if (Interlocked.Read(ref flushedBytes) == 0)
            return;
        if (silent >= limits.maxSilence)
            silence.Cancel();
        else
            silenceWatch?.Change(limits.maxSilence - silent, Timeout.InfiniteTimeSpan);
    }
}
