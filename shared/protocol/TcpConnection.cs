using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Shared.Protocol;

/// <summary>
/// One framed connection. A frame is a 32-bit length, then that many bytes: a type id and a serialized message.
/// The first transport, framing or decoding failure is logged and closes the connection for good; no caller sees it.
/// </summary>
public sealed partial class TcpConnection
{
    public const int MAX_FRAME_BYTES = 32 << 20;

    const int RETRY_DELAY_MS = 1000;
    const int CONNECT_TIMEOUT_MS = 5000;
    const int SEND_TIMEOUT_MS = 5000;

    static int nextConnectionId;

    public readonly int connectionId = Interlocked.Increment(ref nextConnectionId);
    public readonly string? host;
    public readonly int port;
    public readonly Log log;

    /// <summary>For the server's bookkeeping.</summary>
    public int clientVersion;

    readonly BinaryWriter messageWriter = new(new MemoryStream());
    readonly BinaryWriter messageWriterAll = new(new MemoryStream());
    readonly Lock sending = new();
    volatile TcpClient? tcpClient;
    volatile NetworkStream? stream;
    volatile int framesSent;
    volatile int framesDelivered;
    int closeCalls;
    bool hasToldClosed;

    /// <summary>The client's end. It opens no socket before <see cref="connectingAsync"/>.</summary>
    public TcpConnection(string? host, int port)
    {
        (this.host, this.port) = (host ?? "127.0.0.1", port);
        log = Log.instance.createLog("ClientTcpConnection");
    }

    /// <summary>The server's end, over an accepted socket.</summary>
    public TcpConnection(TcpClient tcpClient, LogInfoShared logInfo)
    {
        this.tcpClient = withOptions(tcpClient);
        stream = tcpClient.GetStream();
        localPort = ((IPEndPoint)tcpClient.Client.LocalEndPoint!).Port;
        logInfo.add(nameof(connectionId), connectionId);
        log = Log.instance.createLog("ServerTcpConnection", logInfo);
        var peer = peerOf(tcpClient);
        (host, port) = (peer?.Address.ToString(), peer?.Port ?? 0);
        log.info($"created connection {host}:{peer?.Port}");
    }

    /// <summary>Raised for every frame, in order, on whichever thread read it.</summary>
    public event Action<object>? receiveMessageEvent;

    /// <summary>Raised after every failed attempt to connect, in the context that called <see cref="connectingAsync"/>.</summary>
    public event Action? connectingErrorEvent;

    /// <summary>Raised once, on the thread that closes.</summary>
    public event Action? closeEvent;

    public bool isOpen => Volatile.Read(ref closeCalls) == 0;

    /// <summary>The port of this end, which is the other end's <see cref="port"/>; 0 until connected.</summary>
    public int localPort { get; private set; }

    /// <summary>Nothing is under way once this equals the other end's <see cref="deliveredCount"/>.</summary>
    public int sentCount => framesSent;

    public int deliveredCount => framesDelivered;

    NetworkStream connectedStream => stream ?? throw new InvalidOperationException("The connection has no socket yet");

    /// <summary>Tries once a second until connected. It completes a second after the attempt that succeeded.</summary>
    public async Task connectingAsync()
    {
        while (!isOpen || tcpClient is not { Connected: true })
        {
            if (!isOpen)
                throw new InvalidOperationException("try connect to closed connection");
            try
            {
                await attemptConnect();
            }
            catch (Exception failure)
            {
                if (isOpen)
                    connectingErrorEvent?.Invoke();
                log.info(failure);
            }
            await TimeUtil.delay(RETRY_DELAY_MS);
        }
        log.info("connecting complete");
    }

    /// <summary>Adds a message to the batch that the next flush writes, or queues. Any thread may send.</summary>
    public void send(object message, bool isFlush = true) => sendOrClose(() =>
    {
        writeMessage(message);
        if (isFlush)
            writeBatch();
    });

    public void flush() => sendOrClose(writeBatch);

    /// <summary>Frames that were not flushed are dropped.</summary>
    public void close()
    {
        if (Interlocked.Exchange(ref closeCalls, 1) != 0)
            return;
        log.info("close");
        tcpClient?.Dispose();
        outgoing?.Writer.TryComplete();
        servedSignal?.TrySetResult();
        closeEvent?.Invoke();
    }

    static TcpClient withOptions(TcpClient client)
    {
        (client.NoDelay, client.SendTimeout, client.ReceiveTimeout) = (true, SEND_TIMEOUT_MS, 0);
        return client;
    }

    static IPEndPoint? peerOf(TcpClient client) => client.Client.RemoteEndPoint switch
    {
        IPEndPoint { Address.IsIPv4MappedToIPv6: true } peer => new(peer.Address.MapToIPv4(), peer.Port),
        var peer => peer as IPEndPoint,
    };

    static ReadOnlySpan<byte> bytesOf(BinaryWriter writer) =>
        ((MemoryStream)writer.BaseStream).GetBuffer().AsSpan(0, (int)writer.BaseStream.Length);

    async Task attemptConnect()
    {
        log.info($"try reconnect: {host}:{port}");
        tcpClient?.Dispose();
        var client = tcpClient = withOptions(new TcpClient());
        using var timeout = new CancellationTokenSource(TimeSpan.FromMilliseconds(CONNECT_TIMEOUT_MS), TimeUtil.provider);
        await client.ConnectAsync(host!, port, timeout.Token);
        stream = client.GetStream();
        localPort = ((IPEndPoint)client.Client.LocalEndPoint!).Port;
        var peer = peerOf(client);
        log.info($"connect {peer?.Address}:{peer?.Port}");
        // A close on another thread may have come just before this socket was stored.
        if (!isOpen)
            client.Dispose();
    }

    // A closed connection encodes nothing more; its batch is dropped and the first attempt alone is logged, so that a
    // step's many messages to a peer that has gone neither fill memory nor the log.
    void sendOrClose(Action step)
    {
        try
        {
            lock (sending)
            {
                if (!isOpen)
                {
                    empty(messageWriterAll);
                    if (hasToldClosed)
                        return;
                    hasToldClosed = true;
                    throw new InvalidOperationException("send messages to closed connection");
                }
                step();
            }
        }
        catch (Exception failure)
        {
            lock (sending)
                empty(messageWriterAll);
            log.info(failure);
            close();
        }
    }

    // The body is encoded aside, so that a failure leaves no part of a frame in the batch.
    void writeMessage(object message)
    {
        messageWriter.BaseStream.SetLength(0);
        var typeId = BinarySerializer.getTypeId(message.GetType());
        BinarySerializer.write(messageWriter, message, message.GetType());
        var body = bytesOf(messageWriter);
        messageWriterAll.Write(body.Length + 1);
        messageWriterAll.Write(typeId);
        messageWriterAll.Write(body);
        empty(messageWriter);
        framesSent++;
        checkWaiting();
    }

    /// <summary>What an encoder keeps of the room that its largest message took.</summary>
    internal const int KEPT_ROOM_BYTES = 64 * 1024;

    /// <summary>The room that the connection's encoders hold between messages.</summary>
    internal long encoderRoomBytes
    {
        get
        {
            lock (sending)
                return ((MemoryStream)messageWriter.BaseStream).Capacity + ((MemoryStream)messageWriterAll.BaseStream).Capacity;
        }
    }

    // Emptied so, a connection that once carried a recording doesn't keep its room for as long as it is open.
    static void empty(BinaryWriter writer)
    {
        var stream = (MemoryStream)writer.BaseStream;
        stream.SetLength(0);
        if (stream.Capacity > KEPT_ROOM_BYTES)
            stream.Capacity = KEPT_ROOM_BYTES;
    }

    void writeBatch()
    {
        if (!isOpen)
            throw new InvalidOperationException("send messages to closed connection");
        if (messageWriterAll.BaseStream.Length == 0)
            return;
        if (outgoing != null)
            queue(bytesOf(messageWriterAll));
        else
            connectedStream.Write(bytesOf(messageWriterAll));
        empty(messageWriterAll);
    }
}
