namespace Tarnvale.Shared.Foundation;

/// <summary>The one wall clock of the process. Every time stamp and wait goes through it, so a test can replace it.</summary>
public static class TimeUtil
{
    public const int second = 1000;
    public const int minute = 60 * second;

    public static TimeProvider provider { get; set; } = TimeProvider.System;

    public static DateTime utcNow => provider.GetUtcNow().UtcDateTime;

    /// <summary>Milliseconds since 0001-01-01 00:00 UTC, not since the Unix epoch.</summary>
    public static long currentTime => utcNow.Ticks / TimeSpan.TicksPerMillisecond;

    public static Task delay(int milliseconds, CancellationToken cancellationToken = default) =>
        Task.Delay(TimeSpan.FromMilliseconds(milliseconds), provider, cancellationToken);

    /// <summary>Calendar months from the month of <paramref name="date1"/> to that of <paramref name="date0"/>.</summary>
    public static int totalMonth(DateTime date0, DateTime date1) => (date0.Year - date1.Year) * 12 + date0.Month - date1.Month;
}

/// <summary>Rounds a date-time to a multiple of a positive interval, keeping its kind.</summary>
public static class DateTimeExtensions
{
    public static DateTime Floor(this DateTime dateTime, TimeSpan interval) =>
        dateTime.AddTicks(-(dateTime.Ticks % interval.Ticks));

    public static DateTime Ceiling(this DateTime dateTime, TimeSpan interval) =>
        dateTime.AddTicks(interval.Ticks - 1).Floor(interval);

    public static DateTime Round(this DateTime dateTime, TimeSpan interval) =>
        dateTime.AddTicks((interval.Ticks + 1) / 2).Floor(interval);
}
