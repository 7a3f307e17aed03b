/*
 * Pins down how the project's own collection extensions behave where they could differ from LINQ:
 * copying, repeats, ties, empty sources and failures halfway. Most tests read the same small
 * array, and expected values sit beside the calls.
 */
using System.Collections;

namespace Tarnvale.Tests.Shared.Foundation;

public class CollectionTests
{
    /// <summary>
    /// Shared by the tests, so no operation may change it in place. The repeated 2 tells a first
    /// match from a last one.
    /// </summary>
    static readonly int[] NUMBERS = [1, 2, 3, 2];

    [Fact]
    public void aRangeRewindsAfterEveryOperationEvenAFailedOne()
    {
        var range = ListExtensions.range(5, 3);

        Assert.Equal((3, 5, 7, 1), (range.count(), range.first(), range.last(), range.indexOf(6)));
        // The callback fails on the first element, yet the next line must start from 5 again.
        Assert.Throws<IOException>(() => range.forEach(_ => throw new IOException()));
        Assert.Equal([10, 12, 14], range.select(x => x * 2));
        // A single argument is a count, and a negative one gives an empty range.
        Assert.Empty(ListExtensions.range(int.MinValue));
    }

    [Fact]
    public void theSourceItselfComesBackOnlyWhereNoCopyIsPromised()
    {
        // takeLast(9) asks for more than the four elements and returns the source itself, whereas
        // take(9) below must copy. A caller who writes to the result depends on this difference.
        Assert.All([NUMBERS.asArray(), NUMBERS.asList(), NUMBERS.cast<int>(), NUMBERS.skip(0), NUMBERS.takeLast(9)],
            result => Assert.Same(NUMBERS, result));
        Assert.All([NUMBERS.toArray(), NUMBERS.take(9), NUMBERS.skipLast(0), NUMBERS.sort(), NUMBERS.orderBy(x => x)],
            result => Assert.NotSame(NUMBERS, result));
    }

    [Fact]
    public void buildingKeepsOrderAndRepeats()
    {
        (IEnumerable<int> actual, string expected)[] cases =
        [
            (NUMBERS.except([1]), "232"), (NUMBERS.intersect([2, 5]), "22"), (NUMBERS.whereNotEqual(2), "13"),
            (NUMBERS.where((_, i) => i % 2 == 0), "13"), (NUMBERS.distinct(), "123"),
            (NUMBERS.partition(x => x > 1).listFalse, "1"),
            (NUMBERS.skip(3), "2"), (NUMBERS.skip(9), ""), (NUMBERS.take(-1), ""), (NUMBERS.takeLast(2), "32"),
            (NUMBERS.takeLast(-1), ""), (NUMBERS.skipLast(1), "123"), (NUMBERS.add(9).prepend(0), "012329"),
            (NUMBERS.reverse(), "2321"), (new[] { [1], [], NUMBERS }.flatten(), "11232"), (NUMBERS.orderByDesc(x => x), "3221"),
            (NUMBERS.orderBy((_, i) => -i), "2321"), (NUMBERS.groupBy(x => x % 2).Values.flatten(), "1322"),
        ];
        // Each result is joined into digits. Unlike LINQ's set operations, except([1]) keeps both
        // 2s and gives "232"; groupBy keeps its keys in order of appearance, so the odd group
        // comes first in "1322".
        Assert.Equal(cases.select(c => c.expected), cases.select(c => c.actual.join("")));
    }

    [Fact]
    public void searchesAndTheirMisses()
    {
        int[] none = [];

        Assert.Equal((1, 3, -1), (NUMBERS.firstIndex(x => x == 2), NUMBERS.lastIndex(x => x == 2), NUMBERS.indexOf(9)));
        // A fallback is returned if nothing matches or the source is empty; minBy on an empty
        // source gives the default, 0.
        Assert.Equal((7, 7, 7, 0),
            (NUMBERS.first(x => x > 5, 7), none.lastOrDefault(7), none.maxOrDefault(7), none.minBy(x => x)));
        Assert.All<Func<int>>([none.first, none.last, none.max, () => ListExtensions.range(0).last()],
            read => Assert.Throws<ArgumentOutOfRangeException>(() => read()));
        // Passes although the order and the repeats differ and 2 is absent from the argument. The
        // next one has the same distinct values but one element fewer, and is refused.
        Assert.True(NUMBERS.equals([3, 3, 1, 1]));
        Assert.False(NUMBERS.equals([1, 2, 3]));
    }

    [Fact]
    public void foldsSettleTiesAndOverflow()
    {
        // Equal numbers that can be told apart by their scale.
        decimal[] ties = [1.0m, 1.00m];

        // A scale of 2 marks the last element: max and min settle a tie for the last, maxBy and
        // minBy for the first.
        Assert.Equal([2, 2, 1, 1],
            new[] { ties.max(), ties.min(), ties.maxBy(x => x), ties.minBy(x => x) }.select(x => (int)x.Scale));
        // Comparisons with NaN are false, so the first element stays in both cases.
        Assert.Equal((1, float.NaN), (new[] { 1, float.NaN }.max(), new[] { float.NaN, 1 }.min()));
        // 200 does not fit an sbyte and wraps to 200 - 256 = -56.
        Assert.Equal(-56, new sbyte[] { 100, 100 }.sum());
        Assert.Equal((18, "1232"), (NUMBERS.reduce((a, b) => a + b, 10), NUMBERS.reduce((text, x) => text + x, "")));
        // The comparer's own exception must come through, where Array.Sort would wrap it in an
        // InvalidOperationException.
        Assert.Throws<IOException>(() => NUMBERS.sort((_, _) => throw new IOException()));
    }

    [Fact]
    public void untypedSourcesAreConvertedOrRefused()
    {
        IList mixed = new ArrayList { "b", null, 1 };

        Assert.Equal(["b"], mixed.ofType<string>());
        Assert.Equal(("b", 3, 2), (mixed.first<string>(), mixed.count(), mixed.firstIndex(x => x is int)));
        Assert.Equal(new object[] { 1, "b" }, mixed.whereNot(x => x == null).orderBy(x => x.ToString()));
        // The cast must run at once, since a lazy one would not throw before it was enumerated.
        Assert.Throws<InvalidCastException>(mixed.cast<string>);
    }

    [Fact]
    public void dictionariesKeepStoredDefaultsAndRefuseRepeatedKeys()
    {
        var prices = new[] { ("a", 0), ("b", 2) }.toDictionary();

        Assert.Equal((0, 9), (prices.getOrElse("a", 9), prices.getOrElse("z", 9)));
        // Fails at "a", after "c" has gone in. The next line shows that "c" stays, "a" keeps its 0
        // and "d" was never reached.
        Assert.Throws<ArgumentException>(() => prices.add([new("c", 3), new("a", 4), new("d", 5)]));
        Assert.Equal(["b", "c"], prices.filter(pair => pair.Value > 0).Keys);
    }
}
