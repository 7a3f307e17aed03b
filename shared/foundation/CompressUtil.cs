using System.IO.Compression;
using Tarnvale.Shared.Protocol;

namespace Tarnvale.Shared.Foundation;

/// <summary>The blobs inside messages: one serialized value as raw DEFLATE, which may be followed by zero bytes.</summary>
public static class CompressUtil
{
    public const int MAX_INFLATED_BYTES = 128 << 20;

    public static byte[] zip<T>(T data) => deflate(writer => BinarySerializer.write(writer, data, typeof(T)));

    public static T unzip<T>(byte[] data)
    {
        using var reader = new BinaryReader(inflate(data));
        return (T)BinarySerializer.read(reader, typeof(T));
    }

    /// <summary>Compresses whatever <paramref name="write"/> writes.</summary>
    public static byte[] deflate(Action<BinaryWriter> write)
    {
        var output = new MemoryStream();
        using (var writer = new BinaryWriter(new BufferedStream(new DeflateStream(output, CompressionLevel.SmallestSize))))
            write(writer);
        return output.ToArray();
    }

    /// <summary>The inflated bytes, ready to read. Fails beyond <see cref="MAX_INFLATED_BYTES"/>.</summary>
    public static MemoryStream inflate(byte[] data)
    {
        using var input = new DeflateStream(new MemoryStream(data), CompressionMode.Decompress);
        var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[16 * 1024];
        while (input.Read(chunk) is > 0 and var count)
        {
            if (output.Length + count > MAX_INFLATED_BYTES)
                throw new InvalidDataException($"The blob inflates beyond {MAX_INFLATED_BYTES} bytes");
            output.Write(chunk[..count]);
        }
        output.Position = 0;
        return output;
    }
}
