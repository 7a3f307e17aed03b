using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Tarnvale.Shared.Model;
using Tarnvale.Shared.Protocol;
using Tarnvale.Shared.Protocol.Messages;

namespace Tarnvale.Tools.Bench;

/// <summary>
/// A player that writes many requests at once and reads its replies without decoding them, so that what the process grows
/// by meanwhile is the server's, not the replies that a client would build.
/// </summary>
sealed class RawFlooder : IDisposable
{
    static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(60);

    readonly TcpClient socket = new(AddressFamily.InterNetwork) { NoDelay = true };
    readonly byte[] buffer = new byte[64 * 1024];

    public RawFlooder(int port) => socket.Connect(IPAddress.Loopback, port);

    /// <summary>Logs in, writes the searches in one write, and returns once a reply to each has come.</summary>
    public void flood(int searches)
    {
        var frames = new MemoryStream();
        var writer = new BinaryWriter(frames);
        write(writer, new ClientAuthDTO { version = Shared.Model.Version.value, userPrivateKey = "flooder", platform = PlatformType.GOOGLE_PLAY });
        for (var i = 1; i <= searches; i++)
            write(writer, new ClientSearchNewFriendsRequestDTO { name = "a", clientRequestId = -i });
        var stream = socket.GetStream();
        stream.Write(frames.GetBuffer(), 0, (int)frames.Length);
        stream.Flush();
        var (reply, refusal) = (BinarySerializer.getTypeId(typeof(ServerAccountPublicInfosResponseDTO)),
            BinarySerializer.getTypeId(typeof(MessageErrorResponse)));
        var deadline = DateTime.UtcNow + PATIENCE;
        for (var replies = 0; replies < searches;)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"{replies} of the replies to {searches} searches came");
            var (size, typeId) = readHeader(stream);
            skip(stream, size - 1);
            if (typeId == refusal)
                throw new InvalidOperationException("A search of the flood was refused");
            if (typeId == reply)
                replies++;
        }
    }

    public void Dispose() => socket.Dispose();

    static void write(BinaryWriter frames, object message)
    {
        var body = new MemoryStream();
        BinarySerializer.write(new BinaryWriter(body), message, message.GetType());
        frames.Write((int)body.Length + 1);
        frames.Write(BinarySerializer.getTypeId(message.GetType()));
        frames.Write(body.GetBuffer(), 0, (int)body.Length);
    }

    (int size, byte typeId) readHeader(NetworkStream stream)
    {
        stream.ReadExactly(buffer, 0, 5);
        return (BinaryPrimitives.ReadInt32LittleEndian(buffer), buffer[4]);
    }

    void skip(NetworkStream stream, int count)
    {
        while (count > 0)
            count -= stream.Read(buffer, 0, Math.Min(count, buffer.Length)) is > 0 and var read
                ? read
                : throw new EndOfStreamException("The server closed the connection");
    }
}
