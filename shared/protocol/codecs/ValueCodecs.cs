using System.Linq.Expressions;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tarnvale.Shared.Protocol.Codecs;

sealed class ScalarCodec<T>(Func<BinaryReader, T> readValue, Action<BinaryWriter, T> writeValue) : Codec<T>
{
    protected override T decode(BinaryReader reader) => readValue(reader);

    protected override void encode(BinaryWriter writer, T value) => writeValue(writer, value);
}

/// <summary>
/// The number of UTF-8 bytes as seven bits a byte, then the bytes. A text counts in what its message builds by its length
/// too, since a long one takes as much memory as many small objects.
/// </summary>
sealed class TextCodec : Codec<string>
{
    /// <summary>In memory a character of a text takes two bytes, so this many bytes weigh about one object.</summary>
    public const int BYTES_PER_OBJECT = 16;

    const int SHORT_TEXT_BYTES = 256;

    protected override string decode(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length < 0)
            throw new InvalidDataException("The length is negative");
        build(reader, 1 + length / BYTES_PER_OBJECT);
        if (length > SHORT_TEXT_BYTES)
            return Encoding.UTF8.GetString(readBytes(reader, length));
        Span<byte> bytes = stackalloc byte[length];
        reader.ReadExactly(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    protected override void encode(BinaryWriter writer, string value) => writer.Write(value ?? "");
}

sealed class UnsupportedCodec<T> : Codec<T>
{
    const string REASON = "The wire has no form for this type";

    protected override T decode(BinaryReader reader) => throw new ArgumentOutOfRangeException(null, REASON);

    protected override void encode(BinaryWriter writer, T value) => throw new ArgumentOutOfRangeException(null, REASON);
}

/// <summary>One byte, which must name a value. A wider enumeration can be read as its integer, but not written.</summary>
sealed class EnumCodec<T> : Codec<T> where T : struct, Enum
{
    readonly bool isByte = Enum.GetUnderlyingType(typeof(T)) == typeof(byte);
    readonly bool[] isNamed = new bool[256];

    public EnumCodec()
    {
        foreach (var number in Enum.GetValuesAsUnderlyingType<T>().OfType<byte>())
            isNamed[number] = true;
    }

    protected override T decode(BinaryReader reader)
    {
        if (!isByte)
            return (T)of(Enum.GetUnderlyingType(typeof(T))).readBoxed(reader);
        var number = reader.ReadByte();
        return isNamed[number] ? Unsafe.BitCast<byte, T>(number) : throw new InvalidDataException($"{number} names no value");
    }

    protected override void encode(BinaryWriter writer, T value) =>
        writer.Write(isByte ? Unsafe.BitCast<T, byte>(value) : throw new NotSupportedException("The values are not one byte"));
}

/// <summary>The members of a record one after the other, through code that is compiled on first use.</summary>
sealed class RecordCodec<T> : Codec<T>
{
    // Two threads may both compile; either result will do.
    Func<BinaryReader, T>? readMembers;
    Action<BinaryWriter, T>? writeMembers;

    protected override T decode(BinaryReader reader) => (readMembers ??= compileReader())(build(reader));

    protected override void encode(BinaryWriter writer, T value) =>
        (writeMembers ??= compileWriter())(writer, value ?? throw new ArgumentNullException(nameof(value)));

    static Func<BinaryReader, T> compileReader()
    {
        var reader = Expression.Parameter(typeof(BinaryReader));
        var members = BinarySerializer.getFields(typeof(T))
            .Select(field => Expression.Bind(field.member, call(field, nameof(read), reader)));
        var record = Expression.MemberInit(Expression.New(typeof(T)), members);
        return Expression.Lambda<Func<BinaryReader, T>>(record, reader).Compile();
    }

    static Action<BinaryWriter, T> compileWriter()
    {
        var writer = Expression.Parameter(typeof(BinaryWriter));
        var record = Expression.Parameter(typeof(T));
        var members = BinarySerializer.getFields(typeof(T)).Select(field => call(field, nameof(write),
            writer, Expression.MakeMemberAccess(record, field.member), Expression.Constant(Log.isSecret(field.member.Name))));
        return Expression.Lambda<Action<BinaryWriter, T>>(Expression.Block(members), writer, record).Compile();
    }

    static MethodCallExpression call(BinarySerializer.Field field, string method, params Expression[] arguments) =>
        Expression.Call(Expression.Constant(of(field.fieldType)), method, null, arguments);
}
