namespace Tarnvale.Platform.Analytics;

/// <summary>Named events with parameters (Firebase Analytics on a phone).</summary>
public interface IEventAnalytics
{
    Task<DependencyStatus> checkAndFixDependencies();

    void setCollectionEnabled(bool isEnabled);

    void setUserId(string userId);

    void logEvent(string name, params EventParameter[] parameters);
}

public enum DependencyStatus
{
    AVAILABLE,
    UNAVAILABLE_DISABLED,
    UNAVAILABLE_MISSING,
    UNAVAILABLE_OTHER,
}

/// <summary>The value is a long, a double or a string.</summary>
public sealed record EventParameter(string name, object value);

/// <summary>Reports of failures (Firebase Crashlytics on a phone). May be called on any thread.</summary>
public interface ICrashReports
{
    void setUserId(string userId);

    void recordException(Exception exception);
}
