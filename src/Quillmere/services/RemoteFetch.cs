/*
 * Downloads one small text over HTTP and hands back either its text or a reason worded for a log
 * line. GetAsync checks the address, then loops: each pass sends one request and either moves on
 * to a redirect target or ends with a Result. A single cancellation token, started before the
 * first request, limits all passes and the reading of the body together.
 */
using System.Text;

namespace Quillmere.Services;

/// <summary>One GET of a small text document with a time limit and a size cap; never throws.</summary>
public static class RemoteFetch
{
    /// <summary>The body, or null with the reason it could not be had.</summary>
    public readonly record struct Result(string? Body, string? Failure);

    public static async Task<Result> GetAsync(string url, TimeSpan timeout, int maxBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            return new(null, "the address is not an http: or https: address");
        using var cancel = new CancellationTokenSource(timeout);
        // Redirects are followed here, not by the handler, so that each new address is checked first.
        using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };
        try
        {
            // Counts redirects already followed: five are followed, so at most six requests go
            // out, and a sixth redirect answer ends the loop.
            for (int redirects = 0; ; redirects++)
            {
                // Returns once the headers are in, so the status and size checks run before the
                // body is read.
                using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
                if (IsRedirect(response))
                {
                    if (redirects >= MaxRedirects)
                        return new(null, $"more than {MaxRedirects} redirects");
                    if (response.Headers.Location is not { } location)
                        return new(null, $"the server answered {(int)response.StatusCode} without a new address");
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (next.Scheme != Uri.UriSchemeHttps)
                        return new(null, $"the server redirected to a {next.Scheme}: address; only https: is followed");
                    uri = next;
                    continue;
                }
                if (!response.IsSuccessStatusCode)
                    return new(null, $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
                // A missing length is null and compares false, so the count while reading decides
                // then.
                if (response.Content.Headers.ContentLength > maxBytes)
                    return new(null, $"the document is larger than {maxBytes} bytes");
                await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
                // The one extra byte tells a body of exactly maxBytes, which is accepted, from a
                // longer one, without reading the rest.
                var buffer = new byte[maxBytes + 1];
                int total = 0, read;
                // One read may return only part of the body; zero marks its end.
                while (total < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(total), cancel.Token).ConfigureAwait(false)) > 0)
                    total += read;
                if (total > maxBytes)
                    return new(null, $"the document is larger than {maxBytes} bytes");
                return new(Utf8.GetString(buffer, 0, total), null);
            }
        }
        catch (OperationCanceledException)
        {
            return new(null, $"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return new(null, "connection error: " + e.Message);
        }
        catch (Exception e) when (e is IOException or DecoderFallbackException or InvalidOperationException or NotSupportedException or ArgumentException or UriFormatException)
        {
            return new(null, "the document could not be read: " + e.Message);
        }
    }

    private const int MaxRedirects = 5;

    private static bool IsRedirect(HttpResponseMessage response) => (int)response.StatusCode is 301 or 302 or 303 or 307 or 308;

    // Settings documents are UTF-8; other bytes fail here rather than parse into something odd.
    private static readonly UTF8Encoding Utf8 = new(false, throwOnInvalidBytes: true);
}
