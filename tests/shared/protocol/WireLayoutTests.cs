namespace Tarnvale.Tests.Shared.Protocol;

/// <summary>
/// A round trip through our own code cannot show a wrong order or width, so wire_layout.txt states what the server expects:
/// the messages by type id, then the records inside them. It changes only with the protocol's version.
/// </summary>
public class WireLayoutTests
{
    static readonly Dictionary<Type, string> KEYWORDS = new()
    {
        [typeof(bool)] = "bool",
        [typeof(byte)] = "byte",
        [typeof(sbyte)] = "sbyte",
        [typeof(ushort)] = "ushort",
        [typeof(int)] = "int",
        [typeof(long)] = "long",
        [typeof(float)] = "float",
        [typeof(decimal)] = "decimal",
        [typeof(string)] = "string",
        [typeof(DateTime)] = "DateTime",
    };

    readonly SortedDictionary<string, string> innerRecords = new(StringComparer.Ordinal);

    [Fact]
    public void everyRecordHasTheMembersOrderAndWidthsThatTheServerExpects()
    {
        var messages = MessageList.list.select((type, id) => $"{id} {layoutOf(type)}");
        kindOf(typeof(GameConfig));
        kindOf(typeof(BFMapData));

        var expected = File.ReadAllLines(Repository.path("tests/shared/protocol/wire_layout.txt"));
        Assert.Equal(expected.join("\n"), messages.Concat(innerRecords.Values).join("\n"));
    }

    string layoutOf(Type type) =>
        type.Name + ":" +
        BinarySerializer.getFields(type).select(field => $" {kindOf(field.fieldType)} {field.member.Name}").join(",");

    string kindOf(Type type)
    {
        if (KEYWORDS.TryGetValue(type, out var keyword))
            return keyword;
        if (type.GenericTypeArguments is [var key, var value])
            return $"{{{kindOf(key)}={kindOf(value)}}}";
        if ((type.GetElementType() ?? type.GenericTypeArguments.SingleOrDefault()) is { } element)
        {
            Assert.True(element.MakeArrayType().IsAssignableTo(type), $"{type} cannot hold the array that is read");
            return kindOf(element) + "[]";
        }
        if (type.IsEnum)
            Assert.Equal(typeof(byte), Enum.GetUnderlyingType(type));
        else
            innerRecords[type.Name] = layoutOf(type);
        return type.Name;
    }
}
