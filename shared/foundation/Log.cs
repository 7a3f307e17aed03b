using System.Globalization;

namespace Tarnvale.Shared.Foundation;

/// <summary>A named logger. Each line reaches its sink in one call, from whichever thread logs it.</summary>
public partial class Log(
    string name, LogInfoShared? infoShared = null, Action<string>? writeInfo = null, Action<string>? writeError = null)
{
    /// <summary>The root of all loggers. Start-up stores one with its own sinks before anything logs.</summary>
    public static Log instance { get; set; } = new("Main");

    public readonly LogInfoShared? infoShared = infoShared;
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

    public void info(object? o) => _writeInfo($"[INFO]{time()}[{prefix}]: {parse(o)}");

    public void info(params ReadOnlySpan<object?> values) =>
        info(string.Join(" ", values.ToArray().Select(value => parse(value))));

    // "<3>" is the error priority of the sd-daemon logging convention.
    public void error(Exception ex) => _writeError($"<3>[ERROR]{time()}[{prefix}]: {parse(ex)}");

    public void error(string text) => error(new Exception(text));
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
