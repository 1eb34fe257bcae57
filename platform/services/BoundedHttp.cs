using System.Net;
using System.Net.Http;

namespace Services;

/// <summary>
/// Downloads and form posts with limits: absolute http(s) addresses only, a time-out, and a cap
/// on the bytes read, so a slow or oversized answer costs a failure, never the game's memory or
/// its frame. Certificates are checked as the platform checks them.
/// </summary>
public static class BoundedHttp
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };
    const int ChunkBytes = 16 * 1024;

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    /// <summary>True for an https address, or a plain http one whose host is this machine's loopback (for tests).</summary>
    public static bool IsSecureOrLoopback(string? url)
    {
        if (!IsWebAddress(url)) return false;
        var uri = new Uri(url!);
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        return uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));
    }

    /// <summary>The body, or null on a refused address, an error status, a time-out or more than maxBytes.</summary>
    public static async Task<byte[]?> GetAsync(string url, int maxBytes, TimeSpan? timeout = null)
    {
        if (!IsWebAddress(url)) return null;
        using var cts = new CancellationTokenSource(timeout ?? DefaultTimeout);
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        return await SendAsync(client, request, maxBytes, cts.Token).ConfigureAwait(false);
    }

    /// <summary>
    /// Posts the fields as an "application/x-www-form-urlencoded" body (each name and value
    /// escaped, so a value cannot add fields) to an https address, or plain http on the loopback.
    /// The answer body, or null on a refused address, an error status, a cancel or more than maxBytes.
    /// </summary>
    public static async Task<byte[]?> PostFormAsync(string url, IEnumerable<KeyValuePair<string, string>> fields, int maxBytes,
        CancellationToken cancel, HttpMessageInvoker? via = null)
    {
        if (!IsSecureOrLoopback(url)) return null;
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) };
        return await SendAsync(via ?? client, request, maxBytes, cancel).ConfigureAwait(false);
    }

    static async Task<byte[]?> SendAsync(HttpMessageInvoker invoker, HttpRequestMessage request, int maxBytes, CancellationToken cancel)
    {
        try
        {
            using var response = invoker is HttpClient http
                ? await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false)
                : await invoker.SendAsync(request, cancel).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return null;
            if (response.Content.Headers.ContentLength > maxBytes) return null;
            await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[Math.Min(ChunkBytes, maxBytes + 1)];
            int read;
            while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes) return null;
                buffer.Write(chunk, 0, read);
            }
            return buffer.ToArray();
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            return null;
        }
    }
}
