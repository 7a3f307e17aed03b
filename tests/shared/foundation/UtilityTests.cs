/*
 * Covers small helpers that stand apart from each other: time arithmetic, waiting for the first of
 * several tasks, name generation and Option. Only the clock test needs SharedGlobals, whose clock
 * it compares with TimeUtil.
 */
using System.Globalization;

namespace Tarnvale.Tests.Shared.Foundation;

public class UtilityTests
{
    [Fact]
    public void theClockCountsFromYearOneAndMonthsIgnoreDays()
    {
        using var globals = new SharedGlobals();

        // The constant is the number of milliseconds from 1 January of year 1 to the Unix epoch.
        Assert.Equal(62_135_596_800_000 + globals.clock.GetUtcNow().ToUnixTimeMilliseconds(), TimeUtil.currentTime);
        Assert.Equal(-1, TimeUtil.totalMonth(new(2023, 12, 1), new(2024, 1, 31)));
    }

    [Theory, InlineData("10:17:45", 15, 30, 15), InlineData("10:22:30", 15, 30, 30), InlineData("10:15:00", 15, 15, 15)]
    public void timesRoundToAnInterval(string text, int floor, int ceiling, int nearest)
    {
        // 10:22:30 lies exactly halfway between two quarters and rounds up, while 10:15:00 is on
        // the grid and stays put in all three.
        var (time, step) = (DateTime.Parse(text, CultureInfo.InvariantCulture), TimeSpan.FromMinutes(15));
        DateTime at(int minute) => time.Date + new TimeSpan(10, minute, 0);

        Assert.Equal((at(floor), at(ceiling), at(nearest)), (time.Floor(step), time.Ceiling(step), time.Round(step)));
    }

    [Fact]
    public async Task theFirstTaskToEndDecides()
    {
        // This task never ends, so the wait can only be decided by the other one.
        var never = new TaskCompletionSource().Task;

        await TaskUtils.WhenAnyOrException(never, Task.CompletedTask);
        await Assert.ThrowsAsync<IOException>(() => TaskUtils.WhenAnyOrException(never, Task.FromException(new IOException())));
    }

    [Fact]
    public void generatedNamesCanBePronounced() => Assert.All(Enumerable.Range(0, 500), _ =>
    {
        var name = NameGenerator.generateName();
        Assert.Matches("^[A-Z][a-z]([a-z]{2}){1,3}$", name);
        // Here y counts as a vowel: no three consonants may meet, and a name may end in e or y but
        // in no other vowel.
        Assert.DoesNotMatch("[^aeiouy]{3}|[aiou]$", name.ToLowerInvariant());
    });

    [Fact]
    public void anOptionOfTheDefaultValueIsNotNone()
    {
        var (none, zero) = (Option<int>.None, new Option<int>(0));

        Assert.True(none != zero && zero == new Option<int>(0) && !none.contains(0));
        Assert.Equal((5, 0, "None", "Option(0)"), (none.getOrElse(5), zero.getOrElse(5), none.ToString(), zero.ToString()));
        Assert.Throws<NullReferenceException>(() => none.value);
        Assert.Throws<ArgumentNullException>("value", () => new Option<string>(null!));
    }
}
