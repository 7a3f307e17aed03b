using System.IO.Compression;
using Tarnvale.Shared.Protocol;
using Tarnvale.Shared.Protocol.Codecs;

namespace Tarnvale.Shared.Foundation;

/// <summary>The blobs inside messages: one serialized value as raw DEFLATE, which may be followed by zero bytes.</summary>
public static class CompressUtil
{
    /// <summary>A final block without content. Given nothing, the compressor writes nothing, which is no valid stream.</summary>
    static ReadOnlySpan<byte> EMPTY_STREAM => [0x03, 0x00];

    public static byte[] zip<T>(T data) => deflate(writer => BinarySerializer.write(writer, data, typeof(T)));

    /// <summary>
    /// One value of the blob. It fails to read ("Can't read …") when the blob is damaged, inflates to more than the
    /// <paramref name="limit"/> that such a value can take, or to more bytes or objects than the <paramref name="budget"/>
    /// of its message has left; a message of one blob needs no budget of its own.
    /// </summary>
    public static T unzip<T>(byte[] data, BlobBudget? budget = null, int limit = int.MaxValue)
    {
        budget ??= new BlobBudget();
        MemoryStream inflated;
        try
        {
            inflated = inflate(data, budget, limit);
        }
        catch (Exception failure)
        {
            throw new Exception($"Can't read {Log.getTypeName(typeof(T))} {failure.Message}");
        }
        using var reader = new MessageReader(inflated, budget);
        return (T)BinarySerializer.read(reader, typeof(T));
    }

    /// <summary>Compresses whatever <paramref name="write"/> writes.</summary>
    public static byte[] deflate(Action<BinaryWriter> write)
    {
        var output = new MemoryStream();
        using (var writer = new BinaryWriter(new BufferedStream(new DeflateStream(output, CompressionLevel.SmallestSize))))
            write(writer);
        return output.ToArray() is { Length: > 0 } bytes ? bytes : EMPTY_STREAM.ToArray();
    }

    /// <summary>
    /// The inflated bytes, ready to read. Fails when cut short, beyond <paramref name="limit"/>, or beyond what the budget of
    /// the message has left; inflating stops there, so a small blob can't make it hold much.
    /// </summary>
    public static MemoryStream inflate(byte[] data, BlobBudget? budget = null, int limit = int.MaxValue)
    {
        budget ??= new BlobBudget();
        using var input = new DeflateStream(new CompressedInput(data), CompressionMode.Decompress);
        var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[16 * 1024];
        while (input.Read(chunk) is > 0 and var count)
        {
            if (output.Length + count > limit)
                throw new InvalidDataException($"The blob inflates beyond the {limit} bytes that its value can take");
            budget.takeBytes(count);
            output.Write(chunk[..count]);
        }
        output.Position = 0;
        return output;
    }

    /// <summary>
    /// The decompressor reads no further than the final block, yet takes an earlier end of its input for success.
    /// No bytes at all pass, because a peer's compressor may write nothing for nothing.
    /// </summary>
    sealed class CompressedInput(byte[] data) : MemoryStream(data)
    {
        public override int Read(byte[] buffer, int offset, int count) => Length > 0 && Position == Length
            ? throw new InvalidDataException("The blob ends before its final block")
            : base.Read(buffer, offset, count);
    }
}
