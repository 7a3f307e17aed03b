using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Tarnvale.Shared.Foundation;

public partial class Log
{
    /// <summary>Stands in the text for the value of a secret field.</summary>
    public const string HIDDEN = "***";

    /// <summary>The elements of a collection that a rendering shows; a count stands for the rest.</summary>
    public const int MAX_ELEMENTS = 100;

    const int MAX_DEPTH = 10;

    public static string getTypeName(Type type) => type.Name.Replace("`1", "");

    /// <summary>Whether a field of this name holds an account key, a sign-in code or a purchase token.</summary>
    public static bool isSecret(string fieldName) => fieldName is "userPrivateKey" or "privateKey" or "googleAuthCode" or "token";

    /// <summary>
    /// Any value as readable text; objects show their public fields, except the secret ones. The text is no longer than a
    /// log line, and making it costs no more than that, whatever the value holds.
    /// </summary>
    public static string parse(object? o, int level = 0)
    {
        if (o is string { Length: <= MAX_LINE } text && Encoding.UTF8.GetByteCount(text) <= MAX_LINE)
            return text;
        var line = new LineText();
        render(line, o, level);
        return line.ToString();
    }

    static void render(LineText line, object? o, int level)
    {
        if (simple(o, level) is { } text)
            line.append(text);
        else if (isPair(o!.GetType()))
        {
            line.append("{");
            render(line, propertyOf(o, "Key"), level + 1);
            line.append(": ");
            render(line, propertyOf(o, "Value"), level + 1);
            line.append("}");
        }
        else
            renderComposite(line, o, level + 1);
    }

    /// <summary>The text of a value that holds no others, or null.</summary>
    static string? simple(object? o, int level) => o switch
    {
        string text => text,
        _ when level >= MAX_DEPTH => "...",
        null => "null",
        byte[] bytes => $"byte[{bytes.Length}]",
        Exception failure => failure.ToString() is var full && full.Length > MAX_LINE
            ? full[..MAX_LINE].ReplaceLineEndings(" ")
            : full.ReplaceLineEndings(" "),
        DateTime date => date.ToUniversalTime().ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'", CultureInfo.InvariantCulture),
        Enum => $"{o.GetType().Name}.{o}",
        _ when o is decimal || o.GetType().IsPrimitive => Convert.ToString(o, CultureInfo.InvariantCulture)!,
        _ => null,
    };

    static bool isPair(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>);

    static object? propertyOf(object o, string name) => o.GetType().GetProperty(name)!.GetValue(o);

    static void renderComposite(LineText line, object o, int innerLevel)
    {
        var start = line.mark;
        try
        {
            line.append(getTypeName(o.GetType()));
            line.append("{");
            if (o is IEnumerable sequence)
                renderElements(line, sequence, innerLevel);
            else
                renderFields(line, o, innerLevel);
            line.append("}");
        }
        catch (Exception failure)
        {
            writeGuarded(Console.WriteLine, failure.ToString());
            line.cutBack(start);
        }
    }

    static void renderElements(LineText line, IEnumerable sequence, int level)
    {
        var elements = sequence.GetEnumerator();
        try
        {
            for (var shown = 0; !line.isFull && elements.MoveNext(); shown++)
            {
                if (shown > 0)
                    line.append(", ");
                if (shown == MAX_ELEMENTS)
                {
                    line.append(countOf(sequence) is { } count ? $"… and {count - shown} more" : "… and more");
                    return;
                }
                render(line, elements.Current, level);
            }
        }
        finally
        {
            (elements as IDisposable)?.Dispose();
        }
    }

    static void renderFields(LineText line, object o, int level)
    {
        var fields = o.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        for (var i = 0; i < fields.Length && !line.isFull; i++)
        {
            if (i > 0)
                line.append(", ");
            line.append(fields[i].Name);
            line.append(": ");
            if (isSecret(fields[i].Name))
                line.append(HIDDEN);
            else
                render(line, fields[i].GetValue(o), level);
        }
    }

    /// <summary>The number of elements where the collection knows it; counting them one by one would cost what is saved.</summary>
    static int? countOf(IEnumerable sequence) => sequence switch
    {
        ICollection collection => collection.Count,
        _ => sequence.GetType().GetInterfaces()
            .FirstOrDefault(type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyCollection<>))
            ?.GetProperty("Count")!.GetValue(sequence) as int?,
    };
}

public static class ObjectExtensions
{
    public static string toString(this object? o) => Log.parse(o);
}
