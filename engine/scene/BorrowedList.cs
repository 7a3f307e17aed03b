namespace Tarnvale.Engine.Scene;

/// <summary>A scratch list for the length of a call, which may nest. Main thread only.</summary>
readonly struct BorrowedList<T>(List<T> items) : IDisposable
{
    static readonly Stack<List<T>> FREE = new();

    public List<T> items { get; } = items;

    public static BorrowedList<T> take() => new(FREE.TryPop(out var list) ? list : []);

    public void Dispose()
    {
        items.Clear();
        FREE.Push(items);
    }
}
