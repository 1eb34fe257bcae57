namespace Services;

/// <summary>An analytics backend: named events without parameters, fire and forget.</summary>
public interface IAnalytics
{
    void LogEvent(string name);
}
