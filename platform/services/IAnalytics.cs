namespace Services;

/// <summary>An analytics backend: named events without parameters, fire and forget.</summary>
public interface IAnalytics
{
    void LogEvent(string name);

    /// <summary>
    /// A property of the user, sent as the line "property name=value" through <see cref="LogEvent"/>,
    /// so whatever holds or drops events holds or drops it alike. A name with '=' or either part
    /// with a line break or a tab is dropped.
    /// </summary>
    void SetUserProperty(string name, string value)
    {
        if (string.IsNullOrWhiteSpace(name) || value == null) return;
        if (name.AsSpan().IndexOfAny("=\r\n\t") >= 0 || value.AsSpan().IndexOfAny("\r\n\t") >= 0) return;
        LogEvent(PropertyPrefix + name + "=" + value);
    }

    const string PropertyPrefix = "property ";
}
