namespace Tarnvale.LocalServer.Sessions;

/// <summary>
/// What the server has sent one peer and not yet handed to its connection. It goes out once everything that the server
/// changed is stored, so that nobody hears of a change that a failing disk could still lose; while storing fails it waits.
/// </summary>
sealed class HeldMessages
{
    /// <summary>How long a player waits on a reply while storing fails, with the client's waiting sign, before being told.</summary>
    internal static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(30);

    internal const string CANT_STORE = "The server can't store its records now and keeps trying";

    readonly List<Entry> entries = [];
    readonly BinaryWriter measure = new(new ByteCount());

    // The size of what waits, counted only while storing fails, since otherwise nothing waits beyond its step.
    long bytes;
    int measured;

    /// <summary>Some reply was answered early with <see cref="CANT_STORE"/>, so its account is owed once it is stored.</summary>
    public bool owesAccount { get; private set; }

    public void add(object message, DateTime now) => entries.Add(new(message, now));

    public void clear()
    {
        entries.Clear();
        (bytes, measured) = (0, 0);
    }

    /// <summary>Hands everything to the connection, in order; a connection that closes on the way takes nothing more.</summary>
    public void sendAll(TcpConnection connection)
    {
        foreach (var entry in entries)
        {
            connection.send(entry.message, isFlush: false);
            if (!connection.isOpen)
                break;
        }
        clear();
        owesAccount = false;
    }

    /// <summary>
    /// While storing fails: a reply that has waited for <see cref="PATIENCE"/> gives way to an error reply, which tells of
    /// no change and so goes out at once.
    /// </summary>
    /// <returns>False when more than that many bytes wait.</returns>
    public bool wait(TcpConnection connection, DateTime now, long maxBytes)
    {
        for (; measured < entries.Count; measured++)
            bytes += entries[measured].bytes = sizeOf(entries[measured].message);
        if (bytes > maxBytes)
            return false;
        var told = entries.FindAll(entry => entry.message is IResponse && now - entry.heldAt >= PATIENCE);
        if (told.Count == 0)
            return true;
        foreach (var entry in told)
        {
            var reply = (IResponse)entry.message;
            connection.send(new MessageErrorResponse { clientRequestId = reply.clientRequestId, error = CANT_STORE }, isFlush: false);
            bytes -= entry.bytes;
        }
        entries.RemoveAll(told.Contains);
        measured = entries.Count;
        owesAccount = true;
        connection.flush();
        return true;
    }

    long sizeOf(object message)
    {
        measure.BaseStream.SetLength(0);
        try
        {
            BinarySerializer.write(measure, message, message.GetType());
        }
        catch (Exception)
        {
            // What can't be encoded closes the connection when it is sent, and costs nothing until then.
        }
        measure.Flush();
        return measure.BaseStream.Length;
    }

    sealed class Entry(object message, DateTime heldAt)
    {
        public readonly object message = message;
        public readonly DateTime heldAt = heldAt;
        public long bytes;
    }

    /// <summary>A stream that only counts what is written to it.</summary>
    sealed class ByteCount : Stream
    {
        long length;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => length;
        public override long Position { get => length; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => length += count;
        public override void Write(ReadOnlySpan<byte> buffer) => length += buffer.Length;
        public override void WriteByte(byte value) => length++;
        public override void SetLength(long value) => length = value;
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    }
}
