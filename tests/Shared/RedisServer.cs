/*
 * Finds a redis-server binary, runs it as a child process without persistence and gives callers
 * the port it listens on. Read CannotStart before Shared: the first read of Shared runs Start,
 * which throws when no binary is found. Start picks a port, launches the program, drains its
 * output and polls until a connection succeeds, so an instance exists only once the server accepts
 * clients.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Services;

namespace Tests.Shared;

/// <summary>
/// A redis-server of the tests' own on a free loopback port, started on first use and stopped when
/// the test run ends. Where Debian's redis-server is not installed the Redis cases are skipped.
/// </summary>
public sealed class RedisServer
{
    const string Program = "redis-server";
    public const string Missing = "redis-server not found: install Debian's redis-server package (apt-get install redis-server)";

    /// <summary>
    /// Lazy lets one thread run Start while others wait, and it keeps an exception too: a failed
    /// start is rethrown on later reads, not retried.
    /// </summary>
    static readonly Lazy<RedisServer> shared = new(Start);

    public static string? CannotStart => FindProgram() == null ? Missing : null;

    public static RedisServer Shared => shared.Value;

    public int Port { get; }

    readonly Process process;

    RedisServer(Process process, int port)
    {
        this.process = process;
        Port = port;
    }

    public RedisEndpoint Endpoint => new("127.0.0.1", Port, null, false);

    static string? FindProgram()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries).Append("/usr/bin").Append("/usr/sbin"))
        {
            var path = Path.Combine(dir, Program);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    static int FreePort()
    {
        // Port 0 makes the system choose an unused port, known only after Start; stopping the
        // listener frees it for redis-server.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    static RedisServer Start()
    {
        var program = FindProgram() ?? throw new InvalidOperationException(Missing);
        int port = FreePort();
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no", "--daemonize", "no" })
            info.ArgumentList.Add(a);
        var process = Process.Start(info) ?? throw new InvalidOperationException("redis-server did not start");
        // Both pipes must be read, or the child would block once one filled up; the empty handlers
        // discard the text.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            // Kill throws InvalidOperationException if the process has already exited, which is
            // harmless here.
            try { process.Kill(); } catch (InvalidOperationException) { }
        };
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, port);
                return new RedisServer(process, port);
            }
            catch (SocketException)
            {
                // A refused connection is normal during startup, so it is retried every 50 ms
                // unless the process has exited.
                if (process.HasExited) throw new InvalidOperationException("redis-server stopped at once");
                Thread.Sleep(50);
            }
        }
        throw new InvalidOperationException("redis-server did not listen");
    }
}
