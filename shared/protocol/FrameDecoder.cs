using System.Buffers;
using Tarnvale.Shared.Protocol.Codecs;

namespace Tarnvale.Shared.Protocol;

/// <summary>
/// Decodes one connection's frames, one at a time, through the same room, stream and reader, so that a frame costs no
/// more than the message that it carries. A message never holds the room: every codec copies what it keeps.
/// </summary>
sealed class FrameDecoder
{
    byte[] room = [];
    MemoryStream stream = new([], writable: false);
    MessageReader reader;

    public FrameDecoder() => reader = new(stream);

    /// <summary>The message in <paramref name="frame"/>: its type id, then its body.</summary>
    public object decode(ReadOnlySequence<byte> frame)
    {
        var size = checked((int)frame.Length);
        // Larger frames are rare (maps, recordings), and room kept for them would stay with the connection while it is open.
        if (size > TcpConnection.KEPT_ROOM_BYTES)
            return read(new MessageReader(new MemoryStream(frame.ToArray(), writable: false)));
        if (size > room.Length)
        {
            room = new byte[Math.Min(TcpConnection.KEPT_ROOM_BYTES, Math.Max(size, 2 * room.Length))];
            stream = new(room, 0, room.Length, writable: true, publiclyVisible: true);
            reader = new(stream);
        }
        // Cut to the frame first: a longer length would clear bytes that were copied in.
        stream.SetLength(size);
        stream.Position = 0;
        frame.CopyTo(room);
        reader.beginMessage();
        return read(reader);
    }

    static object read(MessageReader reader) => BinarySerializer.read(reader, typeId: reader.ReadByte());
}
