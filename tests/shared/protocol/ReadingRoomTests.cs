using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Tests.Shared.Protocol;

/// <summary>A connection decodes every frame through the same room, which its messages must never hold.</summary>
public sealed class ReadingRoomTests : IDisposable
{
    static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(20);

    readonly SharedGlobals globals = new();

    public void Dispose() => globals.Dispose();

    [Fact]
    public async Task messagesKeepTheirBytesAndEachMayBuildAsManyObjectsAsTheFirst()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var peer = new TcpClient(AddressFamily.InterNetwork) { NoDelay = true };
        peer.Connect((IPEndPoint)listener.LocalEndpoint);
        var reader = new TcpConnection(listener.AcceptTcpClient(), new LogInfoShared());
        var received = new ConcurrentQueue<object>();
        reader.receiveMessageEvent += received.Enqueue;
        var listening = reader.startListenAsync();
        var writer = new TcpConnection(peer, new LogInfoShared());

        // Small, growing past the room, beyond what is kept, then small again: each overwrites the room of the one before.
        int[] sizes = [10, 3000, 20, 100_000, 40_000, 5];
        byte[][] replays = [.. sizes.Select((size, i) => Enumerable.Repeat((byte)(i + 1), size).ToArray())];
        foreach (var replay in replays)
            writer.send(new ServerTVReplayResponseDTO { result = replay });
        // A batch of lines builds 6,500 objects in a frame that the room takes; together they build more than one message may.
        const int BATCHES = 180, LINES = 1300;
        for (var batch = 0; batch < BATCHES; batch++)
        {
            var lines = Enumerable.Range(0, LINES).Select(_ => new ChatMessage { channel = ChatChannel.COMMON }).ToList();
            lines[0].message = "batch " + batch;
            writer.send(new ServerChatMessagesDTO { messages = lines });
        }
        writer.close();
        await listening.WaitAsync(PATIENCE);

        Assert.Equal(replays, received.OfType<ServerTVReplayResponseDTO>().Select(message => message.result));
        var batches = received.OfType<ServerChatMessagesDTO>().ToList();
        Assert.Equal(BATCHES, batches.Count);
        Assert.All(batches, (batch, i) => Assert.Equal(("batch " + i, LINES), (batch.messages[0].message, batch.messages.Count)));
        Assert.DoesNotContain(globals.lines, line => line.Contains("objects"));
    }

    [Fact]
    public void aSmallFrameCostsNoMoreThanItsMessage()
    {
        var decoder = new FrameDecoder();
        byte[] frame = [BinarySerializer.getTypeId(typeof(ServerPongDTO)), .. Wire.encode(new ServerPongDTO { serverTime = 9 })];
        var bytes = new ReadOnlySequence<byte>(frame);
        decoder.decode(bytes);

        var before = GC.GetAllocatedBytesForCurrentThread();
        const int FRAMES = 100;
        object last = null!;
        for (var i = 0; i < FRAMES; i++)
            last = decoder.decode(bytes);
        // A header and two longs.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / FRAMES, 0, 40);
        Assert.Equal(9, ((ServerPongDTO)last).serverTime);
    }

    // A thousand peers that each send one large frame must not leave its room with their connections.
    [Fact]
    public void decodersHoldNoRoomOnceTheirFrameIsRead()
    {
        const int DECODERS = 1000;
        var replay = new byte[60_000];
        byte[] frame = [BinarySerializer.getTypeId(typeof(ServerTVReplayResponseDTO)), .. Wire.encode(new ServerTVReplayResponseDTO { result = replay })];
        var bytes = new ReadOnlySequence<byte>(frame);
        var decoders = new FrameDecoder[DECODERS];
        // The heap is shared with the tests that run beside this one, so the least of a few tries counts. A decoder that
        // kept its room would hold the whole frame, sixty times the bound.
        var held = Enumerable.Range(0, 3).Min(_ =>
        {
            Array.Clear(decoders);
            var before = GC.GetTotalMemory(forceFullCollection: true);
            for (var i = 0; i < DECODERS; i++)
            {
                decoders[i] = new FrameDecoder();
                Assert.Equal(replay.Length, ((ServerTVReplayResponseDTO)decoders[i].decode(bytes)).result.Length);
            }
            return (GC.GetTotalMemory(forceFullCollection: true) - before) / DECODERS;
        });
        Assert.True(held < 1024, $"Each decoder holds {held} bytes");
        GC.KeepAlive(decoders);
    }
}
