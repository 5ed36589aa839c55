using System.Net;
using System.Text.Json;

namespace Korv;

/// <summary>
/// The network side of a fetch: one GET, bounded in time and size, turned into an outcome. Runs on the
/// thread pool and touches nothing of the game; every failure becomes an error outcome instead of an
/// exception.
/// </summary>
internal static class RemoteConfigRequest
{
    private const int ThrottledStatus = 429;
    private const int ReadChunkBytes = 16 * 1024;

    public static async Task<RemoteFetchOutcome> GetAsync(HttpClient http, Uri url, RemoteConfigSettings settings, CancellationToken stop)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stop);
        deadline.CancelAfter(settings.RequestTimeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using HttpResponseMessage response = await http
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (status == ThrottledStatus) return Throttled(response);
            if (!response.IsSuccessStatusCode) return RemoteFetchOutcome.Error($"the server answered HTTP {status}");
            if (response.Content.Headers.ContentLength > settings.MaxBodyBytes) return TooLarge(settings);
            byte[]? body = await ReadBoundedAsync(response.Content, settings.MaxBodyBytes, deadline.Token).ConfigureAwait(false);
            return body == null ? TooLarge(settings) : ReadValues(body);
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            return RemoteFetchOutcome.Cancelled();
        }
        catch (OperationCanceledException)
        {
            return RemoteFetchOutcome.Error($"no answer within {settings.RequestTimeout.TotalSeconds:0.##} s");
        }
        catch (HttpRequestException e)
        {
            return RemoteFetchOutcome.Error("the request failed: " + e.Message);
        }
        catch (IOException e)
        {
            return RemoteFetchOutcome.Error("the answer broke off: " + e.Message);
        }
        catch (ObjectDisposedException)
        {
            return RemoteFetchOutcome.Cancelled();
        }
    }

    /// <summary>
    /// The published values: a JSON object whose members are texts or switches (numbers are kept as their
    /// text; nulls, objects and arrays are not values and are left out).
    /// </summary>
    internal static RemoteFetchOutcome ReadValues(byte[] body)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return RemoteFetchOutcome.Error("the answer is not a JSON object");
            var values = new Dictionary<string, RemoteValue>(StringComparer.Ordinal);
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: values[p.Name] = new RemoteValue(p.Value.GetString() ?? "", null); break;
                    case JsonValueKind.True: values[p.Name] = new RemoteValue("true", true); break;
                    case JsonValueKind.False: values[p.Name] = new RemoteValue("false", false); break;
                    case JsonValueKind.Number: values[p.Name] = new RemoteValue(p.Value.GetRawText(), null); break;
                    default: break;
                }
            }
            return RemoteFetchOutcome.Success(values);
        }
        catch (JsonException e)
        {
            return RemoteFetchOutcome.Error("the answer is not JSON (" + e.Message + ")");
        }
    }

    private static RemoteFetchOutcome Throttled(HttpResponseMessage response)
    {
        var retry = response.Headers.RetryAfter;
        TimeSpan? wait = retry?.Delta;
        // A date is only meaningful against the server's own clock, so it needs the server's Date.
        if (wait == null && retry?.Date is DateTimeOffset until && response.Headers.Date is DateTimeOffset serverNow)
            wait = until - serverNow;
        if (wait == null) return RemoteFetchOutcome.Error("the server answered HTTP 429 without a usable Retry-After");
        return RemoteFetchOutcome.Throttled(wait.Value < TimeSpan.Zero ? TimeSpan.Zero : wait.Value);
    }

    private static RemoteFetchOutcome TooLarge(RemoteConfigSettings settings) =>
        RemoteFetchOutcome.Error($"the answer is larger than {settings.MaxBodyBytes} bytes");

    /// <summary>The body, or null as soon as it grows past the limit (a missing length is no excuse).</summary>
    private static async Task<byte[]?> ReadBoundedAsync(HttpContent content, int limit, CancellationToken token)
    {
        Stream stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            using var buffer = new MemoryStream();
            byte[] chunk = new byte[ReadChunkBytes];
            int read;
            while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > limit) return null;
                buffer.Write(chunk, 0, read);
            }
            return buffer.ToArray();
        }
    }

    /// <summary>An HTTP client for one service; redirects are followed a few times, never from https to http.</summary>
    public static HttpClient CreateClient(RemoteConfigSettings settings)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = settings.MaxRedirects > 0,
            MaxAutomaticRedirections = Math.Max(1, settings.MaxRedirects),
            AutomaticDecompression = DecompressionMethods.All,
        };
        // The deadline of each request is its own token; the client's own timeout would only get in the way.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
