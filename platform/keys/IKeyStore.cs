namespace Tarnvale.Platform.Keys;

/// <summary>Protects secrets with a key that never leaves this device.</summary>
public interface IKeyStore
{
    string deviceId { get; }

    byte[] seal(byte[] secret);

    /// <summary>Throws when the bytes were changed or sealed with another key.</summary>
    byte[] open(byte[] sealedSecret);
}
