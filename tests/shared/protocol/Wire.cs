namespace Tarnvale.Tests.Shared.Protocol;

/// <summary>Values as the bytes that travel.</summary>
static class Wire
{
    /// <summary>The value is written as these bytes, and so is what they are read as.</summary>
    public static void assertBytes(string hex, object value)
    {
        Assert.Equal(Hex.bytes(hex), encode(value));
        Assert.Equal(Hex.bytes(hex), encode(decode(Hex.bytes(hex), value.GetType())));
    }

    public static byte[] encode(object value)
    {
        var stream = new MemoryStream();
        BinarySerializer.write(new BinaryWriter(stream), value, value.GetType());
        return stream.ToArray();
    }

    public static object decode(byte[] bytes, Type type) =>
        BinarySerializer.read(new BinaryReader(new MemoryStream(bytes)), type);
}
