/*
 * Turns hex text with spaces into bytes; malformed hex throws FormatException.
 */
namespace Tarnvale.Tests.Shared.Protocol;

static class Hex
{
    public static byte[] bytes(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
