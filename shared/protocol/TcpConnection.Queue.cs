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
    /// <summary>The silence is measured for each slice, so a peer that takes bytes, however slowly, is not silent.</summary>
    const int SLICE_BYTES = 16 * 1024;

    readonly QueuedWriting? queued;
    readonly Channel<byte[]>? outgoing;
    long flushedBytes;

    /// <summary>The server's end, over an accepted socket, writing off the caller's thread.</summary>
    public TcpConnection(TcpClient tcpClient, LogInfoShared logInfo, QueuedWriting queued) : this(tcpClient, logInfo)
    {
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
        try
        {
            await foreach (var bytes in frames.ReadAllAsync().ConfigureAwait(false))
                for (var offset = 0; offset < bytes.Length; offset += SLICE_BYTES)
                {
                    var slice = bytes.AsMemory(offset, Math.Min(SLICE_BYTES, bytes.Length - offset));
                    using var silence = new CancellationTokenSource(limits.maxSilence, limits.clock);
                    try
                    {
                        await connectedStream.WriteAsync(slice, silence.Token).ConfigureAwait(false);
                    }
                    catch (OperationCanceledException) when (silence.IsCancellationRequested)
                    {
                        throw new TimeoutException($"The peer has taken no bytes for {limits.maxSilence.TotalSeconds} s");
                    }
                    Interlocked.Add(ref flushedBytes, -slice.Length);
                }
        }
        catch (Exception failure)
        {
            if (isOpen)
                log.info(failure);
        }
        close();
    }
}
