using System.Formats.Nrbf;
using Tarnvale.Client.Shell.Settings.Nrbf;

namespace Tarnvale.Client.Shell.Settings;

/// <summary>A vector in the settings file: the members "x" and "y".</summary>
public sealed class Vector2Serialize : INrbfSurrogate
{
    public NrbfMember[] write(object value)
    {
        var vector = (Vector2)value;
        return [new("x", typeof(float), vector.X), new("y", typeof(float), vector.Y)];
    }

    public object read(ClassRecord record) => new Vector2(record.GetSingle("x"), record.GetSingle("y"));
}
