using System.Globalization;

namespace Tarnvale.Shared.Foundation;

/// <summary>A named logger. Each line reaches its sink in one call, from whichever thread logs it.</summary>
public partial class Log(
    string name, LogInfoShared? infoShared = null, Action<string>? writeInfo = null, Action<string>? writeError = null)
{
    /// <summary>The root of all loggers. Start-up stores one with its own sinks before anything logs.</summary>
    public static Log instance { get; set; } = new("Main");

    static long dropped;
    static long unreported;

    public readonly LogInfoShared? infoShared = infoShared;

    /// <summary>The lines that could not be written since the process began.</summary>
    public static long droppedLines => Interlocked.Read(ref dropped);
    public bool showTime = true;

    readonly string _name = name;
    readonly Action<string> _writeInfo = writeInfo ?? Console.WriteLine;
    readonly Action<string> _writeError = writeError ?? (line => Console.Error.WriteLine(line));

    public string prefix => string.IsNullOrEmpty(infoShared?.info) ? _name : $"{_name}:{infoShared}";

    /// <summary>A child that inherits nothing but the sinks that it is not given.</summary>
    public Log createLog(
        string name, LogInfoShared? infoShared = null, Action<string>? writeInfo = null, Action<string>? writeError = null) =>
        new(name, infoShared, writeInfo ?? _writeInfo, writeError ?? _writeError);

    /// <summary>A child named after the class of its owner.</summary>
    public Log createLog(
        object instance, LogInfoShared? infoShared = null, Action<string>? writeInfo = null, Action<string>? writeError = null) =>
        createLog(getTypeName(instance.GetType()), infoShared, writeInfo, writeError);

    public string time() =>
        showTime ? TimeUtil.provider.GetLocalNow().ToString("[HH:mm:ss.ffff] ", CultureInfo.InvariantCulture) : "";

    public void info(object? o) => info([o]);

    /// <summary>The values rendered one after the other, with a blank between them.</summary>
    public void info(params ReadOnlySpan<object?> values)
    {
        var line = new LineText();
        line.append($"[INFO]{time()}[{prefix}]: ");
        for (var i = 0; i < values.Length && !line.isFull; i++)
        {
            if (i > 0)
                line.append(" ");
            render(line, values[i], 0);
        }
        writeGuarded(_writeInfo, line.ToString());
    }

    // "<3>" is the error priority of the sd-daemon logging convention.
    public void error(Exception ex)
    {
        var line = new LineText();
        line.append($"<3>[ERROR]{time()}[{prefix}]: ");
        render(line, ex, 0);
        writeGuarded(_writeError, line.ToString());
    }

    public void error(string text) => error(new Exception(text));

    /// <summary>
    /// A line that can't be written, to a full disk or a closed pipe, is dropped and counted: a log that fails must not end
    /// the process that it reports on. The next line that is written says how many were lost.
    /// </summary>
    static void writeGuarded(Action<string> sink, string line)
    {
        var lost = Interlocked.Exchange(ref unreported, 0);
        try
        {
            if (lost > 0)
                sink($"[INFO][Log]: {lost.ToString(CultureInfo.InvariantCulture)} lines could not be written");
            lost = 0;
            sink(line);
        }
        catch (Exception)
        {
            Interlocked.Add(ref unreported, lost + 1);
            Interlocked.Increment(ref dropped);
        }
    }
}

/// <summary>The key=value pairs that a logger shows after its name.</summary>
public class LogInfoShared
{
    public const string separator = "=";

    readonly OrderedDictionary<string, object?> data = [];

    public string info { get; private set; } = "";

    public void add(string name, object? value)
    {
        data[name] = value;
        info = string.Join(",", data.Select(pair => pair.Key + separator + pair.Value));
    }

    public override string ToString() => info;
}
