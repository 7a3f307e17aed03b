/*
 * Turns objects into a binary record stream and back, limited to the types it is given.
 * Serializing hands the root to an NrbfWriter, which calls back to membersOf and nameOf for the
 * objects it meets. Deserializing lets NrbfDecoder parse the stream into records, which read then
 * walks by the type that a field or element declares: a class name in the stream is compared,
 * never used to find a type.
 */
using System.Formats.Nrbf;
using System.Reflection;

namespace Tarnvale.Client.Shell.Settings.Nrbf;

/// <summary>Writes and reads objects as MS-NRBF. It handles only the classes that it is given, whatever a stream names.</summary>
public sealed class NrbfFormatter(
    IReadOnlyDictionary<Type, string> classNames, IReadOnlyDictionary<Type, INrbfSurrogate> surrogates)
{
    const string ENUM_MEMBER = "value__";

    // A few bytes can claim millions of null elements.
    const int MAX_ARRAY_LENGTH = 4096;

    public void serialize(Stream stream, object root) => new NrbfWriter(stream, this).write(root);

    /// <summary>Null when the stream holds some other object. Members that it lacks stay zero: no constructor runs.</summary>
    public T? deserialize<T>(Stream stream) where T : class =>
        NrbfDecoder.Decode(stream, leaveOpen: true) is ClassRecord record && record.TypeName.FullName == nameOf(typeof(T))
            ? (T?)read(record, typeof(T))
            : null;

    internal string nameOf(Type type) => classNames[type];

    internal NrbfMember[] membersOf(object value)
    {
        var type = value.GetType();
        if (type.IsEnum)
        {
            var number = Enum.GetUnderlyingType(type);
            // ArmyClickMode.SCREEN, for example, becomes a single byte member of value 1.
            return [new NrbfMember(ENUM_MEMBER, number, Convert.ChangeType(value, number))];
        }
        return surrogates.TryGetValue(type, out var surrogate)
            ? surrogate.write(value)
            : [.. fieldsOf(type).Select(field => new NrbfMember(field.Name, field.FieldType, field.GetValue(value)))];
    }

    /// <summary>
    /// GetFields promises no order, so sorting by token keeps the layout of the stream steady.
    /// </summary>
    static IEnumerable<FieldInfo> fieldsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken);

    /// <summary>
    /// The order of the cases matters: a surrogate wins over a class name, and an array over the
    /// length limit falls through to the exception.
    /// </summary>
    object? read(object? raw, Type type) => raw switch
    {
        null => null,
        _ when raw.GetType() == type => raw,
        ClassRecord record when surrogates.TryGetValue(type, out var surrogate) => surrogate.read(record),
        ClassRecord record when classNames.GetValueOrDefault(type) == record.TypeName.FullName =>
            type.IsEnum ? Enum.ToObject(type, record.GetByte(ENUM_MEMBER)) : readFields(record, type),
        SZArrayRecord<SerializationRecord> { Length: <= MAX_ARRAY_LENGTH } array when type.IsArray =>
            readArray(array.GetArray(), type.GetElementType()!),
        _ => throw new InvalidDataException($"The stream holds something else in place of a {type.Name}."),
    };

    object readFields(ClassRecord record, Type type)
    {
        // The instance stays boxed as an object, so SetValue also reaches the fields of a struct.
        var value = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in fieldsOf(type).Where(field => record.HasMember(field.Name)))
        {
            field.SetValue(value, read(record.GetRawValue(field.Name), field.FieldType));
        }
        return value;
    }

    Array readArray(SerializationRecord?[] records, Type elementType)
    {
        var array = Array.CreateInstance(elementType, records.Length);
        for (var i = 0; i < records.Length; i++)
        {
            array.SetValue(read(records[i], elementType), i);
        }
        return array;
    }
}

/// <summary>One member of a class record.</summary>
public readonly record struct NrbfMember(string name, Type type, object? value);

/// <summary>Writes and reads a type in place of its own fields.</summary>
public interface INrbfSurrogate
{
    /// <summary>
    /// Must give the same names, types and order for each value of a type, since NrbfWriter
    /// describes only the first one.
    /// </summary>
    NrbfMember[] write(object value);

    object read(ClassRecord record);
}
