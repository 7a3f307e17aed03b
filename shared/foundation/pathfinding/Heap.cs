namespace Tarnvale.Shared.Foundation.Pathfinding;

/// <summary>A binary heap whose root is an element that compares smallest.</summary>
public class Heap<T>(Func<T, T, int> compare)
{
    readonly List<T> heap = [];

    public int size => heap.Count;
    public bool isEmpty => size == 0;
    public bool nonEmpty => size > 0;
    public T root => heap[0];

    public bool contains(T value) => heap.Contains(value);

    public void push(T value)
    {
        heap.Add(value);
        siftUp(size - 1);
    }

    public T pop()
    {
        var result = nonEmpty ? root : throw new InvalidOperationException("Heap is Empty!!!");
        removeAt(0);
        return result;
    }

    /// <summary>Puts a value whose key has changed back in order.</summary>
    public void update(T value)
    {
        var index = indexOf(value);
        heap[index] = value;
        sift(index);
    }

    public void delete(T value) => removeAt(indexOf(value));

    static int parentOf(int index) => (index - 1) / 2;

    int indexOf(T value) => heap.IndexOf(value) is >= 0 and var index ? index : throw new ArgumentException("value not found");

    bool isBefore(int a, int b) => compare(heap[a], heap[b]) < 0;

    void swap(int a, int b) => (heap[a], heap[b]) = (heap[b], heap[a]);

    void removeAt(int index)
    {
        heap[index] = heap[^1];
        heap.RemoveAt(size - 1);
        if (index < size)
            sift(index);
    }

    void sift(int index)
    {
        if (index > 0 && isBefore(index, parentOf(index)))
            siftUp(index);
        else
            siftDown(index);
    }

    void siftUp(int index)
    {
        for (; index > 0 && isBefore(index, parentOf(index)); index = parentOf(index))
            swap(index, parentOf(index));
    }

    // Goes all the way to a leaf: under a comparison with a tolerance, a pair lower down may still be out of order.
    void siftDown(int index)
    {
        for (var child = 2 * index + 1; child < size; child = 2 * index + 1)
        {
            if (child + 1 < size && isBefore(child + 1, child))
                child++;
            if (isBefore(child, index))
                swap(child, index);
            index = child;
        }
    }
}
