namespace Services.Realtime;

/// <summary>How an update ended. Only <see cref="Done"/> changed anything.</summary>
public enum DbWriteStatus
{
    Done,
    /// <summary>A condition did not hold (a claim someone else made first).</summary>
    ConditionFailed,
    /// <summary>Another session owns a path it would change or delete.</summary>
    Refused,
    /// <summary>A path or value the store does not take.</summary>
    Invalid,
    /// <summary>The store could not be reached or its session lapsed.</summary>
    Failed,
}
