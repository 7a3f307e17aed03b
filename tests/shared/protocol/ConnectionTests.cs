/*
 * Runs a TcpConnection against a plain TcpClient over loopback, so that a test can send raw or
 * broken bytes and compare raw output. connect() builds the pair, queues what arrives and counts
 * closes; the constructor calls it once, and tests that need a fresh pair call it again. Read
 * tests start the read loop, then finish() sends the last bytes, hangs up and waits for the loop,
 * after which received and closes can be checked. SharedGlobals gathers the log that assertLogged
 * searches.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Tests.Shared.Protocol;

/// <summary>A connection over a real loopback socket, whose other end the test works byte by byte.</summary>
public sealed class ConnectionTests : IDisposable
{
    /// <summary>
    /// A frame is a little-endian int length, a type id byte and a body; the length counts the id
    /// and body but not itself. Here 0D is 13: 1 for the id, 8 for the long mapId and 4 for
    /// clientRequestId.
    /// </summary>
    const string MAP_REQUEST = "0D000000 52 0500000000000000 03000000";
    const string CHEST_REQUEST = "09000000 4F 01000000 07000000";
    const string ERROR_REPLY = "07000000 00 0178 03000000";

    static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(20);

    readonly SharedGlobals globals = new();
    readonly ConcurrentQueue<object> received = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, which connect() reads back from LocalEndpoint.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    TcpClient peer = null!;
    TcpConnection connection = null!;
    int closes;

    public ConnectionTests()
    {
        listener.Start();
        connect();
    }

    public void Dispose()
    {
        connection.close();
        peer.Dispose();
        listener.Dispose();
        globals.Dispose();
    }

    [Fact]
    public void batchedFramesGoOutWithExactlyTheseBytes()
    {
        connection.send(new ClientGetMapRequestDTO { mapId = 5, clientRequestId = 3 }, isFlush: false);
        connection.send(new ClientOpenWinChestRequestDTO { index = 1, clientRequestId = 7 }, isFlush: false);
        connection.send(new MessageErrorResponse { error = "x", clientRequestId = 3 }, isFlush: false);
        connection.flush();
        // This frame is batched but must not reach the peer: the next send fails and closes the
        // connection before a flush. The last flush then finds it closed and only logs.
        connection.send(new ClientBFReadyDTO(), isFlush: false);
        connection.send(new ServerTop10DTO()); // It has no type id.
        connection.flush();

        var bytes = new MemoryStream();
        // CopyTo returns only at the end of the stream, so it needs the connection to have hung
        // up.
        peer.GetStream().CopyTo(bytes);
        Assert.Equal(Hex.bytes(MAP_REQUEST + CHEST_REQUEST + ERROR_REPLY), bytes.ToArray());
        Assert.Equal(1, closes);
        globals.assertLogged("send messages to closed connection");
    }

    [Fact]
    public async Task framesSplitAtAnyByteArriveWhole()
    {
        // The second frame has two bytes more than its record needs.
        var bytes = Hex.bytes(MAP_REQUEST + "03000000 24 FFFF" + ERROR_REPLY);
        // The frames take 17 + 7 + 11 = 35 bytes, so splits 1 to 34 fall inside lengths, ids and
        // bodies and between frames.
        for (var split = 1; split < bytes.Length; split++)
        {
            // finish() hangs up the peer, so each split needs a new pair.
            connect();
            peer.Client.Send(bytes[..split]);
            var listening = connection.startListenAsync();
            await finish(listening, bytes[split..]);

            Assert.Equal(["ClientGetMapRequestDTO{mapId: 5}", "ServerBFStartDTO{}", "MessageErrorResponse{error: x}"],
                received.select(message => message.toString()));
        }
        globals.assertLogged("client closed connection");
    }

    [Fact]
    public async Task aLargeFrameArrivesAndAFailingHandlerStopsNothing()
    {
        var replay = new Random(1).GetItems<byte>([1, 2, 3], 300_000);
        // connect() subscribed received.Enqueue first, so a message is queued before this handler
        // throws.
        connection.receiveMessageEvent += _ => throw new IOException("broken handler");
        // The synchronous loop blocks its thread, so it runs on the pool, and it starts before the
        // large send so that someone is draining the socket.
        var listening = Task.Run(connection.startListenSync);

        var sender = new TcpConnection(peer, new LogInfoShared());
        sender.send(new ServerTVReplayResponseDTO { result = replay });
        await finish(listening, Hex.bytes(ERROR_REPLY));

        Assert.Equal(2, received.Count);
        Assert.Equal(replay, ((ServerTVReplayResponseDTO)received.First()).result);
        globals.assertLogged("broken handler");
    }

    [Theory]
    [InlineData("00000000", "messageSize == 0")]
    [InlineData("0D000000 52 0500", "messageData == null")]
    [InlineData("00000002 5A", "messageData == null")]
    [InlineData("01000002 5A", "messageSize 33554433")]
    [InlineData("FFFFFFFF", "messageSize 4294967295")]
    [InlineData("01000000 5F", "IndexOutOfRange")]
    [InlineData("02000000 52 05", "Can't read ClientGetMapRequestDTO")]
    [InlineData("05000000 5A 00000070", "Can't read ServerTVReplayResponseDTO")]
    public async Task badInputClosesWithALogLineAndTakesLittleMemory(string hex, string logged)
    {
        // The size 00000002 is 33,554,432 and is accepted, while one more is refused. Its body
        // never comes, so a buffer of the claimed size would break the 16 MiB bound below. The
        // count covers the whole process, since the loop may change threads.
        var before = GC.GetTotalAllocatedBytes();
        await finish(connection.startListenAsync(), Hex.bytes(hex));

        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, 16 << 20);
        Assert.Equal((0, 1), (received.Count, closes));
        globals.assertLogged(logged);
    }

    [Fact]
    public async Task randomBodiesUnderEveryTypeIdNeverHangOrEscape()
    {
        var random = new Random(7);
        for (var typeId = 0; typeId < 100; typeId++)
        {
            connect();
            var body = new byte[200];
            random.NextBytes(body);
            // 201 covers the id and one body. The second body has no header, so its first four
            // bytes are read as the next frame's length.
            await finish(connection.startListenAsync(), [201, 0, 0, 0, (byte)typeId, .. body, .. body]);
            Assert.Equal(1, closes);
        }
    }

    [Theory, InlineData(true), InlineData(false)]
    public async Task requestsFindTheirRepliesAndErrorReplies(bool isWait)
    {
        var clientEnd = new TcpConnection(peer, new LogInfoShared());
        var (client, server) = (messagesOf(clientEnd), messagesOf(connection));
        server.addRequestListener<ClientBuyKassaProductRequestDTO>(
            request => Task.FromResult<IResponse>(new ServerBuyKassaProductResponseDTO { url = request.storeProductId[3..] }),
            response => connection.send(response), isWait);
        Task<ServerBuyKassaProductResponseDTO> buy(string id) => client.request<ServerBuyKassaProductResponseDTO>(
            new ClientBuyKassaProductRequestDTO { storeProductId = id }, default, request => clientEnd.send(request));

        // The listener's [3..] throws on the empty id, which comes back as an error reply, and
        // turns "vip_5" into "_5". Both requests wait in the socket until the loops start.
        var (refused, granted) = (buy(""), buy("vip_5"));
        _ = (connection.startListenAsync(), clientEnd.startListenAsync());

        Assert.Equal("_5", (await granted.WaitAsync(PATIENCE)).url);
        Assert.Equal("Server Error: Request Error", (await Assert.ThrowsAsync<ServerErrorException>(() => refused)).Message);
        globals.assertLogged("run exception ClientBuyKassaProductRequestDTO");
    }

    static RequestResponseMessageSystem messagesOf(TcpConnection end)
    {
        var system = new RequestResponseMessageSystem("Test", null, throwNotFound: true);
        end.receiveMessageEvent += message =>
        {
            // Each message is queued and drained at once; with throwExceptions false a listener's
            // failure is logged instead of reaching the read loop.
            system._send(message);
            _ = system.receiveAllMessages(throwExceptions: false);
        };
        return system;
    }

    void connect()
    {
        // Both fields are null on the constructor's call.
        connection?.close();
        peer?.Dispose();
        peer = new TcpClient(AddressFamily.InterNetwork) { NoDelay = true, ReceiveTimeout = (int)PATIENCE.TotalMilliseconds };
        peer.Connect((IPEndPoint)listener.LocalEndpoint);
        connection = new TcpConnection(listener.AcceptTcpClient(), new LogInfoShared());
        connection.receiveMessageEvent += received.Enqueue;
        connection.closeEvent += () => closes++;
        received.Clear();
        // Reset last, because closing the old connection above may have counted a close.
        closes = 0;
    }

    /// <summary>Sends the peer's last bytes, hangs up and waits for the read loop to end.</summary>
    Task finish(Task listening, byte[] bytes)
    {
        peer.Client.Send(bytes);
        // Hanging up ends the stream, without which the loop would wait for more and WaitAsync
        // would throw after PATIENCE.
        peer.Dispose();
        return listening.WaitAsync(PATIENCE);
    }
}
