/*
 * Pairs a value with a presence flag; the constructor rejects null and the default struct is
 * empty, so a defined option never holds null.
 */
namespace Tarnvale.Shared.Foundation;

/// <summary>A value that may be absent.</summary>
public readonly record struct Option<T>
{
    public static readonly Option<T> None = default;

    readonly T _value;

    public Option(T value)
    {
        _value = value ?? throw new ArgumentNullException(nameof(value));
        isDefined = true;
    }

    public bool isDefined { get; }
    public bool isEmpty => !isDefined;
    public T value => isDefined ? _value : throw new NullReferenceException("The option is empty");

    public T getOrElse(T defaultValue) => isDefined ? _value : defaultValue;

    public Option<T> apply(Action<T> action)
    {
        if (isDefined)
            action(_value);
        return this;
    }

    public bool contains(T x) => isDefined && EqualityComparer<T>.Default.Equals(_value, x);

    /// <summary>
    /// Ignores isDefined, so None and an Option&lt;int&gt; of 0 both hash to 0, although the
    /// record's equality tells them apart.
    /// </summary>
    public override int GetHashCode() => _value?.GetHashCode() ?? 0;

    public override string ToString() => isDefined ? $"Option({_value})" : "None";
}
