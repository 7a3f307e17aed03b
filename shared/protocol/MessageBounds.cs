using System.Collections;
using System.Collections.Concurrent;

namespace Tarnvale.Shared.Protocol;

/// <summary>
/// The most that a text or a list of a message to the server may hold: the characters of a text, the elements of a list,
/// and for a list of lists the elements of each inner one next. Every text and list member of such a message declares it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoundedAttribute(params int[] most) : Attribute
{
    public IReadOnlyList<int> most { get; } = most;
}

/// <summary>
/// What the texts and lists of a message to the server may hold. The receiver checks a message once, on arrival, so that
/// no work that it asks for grows with a length that has no meaning; the wire itself knows no bound.
/// </summary>
public static class MessageBounds
{
    /// <summary>A player's or a map's name, and what is typed to search for one: the client's boxes take 64.</summary>
    public const int NAME = 256;

    /// <summary>An id or a code that another service gave: a user id, a store's product or transaction id, a sign-in code.</summary>
    public const int ID = 256;

    /// <summary>What proves a purchase to its store; those of a store run to a few hundred characters.</summary>
    public const int TOKEN = 2048;

    public const int ADDRESS = 64;
    public const int EMAIL = 320;
    public const int CURRENCY = 16;
    public const int URL = 2048;

    /// <summary>A chat line is cut to 500 characters; it may come with some markup of the input field.</summary>
    public const int CHAT_LINE = 1000;

    /// <summary>The most players of one battle.</summary>
    public const int PLAYERS = 8;

    /// <summary>The accounts of one look-up: those of a battle, a list page or the friends of a player.</summary>
    public const int ACCOUNTS = 10_000;

    /// <summary>The objects of one order or one group: more than a player has on the field.</summary>
    public const int UNITS = 1000;

    /// <summary>The group buttons of the battle screen, with room to spare.</summary>
    public const int GROUPS = 20;

    static readonly ConcurrentDictionary<Type, Member[]> MEMBERS = new();

    /// <summary>Which member of the message holds more than it may, said in a sentence; null when everything fits.</summary>
    public static string? overstep(object message) => overstep(message, Log.getTypeName(message.GetType()));

    static string? overstep(object record, string path)
    {
        foreach (var member in MEMBERS.GetOrAdd(record.GetType(), membersOf))
        {
            var value = member.field.getValue(record);
            var name = $"{path}.{member.field.member.Name}";
            var found = member.most == null
                ? value == null ? null : overstep(value, name)
                : beyond(value, member.most, 0);
            if (found != null)
                return member.most == null ? found : $"{name} {found}";
        }
        return null;
    }

    static string? beyond(object? value, IReadOnlyList<int> most, int level)
    {
        switch (value)
        {
            case string text when text.Length > most[level]:
                return $"holds more than {most[level]} characters";
            case ICollection list when list.Count > most[level]:
                return $"holds more than {most[level]} elements";
            case ICollection list when level + 1 < most.Count:
                foreach (var element in list)
                {
                    if (beyond(element, most, level + 1) is { } found)
                        return found;
                }
                return null;
            default:
                return null;
        }
    }

    /// <summary>The bounded members of a record and the records within it. A text or list that declares no bound is a fault.</summary>
    static Member[] membersOf(Type type) =>
    [
        .. BinarySerializer.getFields(type).SelectMany<BinarySerializer.Field, Member>(field =>
        {
            var most = field.member.GetCustomAttributes(typeof(BoundedAttribute), false).OfType<BoundedAttribute>().FirstOrDefault()?.most;
            if (most != null)
                return [new(field, most)];
            var fieldType = field.fieldType;
            if (fieldType == typeof(string) || typeof(IEnumerable).IsAssignableFrom(fieldType))
                throw new InvalidOperationException($"{Log.getTypeName(type)}.{field.member.Name} declares no bound");
            return fieldType.IsPrimitive || fieldType.IsEnum || fieldType == typeof(decimal) || fieldType == typeof(DateTime)
                ? []
                : [new(field, null)];
        }),
    ];

    /// <summary>A bounded text or list, or, without a bound, a record to look into.</summary>
    sealed record Member(BinarySerializer.Field field, IReadOnlyList<int>? most);
}
