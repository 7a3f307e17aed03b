namespace Tarnvale.Shared.Protocol.Codecs;

/// <summary>
/// Reads one message, or the inside of one of its blobs, and counts the objects that reading builds. A few bytes on the
/// wire can make an object of a few dozen (an empty group, a short string, a reference in a list), so a frame of the
/// largest size, or a small blob, could otherwise hold gigabytes; what builds more than its share fails to read, as any
/// other bad input.
/// </summary>
public sealed class MessageReader : BinaryReader
{
    /// <summary>Far more than any message needs: the largest lists of accounts or maps hold some thousands of objects.</summary>
    public const int MAX_OBJECTS = 1 << 20;

    readonly BlobBudget? budget;
    int objectsLeft = MAX_OBJECTS;

    public MessageReader(Stream input)
        : base(input) { }

    /// <summary>Reads a blob, whose objects count in what <paramref name="budget"/> leaves to the blobs of its message.</summary>
    public MessageReader(Stream input, BlobBudget budget)
        : base(input) => this.budget = budget;

    /// <summary>The reader's stream now holds another message, which may build as many objects as the first.</summary>
    public void beginMessage() => objectsLeft = MAX_OBJECTS;

    public void takeObjects(int count)
    {
        if (budget != null)
        {
            budget.takeObjects(count);
            return;
        }
        if (count > objectsLeft)
            throw new InvalidDataException($"One message builds more than {MAX_OBJECTS} objects");
        objectsLeft -= count;
    }
}
