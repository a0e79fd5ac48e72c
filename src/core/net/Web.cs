namespace Kivra.Core;

/// <summary>The client's HTTP: http and https only, certificates checked, bounded in size and, by the game's clock, in time.</summary>
public static class Web
{
    public const int TIMEOUT_SECONDS = 30;
    const int MOST_BYTES = 16 << 20;

    static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Fetches a body on a worker thread; with a form, posts that. Fails for a status of 400 or more.</summary>
    public static Task<byte[]> Fetch(string url, HttpContent? form = null, int mostBytes = MOST_BYTES, int seconds = TIMEOUT_SECONDS)
    {
        var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(seconds), Stage.Clock);
        return Task.Run(async () =>
        {
            using var clock = timeout;
            using var request = new HttpRequestMessage(form == null ? HttpMethod.Get : HttpMethod.Post, AddressOf(url)) { Content = form };
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            await response.EnsureSuccessStatusCode().Content.LoadIntoBufferAsync(mostBytes, timeout.Token);
            return await response.Content.ReadAsByteArrayAsync(timeout.Token);
        });
    }

    /// <summary>Why a task that did not succeed ended.</summary>
    public static string ErrorOf(Task failed) => failed.Exception?.InnerException?.Message ?? "Request timeout";

    static Uri AddressOf(string url) => Stage.IsWebAddress(url, out var uri) ? uri : throw new HttpRequestException($"Not a web address: {url}");
}
