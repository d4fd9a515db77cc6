using System.Net;

namespace Vyr;

/// <summary>One running or finished exchange. The body arrives on a worker; everything else is the main thread's.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage(
    "Design",
    "CA1001",
    Justification = "A token source without a timer holds nothing that needs releasing."
)]
public sealed class HttpRequest
{
    const int ChunkBytes = 16 * 1024;

    /// <summary>
    /// The largest answer that is read, unless the request allows more: many times a table update or a cloud save, so
    /// that a server that sends more than the game could hold fails the request rather than the game.
    /// </summary>
    public const long MostBodyBytes = 64 * 1024 * 1024;

    readonly long mostBytes;

    static readonly HttpClient Direct = NewClient(useProxy: false);
    static readonly HttpClient Proxied = NewClient(useProxy: true);

    readonly CancellationTokenSource abort = new();

    long downloadedBytes;
    long totalBytes;

    internal HttpRequest(string url, Func<Uri, HttpRequestMessage> build, long mostBodyBytes = MostBodyBytes)
    {
        (Url, mostBytes) = (url, mostBodyBytes);
        Background.Track(Task.Run(() => Exchange(build(new Uri(url)))), Finish);
    }

    public string Url { get; }
    public bool IsDone { get; private set; }

    /// <summary>The status code; 0 when no answer came.</summary>
    public long ResponseCode { get; private set; }

    public bool IsHttpError => ResponseCode >= (long)HttpStatusCode.BadRequest;
    public bool IsNetworkError => IsDone && ResponseCode == 0;
    public string Error { get; private set; } = "";
    public byte[]? Body { get; private set; }
    public ulong DownloadedBytes => (ulong)Volatile.Read(ref downloadedBytes);

    /// <summary>The length that the server announced, or 0.</summary>
    public ulong TotalBytes => (ulong)Volatile.Read(ref totalBytes);

    public float Progress =>
        IsDone ? 1
        : TotalBytes == 0 ? 0
        : Math.Min(1, (float)DownloadedBytes / TotalBytes);

    /// <summary>Ends a running request as a network error.</summary>
    public void Abort(string reason = "Request aborted")
    {
        if (IsDone)
            return;
        (IsDone, Error) = (true, reason);
        abort.Cancel();
    }

    internal void Release() => Body = null;

    static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    async Task<Answer> Exchange(HttpRequestMessage message)
    {
        var client = message.RequestUri!.IsLoopback ? Direct : Proxied;
        using var reply = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, abort.Token);
        Volatile.Write(ref totalBytes, reply.Content.Headers.ContentLength ?? 0);
        if (reply.Content.Headers.ContentLength > mostBytes)
            throw new InvalidDataException(TooLarge);
        await using var stream = await reply.Content.ReadAsStreamAsync(abort.Token);
        var (body, chunk) = (new MemoryStream(), new byte[ChunkBytes]);
        while (await stream.ReadAsync(chunk, abort.Token) is > 0 and var count)
        {
            if (body.Length + count > mostBytes)
                throw new InvalidDataException(TooLarge);
            body.Write(chunk, 0, count);
            Volatile.Write(ref downloadedBytes, body.Length);
        }
        return new(reply.StatusCode, reply.IsSuccessStatusCode ? "" : reply.ReasonPhrase ?? "", body.ToArray());
    }

    void Finish(Task<Answer> exchange)
    {
        if (IsDone)
            return;
        IsDone = true;
        if (exchange.IsCompletedSuccessfully)
            (ResponseCode, Error, Body) = ((long)exchange.Result.Status, exchange.Result.Error, exchange.Result.Body);
        else
            Error = exchange.Exception?.GetBaseException().Message ?? "Request aborted";
    }

    string TooLarge => $"The answer is larger than {mostBytes / (1024 * 1024)} MB.";

    sealed record Answer(HttpStatusCode Status, string Error, byte[] Body);
}
