using System.Globalization;
using System.Net;
using StackExchange.Redis;

namespace Services;

/// <summary>
/// Where the Redis server of the realtime database and the room service is: HOST:PORT from the
/// setting REDIS (the host's --redis option or ARCHERY_REDIS), the password only from the
/// environment (ARCHERY_REDIS_PASSWORD), TLS from REDIS_TLS, on by default beyond loopback.
/// Nothing of it is ever written to the log; <see cref="ToString"/> names no host and no password.
/// </summary>
public sealed class RedisEndpoint
{
    public const string Setting = "REDIS";
    /// <summary>The password's setting, read from the environment only (the program's prefix + this name).</summary>
    public const string PasswordSetting = "REDIS_PASSWORD";
    public const string TlsSetting = "REDIS_TLS";
    const int ConnectTimeoutMs = 3000;
    const int CommandTimeoutMs = 5000;

    public string Host { get; }
    public int Port { get; }
    public bool Tls { get; }
    readonly string? password;

    public RedisEndpoint(string host, int port, string? password, bool? tls = null)
    {
        Host = host;
        Port = port;
        this.password = string.IsNullOrEmpty(password) ? null : password;
        Tls = tls ?? !IsLoopbackHost(host);
    }

    public bool HasPassword => password != null;

    /// <summary>Reads "HOST:PORT" ("[::1]:6379" for IPv6): a host name or address and a port 1-65535, nothing more.</summary>
    public static bool TryParseHostPort(string? text, out string host, out int port)
    {
        host = "";
        port = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || colon == text.Length - 1) return false;
        var h = text[..colon];
        if (!int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535) return false;
        if (h.StartsWith('[') && h.EndsWith(']'))
        {
            if (!IPAddress.TryParse(h[1..^1], out var v6) || v6.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6) return false;
            host = h[1..^1];
            return true;
        }
        if (IPAddress.TryParse(h, out var a) && a.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork)
        {
            host = h;
            return true;
        }
        if (Uri.CheckHostName(h) != UriHostNameType.Dns || h.Length > 253) return false;
        host = h;
        return true;
    }

    /// <summary>The endpoint the settings name; null when REDIS is unset or is no HOST:PORT (then one log line, without the value).</summary>
    public static RedisEndpoint? FromSettings()
    {
        var text = ServiceSettings.Get(Setting);
        if (text == null) return null;
        if (!TryParseHostPort(text, out var host, out var port))
        {
            Engine.Core.Log.Warning("The Redis setting is not HOST:PORT; the online services stay in this process.");
            return null;
        }
        bool? tls = ServiceSettings.Get(TlsSetting) == null ? null : ServiceSettings.GetBool(TlsSetting);
        return new RedisEndpoint(host, port, ServiceSettings.GetFromEnvironment(PasswordSetting), tls);
    }

    static bool IsLoopbackHost(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || (IPAddress.TryParse(host, out var a) && IPAddress.IsLoopback(a));

    /// <summary>The client's options. Never log them: their text form holds the password.</summary>
    public ConfigurationOptions ToOptions()
    {
        var o = new ConfigurationOptions
        {
            AbortOnConnectFail = true,
            ConnectRetry = 1,
            ConnectTimeout = ConnectTimeoutMs,
            SyncTimeout = CommandTimeoutMs,
            AsyncTimeout = CommandTimeoutMs,
            ClientName = "archery",
            Password = password,
            Ssl = Tls,
        };
        if (Tls) o.SslHost = Host;
        o.EndPoints.Add(Host, Port);
        return o;
    }

    /// <summary>Connects; null when the server does not answer (nothing about the host is logged).</summary>
    public async Task<ConnectionMultiplexer?> ConnectAsync()
    {
        try
        {
            return await ConnectionMultiplexer.ConnectAsync(ToOptions()).ConfigureAwait(false);
        }
        catch (Exception e) when (e is RedisException or TimeoutException or System.Net.Sockets.SocketException or IOException or ArgumentException)
        {
            return null;
        }
    }

    public override string ToString() => "the configured Redis server";
}
