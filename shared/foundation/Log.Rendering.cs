using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Tarnvale.Shared.Foundation;

public partial class Log
{
    /// <summary>Stands in the text for the value of a secret field.</summary>
    public const string HIDDEN = "***";

    const int MAX_DEPTH = 10;

    public static string getTypeName(Type type) => type.Name.Replace("`1", "");

    /// <summary>Whether a field of this name holds an account key, a sign-in code or a purchase token.</summary>
    public static bool isSecret(string fieldName) => fieldName is "userPrivateKey" or "privateKey" or "googleAuthCode" or "token";

    /// <summary>Any value as readable text; objects show their public fields, except the secret ones.</summary>
    public static string parse(object? o, int level = 0) => o switch
    {
        string text => text,
        _ when level >= MAX_DEPTH => "...",
        null => "null",
        byte[] bytes => $"byte[{bytes.Length}]",
        _ when isPair(o.GetType()) => $"{{{parse(propertyOf(o, "Key"), level + 1)}: {parse(propertyOf(o, "Value"), level + 1)}}}",
        Exception failure => failure.ToString().ReplaceLineEndings(" "),
        DateTime date => date.ToUniversalTime().ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'", CultureInfo.InvariantCulture),
        Enum => $"{o.GetType().Name}.{o}",
        _ when o is decimal || o.GetType().IsPrimitive => Convert.ToString(o, CultureInfo.InvariantCulture)!,
        _ => parseComposite(o, level + 1),
    };

    static bool isPair(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>);

    static object? propertyOf(object o, string name) => o.GetType().GetProperty(name)!.GetValue(o);

    static string parseComposite(object o, int innerLevel)
    {
        try
        {
            var parts = o is IEnumerable sequence
                ? sequence.Cast<object?>().Select(element => parse(element, innerLevel))
                : o.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field =>
                    $"{field.Name}: {(isSecret(field.Name) ? HIDDEN : parse(field.GetValue(o), innerLevel))}");
            return $"{getTypeName(o.GetType())}{{{string.Join(", ", parts)}}}";
        }
        catch (Exception failure)
        {
            Console.WriteLine(failure);
            return "";
        }
    }
}

public static class ObjectExtensions
{
    public static string toString(this object? o) => Log.parse(o);
}
