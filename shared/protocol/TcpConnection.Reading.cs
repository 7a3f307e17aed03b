using System.Buffers;
using System.Buffers.Binary;
using System.IO.Pipelines;
using System.Runtime.CompilerServices;

namespace Tarnvale.Shared.Protocol;

/// <summary>How the server's end reads, so that what a peer sends costs the server a bounded share of its memory.</summary>
/// <param name="frameDeadline">A frame, once its first byte has come, must have arrived whole within this.</param>
/// <param name="budget">What frames still arriving may hold, shared by all the connections of the server.</param>
/// <param name="clock">What measures the deadline.</param>
/// <param name="unbudgetedBytes">
/// A frame up to this size is read without the budget: a connection has one such frame arriving at a time, and small
/// frames that waited behind large ones would let a few stalled senders hold up every player.
/// </param>
public sealed record ReadingLimits(TimeSpan frameDeadline, ReceiveBudget budget, TimeProvider clock, int unbudgetedBytes = 64 * 1024);

public sealed partial class TcpConnection
{
    /// <summary>The pipe's segments: an idle connection holds none, since it waits for bytes with an empty read.</summary>
    const int SEGMENT_BYTES = 16 * 1024;

    /// <summary>What a frame costs beyond its bytes while it waits to be served: the message's objects.</summary>
    const int FRAME_OVERHEAD_BYTES = 64;

    readonly ReadingLimits? reading;
    int frameLimit = MAX_FRAME_BYTES;
    long unservedMark = long.MaxValue;
    long unservedBytes;
    volatile TaskCompletionSource? servedSignal;

    /// <summary>The server's end, with limits on what it reads as well as on what it writes.</summary>
    public TcpConnection(System.Net.Sockets.TcpClient tcpClient, LogInfoShared logInfo, QueuedWriting queued, ReadingLimits reading)
        : this(tcpClient, logInfo, queued) => this.reading = reading;

    /// <summary>
    /// A longer frame closes the connection before its body is read. A receive handler may change it for the frames
    /// after the one that it is given.
    /// </summary>
    public int maxFrameBytes
    {
        get => Volatile.Read(ref frameLimit);
        set => Volatile.Write(ref frameLimit, Math.Clamp(value, 1, MAX_FRAME_BYTES));
    }

    /// <summary>
    /// Once more than this has been read and not yet <see cref="served"/>, the connection reads no further until it has:
    /// the peer's own socket then holds what it sends. 0 reads each frame only once the one before has been served.
    /// </summary>
    public long maxUnservedBytes
    {
        get => Interlocked.Read(ref unservedMark);
        set
        {
            Interlocked.Exchange(ref unservedMark, Math.Max(0, value));
            servedSignal?.TrySetResult();
        }
    }

    /// <summary>The bytes, with a frame's overhead, that were read and not yet served.</summary>
    public long unservedByteCount => Interlocked.Read(ref unservedBytes);

    /// <summary>Whether reading waits for the owner to serve what was read.</summary>
    public bool isHeldBack => unservedByteCount > maxUnservedBytes;

    /// <summary>What the frame being delivered costs; a receive handler passes it to <see cref="served"/> in the end.</summary>
    public long deliveringCost { get; private set; }

    /// <summary>Reads frames on pool threads until the connection closes. It never fails.</summary>
    public Task startListenAsync() => listen();

    /// <summary>Reads frames until the connection closes, and returns only then.</summary>
    public void startListenSync() => listen().GetAwaiter().GetResult();

    /// <summary>The owner has served messages that cost this much.</summary>
    public void served(long cost)
    {
        Interlocked.Add(ref unservedBytes, -cost);
        servedSignal?.TrySetResult();
    }

    int frameSizeOf(ReadOnlySequence<byte> header)
    {
        Span<byte> bytes = stackalloc byte[sizeof(uint)];
        header.Slice(0, sizeof(uint)).CopyTo(bytes);
        return BinaryPrimitives.ReadUInt32LittleEndian(bytes) switch
        {
            0 => throw new InvalidDataException("messageSize == 0"),
            var size when size > maxFrameBytes => throw new InvalidDataException($"messageSize {size} > {maxFrameBytes}"),
            var size => (int)size,
        };
    }

    async Task listen()
    {
        log.info("listen");
        var pipe = PipeReader.Create(connectedStream, new StreamPipeReaderOptions(
            bufferSize: SEGMENT_BYTES, minimumReadSize: 1024, leaveOpen: true, useZeroByteReads: true));
        try
        {
            var decoder = new FrameDecoder();
            while (isOpen && await nextFrame(pipe, decoder).ConfigureAwait(false) is var (message, size))
            {
                deliver(message, size + FRAME_OVERHEAD_BYTES);
                await untilServed().ConfigureAwait(false);
            }
            if (isOpen)
                log.info("client closed connection");
        }
        catch (Exception failure)
        {
            if (isOpen)
                log.info(failure);
        }
        await pipe.CompleteAsync().ConfigureAwait(false);
        close();
    }

    /// <summary>A message and the size of its frame; null when the stream ends between frames.</summary>
    // Pooled, as the reading of most frames waits for the peer.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    async ValueTask<(object message, int size)?> nextFrame(PipeReader pipe, FrameDecoder decoder)
    {
        // Between frames a peer may be silent as long as it likes.
        var result = await pipe.ReadAsync().ConfigureAwait(false);
        // Made only for a frame that has to be waited for, as most arrive with the read that began them.
        CancellationTokenSource? deadline = null;
        CancellationToken cancel() => reading == null
            ? CancellationToken.None
            : (deadline ??= new CancellationTokenSource(reading.frameDeadline, reading.clock)).Token;
        long reserved = 0;
        try
        {
            while (result.Buffer.Length < sizeof(uint))
            {
                if (result.IsCompleted)
                    return null;
                result = await readMore(pipe, result.Buffer, cancel()).ConfigureAwait(false);
            }
            var size = frameSizeOf(result.Buffer);
            long whole = sizeof(uint) + size;
            if (reading != null && whole > reading.budget.total)
                throw new InvalidDataException($"messageSize {size} is more than all connections may receive at once");
            // Taken whole before the body is read, so that what all peers send at once stays within the budget. Frames that
            // took it piece by piece could each hold a part and all wait for the rest, none ever arriving.
            if (reading != null && whole > reading.unbudgetedBytes && result.Buffer.Length < whole)
            {
                await reading.budget.take(whole, cancel()).ConfigureAwait(false);
                reserved = whole;
            }
            while (result.Buffer.Length < whole)
            {
                if (result.IsCompleted)
                    throw new EndOfStreamException("messageData == null");
                result = await readMore(pipe, result.Buffer, cancel()).ConfigureAwait(false);
            }
            var message = decoder.decode(result.Buffer.Slice(sizeof(uint), size));
            pipe.AdvanceTo(result.Buffer.GetPosition(whole));
            return (message, size);
        }
        catch (OperationCanceledException) when (deadline?.IsCancellationRequested == true)
        {
            throw new TimeoutException($"A frame has not arrived whole within {reading!.frameDeadline.TotalSeconds} s");
        }
        finally
        {
            deadline?.Dispose();
            if (reserved > 0)
                reading!.budget.give(reserved);
        }
    }

    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    static async ValueTask<ReadResult> readMore(PipeReader pipe, ReadOnlySequence<byte> seen, CancellationToken cancel)
    {
        pipe.AdvanceTo(seen.Start, seen.End);
        return await pipe.ReadAsync(cancel).ConfigureAwait(false);
    }

    async ValueTask untilServed()
    {
        while (isOpen && isHeldBack)
        {
            var signal = servedSignal = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            // Served between the look and the signal's making.
            if (!isHeldBack)
                break;
            await signal.Task.ConfigureAwait(false);
        }
    }

    void deliver(object message, long cost)
    {
        Interlocked.Add(ref unservedBytes, cost);
        deliveringCost = cost;
        try
        {
            receiveMessageEvent?.Invoke(message);
        }
        catch (Exception failure)
        {
            log.info(failure);
        }
        framesDelivered++;
    }
}
