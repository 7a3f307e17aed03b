namespace Tarnvale.Shared.Protocol.Codecs;

sealed class BytesCodec : Codec<byte[]>
{
    protected override byte[] decode(BinaryReader reader) => readBytes(reader, readCount(reader));

    protected override void encode(BinaryWriter writer, byte[] value)
    {
        writer.Write(value.Length);
        writer.Write(value);
    }
}

/// <summary>A count and the elements. It is read as an array, so a member is declared as one or as an interface of one.</summary>
sealed class SequenceCodec<TSequence, T> : Codec<TSequence> where TSequence : IEnumerable<T>
{
    readonly Codec<T> elementCodec = of<T>();

    protected override TSequence decode(BinaryReader reader)
    {
        var count = readCount(reader);
        // Each element of a list of references takes a reference of its own, whatever it takes on the wire.
        build(reader, 1 + (typeof(T).IsValueType ? 0 : count));
        var elements = new T[Math.Min(count, TRUSTED_COUNT)];
        for (var i = 0; i < count; i++)
        {
            if (i == elements.Length)
                Array.Resize(ref elements, (int)Math.Min(count, i * 2L));
            elements[i] = elementCodec.read(reader);
        }
        return (TSequence)(object)elements;
    }

    protected override void encode(BinaryWriter writer, TSequence value)
    {
        var elements = value as IList<T> ?? value.ToArray();
        writer.Write(elements.Count);
        if (elements.Count == 0)
            return;
        // The class of the first element, not the declared one, decides how all of them are written.
        // Inner lists are the exception: an array and a list may lie side by side.
        var firstType = elements[0]?.GetType() ?? throw new ArgumentException("The first element is missing");
        var codec = elements[0] is System.Collections.IEnumerable ? elementCodec : of(firstType);
        for (var i = 0; i < elements.Count; i++)
        {
            if (codec == elementCodec)
                elementCodec.write(writer, elements[i]);
            else
                codec.writeBoxed(writer, elements[i]);
        }
    }
}

sealed class DictionaryCodec<TDictionary, TKey, TValue> : Codec<TDictionary>
    where TDictionary : IDictionary<TKey, TValue>
    where TKey : notnull
{
    readonly Codec<TKey> keyCodec = of<TKey>();
    readonly Codec<TValue> valueCodec = of<TValue>();

    protected override TDictionary decode(BinaryReader reader)
    {
        var count = readCount(reader);
        build(reader, 1 + count);
        var pairs = new Dictionary<TKey, TValue>(Math.Min(count, TRUSTED_COUNT));
        for (var i = 0; i < count; i++)
            pairs.Add(keyCodec.read(reader), valueCodec.read(reader));
        return (TDictionary)(object)pairs;
    }

    protected override void encode(BinaryWriter writer, TDictionary value)
    {
        writer.Write(value.Count);
        foreach (var pair in value)
        {
            keyCodec.write(writer, pair.Key);
            valueCodec.write(writer, pair.Value);
        }
    }
}
