using System.Text.RegularExpressions;

namespace Tarnvale.Shared.Foundation;

/// <summary>Makes up pronounceable player names of two to four syllables.</summary>
public static partial class NameGenerator
{
    static readonly string[] digraphs = (
        "en re er nt th on in te an or st ed ne ve es nd to se at ti ar ee rt as co io " +
        "ty fo fi ra et le ou ma tw ea is si de hi al ce da ec rs ur ni ri el la ro ta").Split(' ');

    /// <summary>Thread-safe at first, because the local server makes names too. A seeded one repeats its names.</summary>
    public static Random random { get; set; } = Random.Shared;

    [GeneratedRegex(@"(?:([aiuy])\1)|(?:(\w\w)\2)|([^aeiouy]{3,})|([aeiouy]{3,})|(\wy\w)" +
        @"|(^nd)|(^nt)|(^rt)|(^rs)|(^ht)|([aiou]$)|(tw$)")]
    private static partial Regex invalidNameRegex { get; }

    public static string generateName()
    {
        while (true)
        {
            var name = "";
            for (var syllables = 0; syllables < random.Next(2, 5); syllables++)
                name += digraphs[random.Next(digraphs.Length)];
            if (!invalidNameRegex.IsMatch(name))
                return char.ToUpperInvariant(name[0]) + name[1..];
        }
    }
}
