using System.Buffers.Binary;
using Tarnvale.Shared.Protocol.Codecs;

namespace Tarnvale.Shared.Protocol;

public sealed partial class TcpConnection
{
    /// <summary>A frame's length is only a claim: its buffer starts no larger than this and grows as the bytes arrive.</summary>
    const int TRUSTED_BYTES = 64 * 1024;

    int frameLimit = MAX_FRAME_BYTES;

    /// <summary>
    /// A longer frame closes the connection before its body is read. A receive handler may change it for the frames
    /// after the one that it is given.
    /// </summary>
    public int maxFrameBytes
    {
        get => Volatile.Read(ref frameLimit);
        set => Volatile.Write(ref frameLimit, Math.Clamp(value, 1, MAX_FRAME_BYTES));
    }

    /// <summary>Reads frames on pool threads until the connection closes. It never fails.</summary>
    public Task startListenAsync() => listen(readExactlyAsync);

    /// <summary>Reads frames on the calling thread until the connection closes.</summary>
    public void startListenSync() => listen(readExactlySync).GetAwaiter().GetResult();

    /// <summary>Null when the stream ends first.</summary>
    static async ValueTask<byte[]?> readExactly(int count, Func<Memory<byte>, ValueTask<int>> readSome)
    {
        var bytes = new byte[Math.Min(count, TRUSTED_BYTES)];
        for (var filled = 0; filled < count;)
        {
            if (filled == bytes.Length)
                Array.Resize(ref bytes, Math.Min(count, filled * 2));
            var received = await readSome(bytes.AsMemory(filled)).ConfigureAwait(false);
            if (received == 0)
                return null;
            filled += received;
        }
        return bytes;
    }

    int frameSizeOf(byte[] header) => BinaryPrimitives.ReadUInt32LittleEndian(header) switch
    {
        0 => throw new InvalidDataException("messageSize == 0"),
        var size when size > maxFrameBytes => throw new InvalidDataException($"messageSize {size} > {maxFrameBytes}"),
        var size => (int)size,
    };

    static object decode(byte[] frame)
    {
        using var reader = new MessageReader(new MemoryStream(frame));
        return BinarySerializer.read(reader, typeId: reader.ReadByte());
    }

    ValueTask<byte[]?> readExactlyAsync(int count) => readExactly(count, buffer => connectedStream.ReadAsync(buffer));

    ValueTask<byte[]?> readExactlySync(int count) => readExactly(count, buffer => new(connectedStream.Read(buffer.Span)));

    async Task listen(Func<int, ValueTask<byte[]?>> read)
    {
        log.info("listen");
        try
        {
            while (isOpen && await read(sizeof(uint)).ConfigureAwait(false) is { } header)
            {
                var frame = await read(frameSizeOf(header)).ConfigureAwait(false);
                deliver(decode(frame ?? throw new EndOfStreamException("messageData == null")));
            }
            if (isOpen)
                log.info("client closed connection");
        }
        catch (Exception failure)
        {
            if (isOpen)
                log.info(failure);
        }
        close();
    }

    void deliver(object message)
    {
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
