/*
 * Offers random draws on top of one seeded sequence, so adding, dropping or reordering a draw
 * changes all that follow it.
 */
namespace Tarnvale.Tests.RoughUse;

/// <summary>The one source of chance in a run, so that its seed repeats it.</summary>
sealed class Dice(int seed) : Random(seed)
{
    public bool chance(double probability) => NextDouble() < probability;

    public float between(float least, float most) => float.Lerp(least, most, NextSingle());

    public Vector2 within(RectF area) => area.min + area.size * new Vector2(NextSingle(), NextSingle());

    /// <summary>
    /// Draws from a square, so a corner lies farther from the middle than reach.
    /// </summary>
    public Vector2 around(Vector2 middle, float reach) => middle + new Vector2(between(-reach, reach), between(-reach, reach));

    public T oneOf<T>(params IReadOnlyList<T> choices) => choices[Next(choices.Count)];

    public T weighted<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        var left = NextDouble() * choices.Sum(weightOf);
        // Walks the weights until the draw is used up: with weights 50 and 6, a draw of 52 leaves
        // 2, then -4, and takes the second. The last choice catches rounding.
        return choices.FirstOrDefault(choice => (left -= weightOf(choice)) < 0, choices[^1]);
    }
}
