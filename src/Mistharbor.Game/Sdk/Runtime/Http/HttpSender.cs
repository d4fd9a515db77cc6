using System.Text;
using Fields = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Vyr;

/// <summary>
/// Sends requests to <see cref="BaseUrl"/> + a path. The callback always runs in a later frame, also without a network,
/// and not at all once its holder is gone. A time-out of 0 or less means none. Nothing is retried or logged.
/// </summary>
public sealed partial class HttpSender(string baseUrl = "")
{
    const string FormType = "application/x-www-form-urlencoded";

    public static HttpSender DefaultInstance { get; } = new();

    public string BaseUrl => baseUrl;

    /// <summary>A query text of raw keys and values, each percent-encoded once.</summary>
    public static string HttpArgsJoin(Fields? form) =>
        string.Join(
            '&',
            (form ?? []).Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value ?? "")}")
        );

    /// <summary>The progress callback runs at once and then every frame, the last time with the finished request.</summary>
    public void HttpGet(
        Component? holder,
        string switcher,
        Action<HttpResponse>? onCompleted,
        int timeoutSeconds = -1,
        Fields? form = null,
        Action<HttpRequest>? onDownloadProgress = null,
        long mostBodyBytes = HttpRequest.MostBodyBytes
    )
    {
        var query = HttpArgsJoin(form);
        var path = query == "" ? switcher : $"{switcher}?{query}";
        Send(
            holder,
            path,
            address => new(HttpMethod.Get, address),
            onCompleted,
            timeoutSeconds,
            onDownloadProgress,
            mostBodyBytes
        );
    }

    /// <summary>Posts the fields as a URL-encoded form.</summary>
    public void HttpPost(
        Component? holder,
        string switcher,
        Fields form,
        Action<HttpResponse>? onCompleted,
        int timeoutSeconds = -1
    ) => HttpPost(holder, switcher, Encoding.UTF8.GetBytes(HttpArgsJoin(form)), FormType, onCompleted, timeoutSeconds);

    /// <summary>Posts an empty form to an address with this query text, which is sent as it is.</summary>
    public void HttpPost(
        Component? holder,
        string switcher,
        string formArgsString,
        Action<HttpResponse>? onCompleted,
        int timeoutSeconds = -1
    ) => HttpPost(holder, $"{switcher}?{formArgsString}", [], FormType, onCompleted, timeoutSeconds);

    public void HttpPost(
        Component? holder,
        string switcher,
        byte[] buffer,
        string contentType,
        Action<HttpResponse>? onCompleted,
        int timeoutSeconds = -1
    ) => HttpPostWithHeader(holder, switcher, buffer, [new("Content-Type", contentType)], onCompleted, timeoutSeconds);

    /// <summary>Posts a prepared body, such as a multipart form with files.</summary>
    public void HttpPost(
        Component? holder,
        string switcher,
        HttpContent form,
        Action<HttpResponse>? onCompleted,
        int timeoutSeconds = -1
    ) =>
        Send(
            holder,
            switcher,
            address => new(HttpMethod.Post, address) { Content = form },
            onCompleted,
            timeoutSeconds
        );

    public void HttpPostWithHeader(
        Component? holder,
        string switcher,
        byte[] buffer,
        Fields? headerToBuild,
        Action<HttpResponse>? onCompleted,
        int timeoutSeconds = -1
    )
    {
        var headers = headerToBuild?.ToList() ?? [];
        Send(holder, switcher, Build, onCompleted, timeoutSeconds);

        HttpRequestMessage Build(Uri address)
        {
            var message = new HttpRequestMessage(HttpMethod.Post, address) { Content = new ByteArrayContent(buffer) };
            foreach (var (name, value) in headers)
            {
                if (!message.Headers.TryAddWithoutValidation(name, value))
                    message.Content.Headers.TryAddWithoutValidation(name, value);
            }
            return message;
        }
    }

    static IEnumerator Follow(HttpRequest request, int timeoutSeconds, Action<HttpRequest>? onProgress, Action onDone)
    {
        var deadline = timeoutSeconds > 0 ? Time.Stopwatch + timeoutSeconds : double.PositiveInfinity;
        onProgress?.Invoke(request);
        while (!request.IsDone)
        {
            yield return null;
            if (Time.Stopwatch >= deadline)
                request.Abort("Request timeout");
            onProgress?.Invoke(request);
        }
        onDone();
    }

    static void Deliver(HttpResponse response, Action<HttpResponse>? onCompleted) =>
        response.Holder.DelayCall(
            0,
            () =>
            {
                onCompleted?.Invoke(response);
                response.InternalDisposeRequest();
            }
        );

    void Send(
        Component? holder,
        string path,
        Func<Uri, HttpRequestMessage> build,
        Action<HttpResponse>? onCompleted,
        int timeoutSeconds,
        Action<HttpRequest>? onProgress = null,
        long mostBodyBytes = HttpRequest.MostBodyBytes
    )
    {
        if (!SDKManager.IsNetworkAvailable())
        {
            Deliver(new(holder, null), onCompleted);
            return;
        }
        var request = new HttpRequest(baseUrl + path, build, mostBodyBytes);
        var runner = holder ?? PerFrameCallbacker.Instance;
        runner.StartRoutine(
            Follow(request, timeoutSeconds, onProgress, () => Deliver(new(holder, request), onCompleted))
        );
    }
}
