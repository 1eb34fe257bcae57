/*
 * Checks how a Redis address is read from text, when TLS is switched on, what the endpoint reveals
 * as text and what happens when no server answers. Only the last test touches the network.
 */
namespace Services.Tests;

public class RedisEndpointTests
{
    /// <summary>
    /// A null host marks text that must be refused. Ports 0 and 65536 fall outside the range, "+80"
    /// is not plain digits, and an IPv6 address needs brackets, which are dropped from the result.
    /// Option text such as ",password=x" must not slip in through either part.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:6379", "127.0.0.1", 6379)]
    [InlineData("redis.example.org:6380", "redis.example.org", 6380)]
    [InlineData("[::1]:7000", "::1", 7000)]
    [InlineData("localhost:1", "localhost", 1)]
    [InlineData("127.0.0.1", null, 0)]
    [InlineData("127.0.0.1:0", null, 0)]
    [InlineData("127.0.0.1:65536", null, 0)]
    [InlineData("127.0.0.1:+80", null, 0)]
    [InlineData(":6379", null, 0)]
    [InlineData("host:6379,password=x", null, 0)]
    [InlineData("host,ssl=false:6379", null, 0)]
    [InlineData("::1:6379", null, 0)]
    [InlineData("", null, 0)]
    public void Only_a_host_and_a_port_are_taken(string text, string? host, int port)
    {
        bool ok = RedisEndpoint.TryParseHostPort(text, out var h, out var p);
        Assert.Equal(host != null, ok);
        if (ok) Assert.Equal((host, port), (h, p));
    }

    [Theory]
    [InlineData("127.0.0.1", false)]
    [InlineData("localhost", false)]
    [InlineData("::1", false)]
    [InlineData("redis.example.org", true)]
    [InlineData("192.0.2.7", true)]
    public void Tls_is_on_beyond_loopback_unless_set(string host, bool tls)
    {
        // Without the fourth argument the host decides; an explicit false wins even for a remote
        // host.
        Assert.Equal(tls, new RedisEndpoint(host, 6379, null).Tls);
        Assert.False(new RedisEndpoint(host, 6379, null, false).Tls);
    }

    [Fact]
    public void The_endpoint_text_names_neither_host_nor_password()
    {
        var e = new RedisEndpoint("secret-host.example.org", 6379, "hunter2");
        Assert.DoesNotContain("secret-host", e.ToString());
        Assert.DoesNotContain("hunter2", e.ToString());
        Assert.True(e.HasPassword);
        Assert.Equal("hunter2", e.ToOptions().Password);
    }

    [Fact]
    public async Task An_unreachable_server_answers_null_and_nothing_is_thrown()
    {
        // Nothing is expected to listen on port 1, so the connection is refused at once.
        var e = new RedisEndpoint("127.0.0.1", 1, null);
        Assert.Null(await Realtime.RedisDatabase.ConnectAsync(e));
        Assert.Null(await Rooms.RedisRoomTransport.ConnectAsync(e));
    }
}
