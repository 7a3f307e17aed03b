using System.Buffers;
using Tarnvale.Shared.Protocol.Codecs;

namespace Tarnvale.Shared.Protocol;

/// <summary>
/// Decodes one connection's frames, one at a time, through the same stream and reader, so that a frame costs no more than
/// the message that it carries. The room for a frame's bytes is borrowed from the shared pool only while the frame is read,
/// so that an open connection holds none: a thousand peers that each sent one large frame leave nothing behind. A message
/// never holds the room: every codec copies what it keeps.
/// </summary>
sealed class FrameDecoder
{
    readonly RoomStream stream = new();
    readonly MessageReader reader;

    public FrameDecoder() => reader = new(stream);

    /// <summary>The message in <paramref name="frame"/>: its type id, then its body.</summary>
    public object decode(ReadOnlySequence<byte> frame)
    {
        var size = checked((int)frame.Length);
        // Larger frames are rare (maps, recordings); the pool would keep their room.
        if (size > TcpConnection.KEPT_ROOM_BYTES)
            return read(new MessageReader(new MemoryStream(frame.ToArray(), writable: false)));
        var room = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            frame.CopyTo(room);
            stream.show(room, size);
            reader.beginMessage();
            return read(reader);
        }
        finally
        {
            stream.show([], 0);
            ArrayPool<byte>.Shared.Return(room);
        }
    }

    static object read(MessageReader reader) => BinarySerializer.read(reader, typeId: reader.ReadByte());

    /// <summary>Reads the first bytes of a borrowed array, which may change from one frame to the next.</summary>
    sealed class RoomStream : Stream
    {
        byte[] bytes = [];
        int length;
        int position;

        public void show(byte[] room, int size) => (bytes, length, position) = (room, size, 0);

        public override int Read(Span<byte> buffer)
        {
            var count = Math.Min(buffer.Length, length - position);
            bytes.AsSpan(position, count).CopyTo(buffer);
            position += count;
            return count;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int ReadByte() => position < length ? bytes[position++] : -1;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => length;

        public override long Position
        {
            get => position;
            set => throw new NotSupportedException();
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
