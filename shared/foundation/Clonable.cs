namespace Tarnvale.Shared.Foundation;

/// <summary>Base of records that are copied with a change.</summary>
public class Clonable
{
    /// <summary>A shallow copy, after <paramref name="transform"/> has changed it.</summary>
    public T clone<T>(Action<T> transform)
    {
        var copy = (T)MemberwiseClone();
        transform(copy);
        return copy;
    }
}
