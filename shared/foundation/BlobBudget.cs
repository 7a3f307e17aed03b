namespace Tarnvale.Shared.Foundation;

/// <summary>
/// What the blobs of one message may bring together: the bytes that they inflate to and the objects that decoding them
/// builds. Whoever unpacks the blobs of one message hands each of them the same budget; a blob that goes beyond what is
/// left fails to read, as any other bad one.
/// </summary>
public sealed class BlobBudget
{
    public const int MAX_BYTES = 128 << 20;

    /// <summary>An object decoded from a blob takes a few dozen bytes, so this many hold about as much as the bytes do.</summary>
    public const int MAX_OBJECTS = 4 << 20;

    public int bytesLeft { get; private set; } = MAX_BYTES;
    public int objectsLeft { get; private set; } = MAX_OBJECTS;

    public void takeBytes(int count)
    {
        if (count > bytesLeft)
            throw new InvalidDataException($"The blobs of one message inflate beyond {MAX_BYTES} bytes");
        bytesLeft -= count;
    }

    public void takeObjects(int count)
    {
        if (count > objectsLeft)
            throw new InvalidDataException($"The blobs of one message hold more than {MAX_OBJECTS} objects");
        objectsLeft -= count;
    }
}
