using System.Collections.Concurrent;
using System.Reflection;
using Tarnvale.Shared.Protocol.Codecs;

namespace Tarnvale.Shared.Protocol;

/// <summary>
/// The encoding that client and server share. It has no tags, names or null markers: a record is its public fields in
/// declaration order, then its public read-write properties, so reordering a record's members changes the protocol.
/// </summary>
public static class BinarySerializer
{
    const BindingFlags PUBLIC_INSTANCE = BindingFlags.Public | BindingFlags.Instance;

    static readonly ConcurrentDictionary<Type, IReadOnlyList<Field>> typeToFields = new();
    static Type[] types = [];
    static Dictionary<Type, byte> typeIds = [];
    static Codec[] codecsById = [];

    /// <summary>Takes the message type table, in which a class's index is its type id.</summary>
    public static void init(IEnumerable<Type> types)
    {
        Type[] table = [.. types];
        typeIds = table.Index().ToDictionary(entry => entry.Item, entry => checked((byte)entry.Index));
        codecsById = Array.ConvertAll(table, Codec.of);
        BinarySerializer.types = table;
    }

    public static byte getTypeId(Type type) => typeIds[type];

    public static Type getType(byte typeId) => types[typeId];

    public static void write(BinaryWriter writer, object? value, Type type) =>
        Codec.of(value is IConvertible ? value.GetType() : type).writeBoxed(writer, value);

    public static object read(BinaryReader reader, Type type) => Codec.of(type).readBoxed(reader);

    public static object read(BinaryReader reader, byte typeId) => codecsById[typeId].readBoxed(reader);

    /// <summary>The members of a record that travel, in the order in which they do.</summary>
    public static IReadOnlyList<Field> getFields(Type type) => typeToFields.GetOrAdd(type, findFields);

    static IReadOnlyList<Field> findFields(Type type) =>
    [
        .. type.GetFields(PUBLIC_INSTANCE)
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)))
            .OrderBy(field => field.MetadataToken)
            .Select(field => new Field(field, field.FieldType, field.GetValue, field.SetValue)),
        .. type.GetProperties(PUBLIC_INSTANCE)
            .Where(property => property.GetGetMethod() != null && property.GetSetMethod() != null)
            .Where(property => property.GetIndexParameters().Length == 0)
            .OrderBy(property => property.MetadataToken)
            .Select(property => new Field(property, property.PropertyType, property.GetValue, property.SetValue)),
    ];

    /// <summary>One serialized member of a record.</summary>
    public sealed record Field(
        MemberInfo member, Type fieldType, Func<object, object?> getValue, Action<object, object?> setValue);
}
