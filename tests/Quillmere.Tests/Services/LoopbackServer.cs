/*
 * Serves HTTP to the tests over a real socket. The constructor returns once the listener has
 * started, so Url can be used at once; a background loop then accepts requests, counts them and
 * gives each to the handler in a task of its own. Dispose sets the stop flag before it aborts the
 * listener, and the loop relies on that order to tell a normal end from a failure.
 */
using System.Net;
using System.Net.Sockets;

namespace Quillmere.Tests.Services;

/// <summary>A real HTTP server on a free loopback port, answering every request with the test's handler.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly CancellationTokenSource stop = new();
    private readonly Task loop;

    public LoopbackServer(Func<HttpListenerResponse, Task> handle)
    {
        // A free port can be taken by another test between the probe and the start: try another.
        for (int attempt = 1; ; attempt++)
        {
            Url = $"http://127.0.0.1:{FreePort()}/settings.json";
            listener = new HttpListener();
            listener.Prefixes.Add(Url[..(Url.LastIndexOf('/') + 1)]);
            try
            {
                // Failures one to nine lead to a new port; the tenth does not match the filter and
                // leaves the constructor.
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
        loop = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                HttpListenerContext context;
                try
                {
                    // Aborting the listener makes this pending call fail, and the filter below
                    // takes that as the end only when stop is already set.
                    context = await listener.GetContextAsync().ConfigureAwait(false);
                }
                catch (Exception) when (stop.IsCancellationRequested)
                {
                    return;
                }
                // Counted before the handler runs, so a request that gets no answer counts too.
                // The increment is atomic because the test reads the number from another thread.
                Interlocked.Increment(ref requests);
                // Not awaited, so a slow handler does not hold up the next request.
                _ = Task.Run(async () =>
                {
                    try
                    {
                        await handle(context.Response).ConfigureAwait(false);
                        context.Response.Close();
                    }
                    catch (Exception)
                    {
                        // The client gave up (timeout, size cap): nothing to answer.
                    }
                });
            }
        });
    }

    private int requests;

    public string Url { get; private set; } = "";

    /// <summary>Requests that reached the server.</summary>
    public int Requests => Volatile.Read(ref requests);

    /// <summary>A port nothing listens on, for refused connections.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose. The port is released again before the return, so it is
        // free at that moment but not reserved.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public static Func<HttpListenerResponse, Task> Text(string body, int status = 200) => async response =>
    {
        response.StatusCode = status;
        response.ContentType = "application/json";
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        // Set before the body is written, because the headers go out with the first bytes.
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
    };

    public void Dispose()
    {
        stop.Cancel();
        listener.Abort();
        try
        {
            // Bounded to two seconds, and an error from the loop is swallowed, so clean-up does
            // not fail a test. Handlers still running are not waited for.
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}
