namespace Services.Realtime;

/// <summary>How long a session's records outlive its last renewal, and how often it renews (null: never, so it lapses).</summary>
public sealed record DbSessionOptions(TimeSpan Lease, TimeSpan? Renew)
{
    public static readonly DbSessionOptions Default = new(TimeSpan.FromSeconds(15), TimeSpan.FromSeconds(5));
}
