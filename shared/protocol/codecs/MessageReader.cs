namespace Tarnvale.Shared.Protocol.Codecs;

/// <summary>
/// Reads one message and counts the objects that reading it builds. A few bytes on the wire can make an object of a few
/// dozen (an empty group, a short string, a reference in a list), so a frame of the largest size could otherwise hold
/// gigabytes; a message that builds more than this fails to read, as any other bad one.
/// </summary>
public sealed class MessageReader(Stream input) : BinaryReader(input)
{
    /// <summary>Far more than any message needs: the largest lists of accounts or maps hold some thousands of objects.</summary>
    public const int MAX_OBJECTS = 1 << 20;

    int objectsLeft = MAX_OBJECTS;

    public void takeObjects(int count)
    {
        if (count > objectsLeft)
            throw new InvalidDataException($"One message builds more than {MAX_OBJECTS} objects");
        objectsLeft -= count;
    }
}
