/*
 * Checks that the game's command-line options are read through the host's parser, which fills a
 * GameOptions object from GameOptions.Table. Bad values must be refused with a message that names
 * the option, and the usage text must list host and game options together.
 */
using Engine.Hosts;
using ZelPackage;

namespace Game.Tests.Framework;

public class GameOptionsTests
{
    [Theory]
    [InlineData(new[] { "--seed", "1" }, 1, null)]
    [InlineData(new[] { "--seed", "0", "--trace-flow", "--scene", "range" }, 0, "range")]
    [InlineData(new[] { "--trace-flow" }, null, null)]
    public void The_games_options_parse_beside_the_hosts(string[] args, int? seed, string? scene)
    {
        // Options not given stay null, so a seed of 0 differs from no seed.
        var game = new GameOptions();
        HostOptions.Parse(args, game, GameOptions.Table);
        Assert.Equal((seed, scene), (game.Seed, game.Scene));
    }

    [Theory]
    [InlineData(new[] { "--seed", "-3" }, "--seed")]
    [InlineData(new[] { "--seed", "one" }, "--seed")]
    [InlineData(new[] { "--language" }, "--language needs a value")]
    public void Bad_game_options_are_refused_by_name(string[] args, string named)
    {
        // A negative seed, a non-number and a missing value all end in an ArgumentException.
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args, new GameOptions(), GameOptions.Table));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void The_usage_lists_the_hosts_options_and_every_game_option()
    {
        var usage = GameOptions.Usage;
        Assert.Contains("--screenshot FILE", usage);
        Assert.All(GameOptions.Table, o => Assert.Contains(o.Name, usage));
    }
}
