namespace Tarnvale.Client.Gui.Tools;

/// <summary>Gives a list's items in random order, each once per pass.</summary>
public sealed class ShuffleStream<T>(IEnumerable<T> items)
{
    // The first shuffleSize entries are those not yet given in this pass.
    readonly List<T> source = [.. items];
    int shuffleSize;

    public T getNext()
    {
        if (shuffleSize == 0)
            shuffleSize = source.Count;
        var index = MathUtil.randomInt(--shuffleSize);
        var item = source[index];
        source.RemoveAt(index);
        source.Add(item);
        return item;
    }
}
