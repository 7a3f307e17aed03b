namespace Tarnvale.Shared.Model;

/// <summary>The versions of the protocol and of the replay format.</summary>
public static class Version
{
    public const int value = 151;
    public const int bfReplayVersion = 1;

    public static string text(SharedConfigMode mode) => mode switch
    {
        SharedConfigMode.LOCAL => $"0.{value} LOCAL SERVER",
        SharedConfigMode.DEVELOP => $"0.{value} DEVELOPER SERVER",
        _ => $"0.{value}",
    };
}
