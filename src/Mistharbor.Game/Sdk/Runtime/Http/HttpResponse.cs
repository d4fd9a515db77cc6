using System.Text;

namespace Vyr;

/// <summary>The result of a request. Its body lasts until the callback returns, unless the callback retains it.</summary>
public sealed class HttpResponse(Component? holder, HttpRequest? request)
{
    public Component? Holder => holder;

    /// <summary>Null when no request was made because there is no network.</summary>
    public HttpRequest? Request => request;

    /// <summary>Keeps the body after the callback; the caller then calls <see cref="DisposeRequest"/>.</summary>
    public bool IsRetainRequest { get; set; }

    public bool IsCrcError { get; internal set; }
    public bool IsNetworkError => request?.IsNetworkError ?? true;
    public bool IsHttpError => request?.IsHttpError ?? false;
    public bool IsAnyError => IsNetworkError || IsHttpError || IsCrcError;
    public long ResponseCode => request?.ResponseCode ?? -1;
    public byte[]? Data => IsAnyError ? null : request?.Body;
    public string? Text => Data is { } data ? Encoding.UTF8.GetString(data).TrimStart('\uFEFF') : null;

    /// <summary>The checked bytes of a bundle download, when they were to be kept.</summary>
    public byte[]? AssetBundle { get; internal set; }

    public string? AssetBundleManifestString { get; internal set; }

    public string ErrorMessage =>
        this switch
        {
            { IsHttpError: true } => $"Http Error: {ResponseCode}, Message: {request?.Error}",
            { IsNetworkError: true } => $"Network Error: {ResponseCode}, Message: {request?.Error ?? "No Network"}",
            { IsCrcError: true } => $"Network Error: {ResponseCode}, Message: File crc check failed",
            _ => "",
        };

    public void DisposeRequest() => request?.Release();

    internal void InternalDisposeRequest()
    {
        if (!IsRetainRequest)
            DisposeRequest();
    }
}
