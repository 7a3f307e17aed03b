/*
 * Writes the header, the library record and the root, then empties a queue of the objects and
 * arrays met on the way; writing one of those may queue more, so the loop ends when the whole tree
 * is out. The formatter supplies the members and class names, and writeValue picks a value's form
 * by its runtime type. The last id, the describing ids and the queue belong to one stream, so an
 * instance serves a single call of write.
 */
using System.Text;

namespace Tarnvale.Client.Shell.Settings.Nrbf;

/// <summary>
/// Writes one tree of objects as an MS-NRBF stream. Texts and value types stand inside their owner's record; objects and
/// arrays are referred to by id and follow it.
/// </summary>
sealed class NrbfWriter(Stream stream, NrbfFormatter formatter)
{
    const int ROOT_ID = 1;
    const int LIBRARY_ID = 2;
    const string LIBRARY_NAME = "Tarnvale";

    /// <summary>
    /// A new primitive type needs a code here and its own case in writeValue; without a code,
    /// writeTypeDetail throws KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<Type, byte> PRIMITIVE_CODES = new()
    {
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(int)] = 8,
        [typeof(float)] = 11,
    };

    readonly BinaryWriter writer = new(stream, Encoding.UTF8, leaveOpen: true);
    readonly Queue<(int id, object value)> referred = [];
    /// <summary>
    /// The id of the first record of each type, the one that carries its members' names and types.
    /// </summary>
    readonly Dictionary<Type, int> describingIds = [];
    int lastId = LIBRARY_ID;

    enum RecordKind : byte
    {
        HEADER = 0,
        CLASS_WITH_ID = 1,
        CLASS_WITH_MEMBERS_AND_TYPES = 5,
        STRING = 6,
        ARRAY = 7,
        REFERENCE = 9,
        NULL = 10,
        END = 11,
        LIBRARY = 12,
    }

    enum MemberKind : byte
    {
        PRIMITIVE = 0,
        STRING = 1,
        CLASS = 4,
    }

    public void write(object root)
    {
        begin(RecordKind.HEADER, ROOT_ID);
        writer.Write(-1); // no header array
        writer.Write(1); // format version 1.0
        writer.Write(0);
        begin(RecordKind.LIBRARY, LIBRARY_ID);
        writer.Write(LIBRARY_NAME);
        writeClass(ROOT_ID, root);
        while (referred.TryDequeue(out var next))
        {
            if (next.value is Array array)
            {
                writeArray(next.id, array);
            }
            else
            {
                writeClass(next.id, next.value);
            }
        }
        writer.Write((byte)RecordKind.END);
        // The BinaryWriter is never disposed, so what it or the stream still buffers has to be
        // pushed out here.
        writer.Flush();
    }

    void begin(RecordKind kind, int id)
    {
        writer.Write((byte)kind);
        writer.Write(id);
    }

    void writeClass(int id, object value)
    {
        var members = formatter.membersOf(value);
        // Of the two ArmyClickMode fields in SettingsData, the first is written with its
        // description, and the second gives the first one's id instead.
        if (describingIds.TryAdd(value.GetType(), id))
        {
            begin(RecordKind.CLASS_WITH_MEMBERS_AND_TYPES, id);
            describe(value.GetType(), members);
        }
        else
        {
            begin(RecordKind.CLASS_WITH_ID, id);
            writer.Write(describingIds[value.GetType()]);
        }
        Array.ForEach(members, member => writeValue(member.value));
    }

    void describe(Type type, NrbfMember[] members)
    {
        writer.Write(formatter.nameOf(type));
        writer.Write(members.Length);
        // Names, kinds and details go out as three separate runs in member order; the values
        // follow in that same order without names, so all four must agree.
        Array.ForEach(members, member => writer.Write(member.name));
        Array.ForEach(members, member => writer.Write((byte)kindOf(member.type)));
        Array.ForEach(members, member => writeTypeDetail(member.type));
        writer.Write(LIBRARY_ID);
    }

    void writeArray(int id, Array array)
    {
        var elementType = array.GetType().GetElementType()!;
        begin(RecordKind.ARRAY, id);
        writer.Write((byte)0); // one dimension, counted from zero
        writer.Write(array.Rank);
        writer.Write(array.Length);
        writer.Write((byte)kindOf(elementType));
        writeTypeDetail(elementType);
        foreach (var element in array)
        {
            writeValue(element);
        }
    }

    static MemberKind kindOf(Type type) =>
        type.IsPrimitive ? MemberKind.PRIMITIVE : type == typeof(string) ? MemberKind.STRING : MemberKind.CLASS;

    void writeTypeDetail(Type type)
    {
        switch (kindOf(type))
        {
            case MemberKind.PRIMITIVE:
                writer.Write(PRIMITIVE_CODES[type]);
                break;
            case MemberKind.CLASS:
                writer.Write(type.IsArray ? formatter.nameOf(type.GetElementType()!) + "[]" : formatter.nameOf(type));
                writer.Write(LIBRARY_ID);
                break;
        }
    }

    void writeValue(object? value)
    {
        switch (value)
        {
            case null:
                writer.Write((byte)RecordKind.NULL);
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case byte number:
                writer.Write(number);
                break;
            case int number:
                writer.Write(number);
                break;
            case float number:
                writer.Write(number);
                break;
            case string text:
                begin(RecordKind.STRING, ++lastId);
                writer.Write(text);
                break;
            // Enums and structs end up here, after the primitives above. The id is raised, then
            // negated: from 7 to 8, written as -8. For the first of a type, describingIds keeps
            // the negative id too.
            case ValueType:
                // A negative id marks a record that nothing refers to.
                writeClass(-++lastId, value);
                break;
            default:
                // Objects aren't compared with earlier ones: one that is met twice is written
                // twice under two ids, and a cycle would queue records without end.
                begin(RecordKind.REFERENCE, ++lastId);
                referred.Enqueue((lastId, value));
                break;
        }
    }
}
