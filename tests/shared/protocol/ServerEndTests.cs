/*
 * Checks the deadlines and memory limits of a TcpConnection set up with QueuedWriting and
 * ReadingLimits. connect() accepts a loopback client, gives its connection the shared budget and
 * the test's clock, and starts its read loop. Time moves only when a test advances the clock, but
 * the sockets work on other threads, so a test first waits with waitUntil for the state it needs
 * and then advances or asserts. The budget is shared by the connections of one test, so a frame
 * held by one can make another wait.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Tests.Shared.Protocol;

/// <summary>The server's end of connections, with limits on what it reads and writes, on the test's clock.</summary>
public sealed class ServerEndTests : IDisposable
{
    /// <summary>
    /// One such frame fits in the budget of 64 KiB, but two, at 96 KiB, do not.
    /// </summary>
    const int FRAME_BYTES = 48 * 1024;

    readonly SharedGlobals globals = new();
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<IDisposable> sockets = [];
    readonly ReceiveBudget budget = new(64 * 1024);

    public ServerEndTests() => listener.Start();

    public void Dispose()
    {
        sockets.ForEach(socket => socket.Dispose());
        listener.Dispose();
        globals.Dispose();
    }

    [Fact]
    public void aFrameBegunMustArriveWholeWithinItsDeadline()
    {
        var (peer, end) = connect();
        var frame = frameOf(FRAME_BYTES);
        // The deadline runs from when the reader meets the frame, so the wait below must come
        // before the clock moves, or the 29 seconds might not count.
        peer.Client.Send(frame[..(FRAME_BYTES / 2)]);
        // It has begun, and holds a part of the budget.
        TestServer.waitUntil(() => budget.inUse > 0);

        globals.clock.Advance(TimeSpan.FromSeconds(29));
        // Still open at 29 s; the next second reaches the limit of 30 s, which must close the
        // connection and give back its part of the budget.
        Assert.True(end.isOpen);
        globals.clock.Advance(TimeSpan.FromSeconds(1));
        TestServer.waitUntil(() => !end.isOpen && budget.inUse == 0);
        globals.assertLogged("A frame has not arrived whole within 30 s");
    }

    [Fact]
    public void framesArrivingTogetherWaitForTheBudgetAndOneLargerThanItClosesItsConnection()
    {
        var (first, firstEnd) = connect();
        var (second, secondEnd) = connect();
        var frame = frameOf(FRAME_BYTES);
        // The first frame lacks 100 bytes, so it keeps its part of the budget and the second can't
        // be admitted.
        first.Client.Send(frame[..(FRAME_BYTES - 100)]);
        TestServer.waitUntil(() => budget.inUse >= FRAME_BYTES - 100);
        second.Client.Send(frame);
        TestServer.waitUntil(() => budget.waitingCount == 1);
        Assert.Equal(0, secondEnd.deliveredCount);

        // The last bytes let the first frame be delivered and served, which frees the budget for
        // the second.
        first.Client.Send(frame[(FRAME_BYTES - 100)..]);
        TestServer.waitUntil(() => firstEnd.deliveredCount == 1 && secondEnd.deliveredCount == 1);
        Assert.Equal(0, budget.inUse);

        var (greedy, greedyEnd) = connect();
        // 80 KiB could never fit in 64 KiB, so this connection is closed instead of waiting for
        // ever, and the others stay open.
        greedy.Client.Send(frameOf(80 * 1024));
        TestServer.waitUntil(() => !greedyEnd.isOpen);
        Assert.True(secondEnd.isOpen);
    }

    [Fact]
    public void framesBegunTogetherThatTheBudgetCantHoldAtOnceArriveInTurn()
    {
        var peers = Enumerable.Range(0, 3).Select(_ => connect()).ToList();
        var frame = frameOf(FRAME_BYTES);
        foreach (var (peer, _) in peers)
            peer.Client.Send(frame[..(20 * 1024)]);
        // The three parts come to 60 KiB and would fit, but then no frame could get the rest of
        // its 48 KiB. So one is admitted and two wait.
        TestServer.waitUntil(() => budget.waitingCount == 2);

        // No frame may hold a part of the budget while it waits for the rest, or all of them would wait for ever.
        foreach (var (peer, _) in peers)
            peer.Client.Send(frame[(20 * 1024)..]);
        TestServer.waitUntil(() => peers.All(pair => pair.end.deliveredCount == 1));
        Assert.Equal(0, budget.inUse);
    }

    [Fact]
    public void aSmallFrameIsReadWhileLargeOnesHoldTheBudget()
    {
        // Only 100 bytes of each arrive, yet the second has to wait, so a frame is charged for its
        // whole length and not for what has come.
        foreach (var _ in new[] { "holding", "waiting" })
            connect().peer.Client.Send(frameOf(FRAME_BYTES)[..100]);
        TestServer.waitUntil(() => budget.waitingCount == 1);

        var (player, playerEnd) = connect();
        var message = frameOf(512);
        player.Client.Send(message[..100]);
        // Gives the reader time to meet the frame half arrived. At 512 bytes it is under the 1024
        // that need no budget, so it must not queue behind the large ones.
        Thread.Sleep(50);
        player.Client.Send(message[100..]);
        TestServer.waitUntil(() => playerEnd.deliveredCount == 1);
    }

    [Fact]
    public void aConnectionThatSentARecordingKeepsNoRoomForItAfterwards()
    {
        var (_, end) = connect();
        end.send(new ServerTVReplayResponseDTO { result = new byte[4 << 20] });
        // By the time this small message has been sent, the room grown for the 4 MiB one must be
        // gone.
        end.send(new ServerPongDTO());

        Assert.InRange(end.encoderRoomBytes, 0, 2 * TcpConnection.KEPT_ROOM_BYTES);
    }

    [Fact]
    public void aPeerThatTakesBytesThroughASmallWindowIsNotSilentHoweverLongItTakes()
    {
        var (peer, end) = connect();
        for (var i = 0; i < 4; i++)
            end.send(new ServerTVReplayResponseDTO { result = new byte[1 << 20] }, isFlush: false);
        end.flush();
        var bytes = new byte[96 * 1024];
        // Twenty seconds in all, twice the silence that closes, while the peer takes a little at a time.
        for (var second = 0; second < 20; second += 2)
        {
            // Each round takes 96 KiB, so ten rounds take 960 KiB of the 4 MiB and bytes are still
            // waiting at the end.
            var waiting = end.waitingBytes;
            for (var read = 0; read < bytes.Length;)
                read += peer.GetStream().Read(bytes, read, bytes.Length - read);
            // The end must have seen progress before the clock moves, or the silence would be
            // measured from an earlier round.
            TestServer.waitUntil(() => end.waitingBytes < waiting);
            globals.clock.Advance(TimeSpan.FromSeconds(2));
            Assert.True(end.isOpen);
        }

        // Once it takes nothing, it is closed after the silence.
        globals.clock.Advance(TimeSpan.FromSeconds(10));
        TestServer.waitUntil(() => !end.isOpen);
        globals.assertLogged("The peer has taken no bytes for 10 s");
    }

    (TcpClient peer, TcpConnection end) connect()
    {
        // The small receive buffer keeps most bytes waiting at the server's end, and the timeout
        // stops a blocked Read from hanging the test.
        var peer = new TcpClient(AddressFamily.InterNetwork) { ReceiveBufferSize = 4096, ReceiveTimeout = 20_000 };
        peer.Connect(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        var accepted = listener.AcceptTcpClient();
        sockets.AddRange([peer, accepted]);
        // The limits are 16 MiB queued for writing, 10 s without the peer taking bytes, and 30 s
        // for a frame to arrive. The handler below reports each message served at once, which
        // returns its cost to the budget.
        var end = new TcpConnection(accepted, new LogInfoShared(),
            new QueuedWriting(16 << 20, TimeSpan.FromSeconds(10), globals.clock),
            new ReadingLimits(TimeSpan.FromSeconds(30), budget, globals.clock, unbudgetedBytes: 1024));
        // Served as it arrives, as the server's step would.
        end.receiveMessageEvent += _ => end.served(end.deliveringCost);
        _ = end.startListenAsync();
        return (peer, end);
    }

    /// <summary>A whole frame of that many bytes, its length included.</summary>
    static byte[] frameOf(int bytes)
    {
        // Takes off 4 for the length, 1 for the type id, 4 for the array's count and 4 for the
        // rest of the body, so 512 leaves a result of 499 bytes.
        var message = new ServerTVReplayResponseDTO { result = new byte[bytes - 4 - 1 - 4 - 4] };
        byte[] frame = [0, 0, 0, 0, BinarySerializer.getTypeId(message.GetType()), .. Wire.encode(message)];
        // The length doesn't count its own four bytes: a frame of 512 says 508.
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length - 4);
        return frame;
    }
}
