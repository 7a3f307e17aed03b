/*
 * Picks, for a declared type, the object that turns its values into wire bytes and back. The cache
 * starts with the scalar, text and byte-array codecs; for another type, of() has classFor choose a
 * generic class, builds it by reflection and stores it. Callers use read and write, or the boxed
 * pair where the type is known only at run time, and these run the subclass's decode and encode.
 * Codecs for sequences, dictionaries and records call of() in turn for their parts.
 */
using System.Collections.Concurrent;

namespace Tarnvale.Shared.Protocol.Codecs;

/// <summary>Reads and writes the values of one declared type. Each is made once and may be used by any thread.</summary>
abstract class Codec
{
    /// <summary>
    /// string and byte[] must be entries here: both are sequences too, and classFor would give them
    /// a SequenceCodec.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Codec> CACHE = new()
    {
        [typeof(bool)] = new ScalarCodec<bool>(r => r.ReadBoolean(), (w, value) => w.Write(value)),
        [typeof(byte)] = new ScalarCodec<byte>(r => r.ReadByte(), (w, value) => w.Write(value)),
        [typeof(sbyte)] = new ScalarCodec<sbyte>(r => r.ReadSByte(), (w, value) => w.Write(value)),
        [typeof(short)] = new ScalarCodec<short>(r => r.ReadInt16(), (w, value) => w.Write(value)),
        [typeof(ushort)] = new ScalarCodec<ushort>(r => r.ReadUInt16(), (w, value) => w.Write(value)),
        [typeof(int)] = new ScalarCodec<int>(r => r.ReadInt32(), (w, value) => w.Write(value)),
        [typeof(uint)] = new ScalarCodec<uint>(r => r.ReadUInt32(), (w, value) => w.Write(value)),
        [typeof(long)] = new ScalarCodec<long>(r => r.ReadInt64(), (w, value) => w.Write(value)),
        [typeof(ulong)] = new ScalarCodec<ulong>(r => r.ReadUInt64(), (w, value) => w.Write(value)),
        [typeof(float)] = new ScalarCodec<float>(r => r.ReadSingle(), (w, value) => w.Write(value)),
        [typeof(decimal)] = new ScalarCodec<decimal>(r => r.ReadDecimal(), (w, value) => w.Write(value)),
        [typeof(string)] = new TextCodec(),
        [typeof(DateTime)] = new ScalarCodec<DateTime>(
            r => DateTime.FromFileTimeUtc(r.ReadInt64()), (w, value) => w.Write(value.ToFileTimeUtc())),
        [typeof(byte[])] = new BytesCodec(),
    };

    /// <summary>
    /// Threads that race for a new type may each build a codec, but GetOrAdd returns the stored one
    /// to all of them.
    /// </summary>
    public static Codec of(Type type) => CACHE.GetOrAdd(type, static type => (Codec)Activator.CreateInstance(classFor(type))!);

    public static Codec<T> of<T>() => (Codec<T>)of(typeof(T));

    /// <summary>Counts what reading a message builds, when the reader reads one.</summary>
    internal static BinaryReader build(BinaryReader reader, int objects = 1)
    {
        (reader as MessageReader)?.takeObjects(objects);
        return reader;
    }

    public abstract object readBoxed(BinaryReader reader);

    public abstract void writeBoxed(BinaryWriter writer, object? value);

    static Type classFor(Type type)
    {
        if (type.IsEnum)
            return typeof(EnumCodec<>).MakeGenericType(type);
        // Tested before sequences, since a dictionary is also an IEnumerable of its pairs.
        if (argumentsAs(type, typeof(IDictionary<,>)) is [var key, var value])
            return typeof(DictionaryCodec<,,>).MakeGenericType(type, key, value);
        if (argumentsAs(type, typeof(IEnumerable<>)) is [var element])
            return typeof(SequenceCodec<,>).MakeGenericType(type, element);
        // Primitives without a cache entry, such as double and char, get a codec that fails on
        // use, not on lookup.
        return (type.IsPrimitive ? typeof(UnsupportedCodec<>) : typeof(RecordCodec<>)).MakeGenericType(type);
    }

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is prepended for members declared as the
    /// interface: IDictionary&lt;int, string&gt; gives [int, string].
    /// </summary>
    static Type[]? argumentsAs(Type type, Type genericInterface) =>
        type.GetInterfaces().Prepend(type)
            .FirstOrDefault(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == genericInterface)
            ?.GetGenericArguments();
}

/// <summary>Every level wraps the failure of the level below, so a message reads as the path to the faulty member.</summary>
abstract class Codec<T> : Codec
{
    /// <summary>A count from the wire is only a claim: no more than this is allocated before the elements arrive.</summary>
    protected const int TRUSTED_COUNT = 1024;

    public T read(BinaryReader reader)
    {
        try
        {
            return decode(reader);
        }
        catch (Exception failure)
        {
            throw new Exception($"Can't read {Log.getTypeName(typeof(T))} {failure.Message}");
        }
    }

    public void write(BinaryWriter writer, T value, bool isSecret = false)
    {
        try
        {
            encode(writer, value);
        }
        catch (Exception failure)
        {
            // RecordCodec passes isSecret according to the member's name, which keeps the value
            // out of this level's message.
            var shown = isSecret ? Log.HIDDEN : Log.parse(value);
            throw new Exception($"Can't write {Log.getTypeName(typeof(T))} '{shown}' {failure.Message}");
        }
    }

    public override object readBoxed(BinaryReader reader) => read(reader)!;

    /// <summary>
    /// SequenceCodec comes here with the codec of its first element's class; an element of an
    /// unrelated class fails the cast.
    /// </summary>
    public override void writeBoxed(BinaryWriter writer, object? value) => write(writer, (T)value!);

    protected static int readCount(BinaryReader reader) =>
        reader.ReadInt32() is >= 0 and var count ? count : throw new InvalidDataException("The count is negative");

    /// <summary>Exactly <paramref name="length"/> bytes, in memory that grows only as they arrive.</summary>
    protected static byte[] readBytes(BinaryReader reader, int length)
    {
        var bytes = new byte[Math.Min(length, TRUSTED_COUNT)];
        reader.ReadExactly(bytes);
        while (bytes.Length < length)
        {
            var filled = bytes.Length;
            // Room at most doubles, and only after the previous part was filled: 5000 bytes go
            // through 1024, 2048, 4096 and 5000. The long factor keeps doubling from overflowing
            // int.
            Array.Resize(ref bytes, (int)Math.Min(length, filled * 2L));
            reader.ReadExactly(bytes.AsSpan(filled));
        }
        return bytes;
    }

    protected abstract T decode(BinaryReader reader);

    protected abstract void encode(BinaryWriter writer, T value);
}
