namespace Tarnvale.Shared.Foundation;

/// <summary>A map cell in two bytes. Like the other byte vectors it compares by identity.</summary>
public class ByteVector2(byte x, byte y)
{
    public byte x = x;
    public byte y = y;

    public ByteVector2() : this(0, 0) { }
}

public class ByteVector3(byte x, byte y, byte z)
{
    public byte x = x;
    public byte y = y;
    public byte z = z;

    public ByteVector3() : this(0, 0, 0) { }
}

public class ByteVector5(byte x, byte y, byte z, byte w, byte h)
{
    public byte x = x;
    public byte y = y;
    public byte z = z;
    public byte w = w;
    public byte h = h;

    public ByteVector5() : this(0, 0, 0, 0, 0) { }
}
