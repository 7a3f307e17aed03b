namespace Tarnvale.Client.Battle;

// PENDING(models): replace this file
public sealed class BFPlayerModel
{
    public int flagColorId;
    public AccountPublicInfo? accountInfo;
}
