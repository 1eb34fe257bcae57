using Engine.Hosts;

namespace ZelPackage;

/// <summary>
/// The game's own command-line options, parsed beside the host's (<see cref="HostOptions.Parse{T}"/>):
/// one row of <see cref="Table"/> an option. The program applies what they set before the window opens.
/// </summary>
public sealed class GameOptions
{
    /// <summary>A developer scene to open instead of the start page; null for the start page.</summary>
    public string? Scene { get; set; }
    /// <summary>A folder to save a picture of every screen template into, then quit; null for none.</summary>
    public string? Gallery { get; set; }
    /// <summary>A language key to store as the player's choice before start-up; null to keep the stored one.</summary>
    public string? Language { get; set; }
    /// <summary>The outside services see no network.</summary>
    public bool Offline { get; set; }
    /// <summary>The seed of the game's random draws, for runs that replay; null draws afresh.</summary>
    public int? Seed { get; set; }
    /// <summary>Developer keys in play scenes (Space in the bonus stage shoots at a bird), for scripts.</summary>
    public bool DevKeys { get; set; }
    /// <summary>HOST:PORT of the Redis server for online play; null keeps it in this process.</summary>
    public string? Redis { get; set; }

    public static readonly IReadOnlyList<HostOption<GameOptions>> Table =
    [
        new("--scene", "NAME", "open a developer scene instead of the start page", (o, v) => o.Scene = v),
        new("--gallery", "DIR", "save a picture of every screen template to DIR/<Name>.png, then quit", (o, v) => o.Gallery = v),
        new("--language", "KEY", "start in this language (a column of the text table)", (o, v) => o.Language = v),
        new("--offline", null, "the outside services (ads, store, games service) see no network", (o, _) => o.Offline = true),
        new("--seed", "N", "seed the random draws (placement, wind, hand shake) so a script replays", (o, v) => o.Seed = HostOptions.NonNegativeInt("--seed", v)),
        new("--dev-keys", null, "developer keys in play scenes (Space in the bonus stage shoots at a bird)", (o, _) => o.DevKeys = true),
        new("--redis", "HOST:PORT", "play online through this Redis server (password from ARCHERY_REDIS_PASSWORD)", (o, v) => o.Redis = v),
    ];

    /// <summary>Every option, the host's first, one a line.</summary>
    public static string Usage => HostOptions.UsageWith(Table);
}
