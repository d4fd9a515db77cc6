/*
 * Downloads a bundle in two chained requests, first its manifest for the expected CRC, then the
 * bundle itself. OnManifest ends the chain with the manifest's own response if that step failed;
 * otherwise OnBundle reports the bundle's. Each request gets the full time-out, so 30 seconds can
 * become about 60. Option None skips the manifest and the check.
 */
namespace Vyr;

public enum HttpGetAssetBundleOption
{
    None,
    CheckCrcAndLoadAsset,

    /// <summary>Keeps only the verdict.</summary>
    CheckCrcAndUnloadAsset,
}

public sealed partial class HttpSender
{
    const string CrcLabel = "CRC:";

    /// <summary>The number on the manifest's "CRC:" line, or 0.</summary>
    public static uint GetCrcFromAssetsBundleManifestString(string text) =>
        text.Split(CrcLabel, 2) is [_, var rest] ? rest.Split('\n')[0].TryParseTo<uint>() : 0;

    /// <summary>Downloads a bundle and checks it against the CRC of the manifest that lies beside it.</summary>
    public void HttpGetAssets(
        Component? holder,
        string switcher,
        Action<HttpResponse>? onCompleted,
        int timeoutSeconds = -1,
        HttpGetAssetBundleOption option = HttpGetAssetBundleOption.CheckCrcAndLoadAsset,
        Action<HttpRequest>? onDownloadProgress = null
    )
    {
        if (option == HttpGetAssetBundleOption.None)
            HttpGet(holder, switcher, onCompleted, timeoutSeconds, null, onDownloadProgress);
        else
            HttpGet(holder, switcher + ".manifest", OnManifest, timeoutSeconds);

        void OnManifest(HttpResponse manifest)
        {
            var text = manifest.AssetBundleManifestString = manifest.Text;
            var crc = GetCrcFromAssetsBundleManifestString(text ?? "");
            // Text is null after a failed request, so only a manifest that arrived without a
            // usable number counts as a CRC error.
            manifest.IsCrcError = text is not null && crc == 0;
            if (manifest.IsAnyError)
                onCompleted?.Invoke(manifest);
            else
                HttpGet(
                    holder,
                    switcher,
                    bundle => OnBundle(bundle, text, crc),
                    timeoutSeconds,
                    null,
                    onDownloadProgress
                );
        }

        void OnBundle(HttpResponse bundle, string? manifest, uint crc)
        {
            bundle.AssetBundleManifestString = manifest;
            bundle.IsCrcError = bundle.Data is { } data && VyrUtils.GetCrc(data) != crc;
            // Must follow the verdict above: Data turns null once IsCrcError is set, so mismatched
            // bytes are not handed over. AssetBundle keeps its own reference, which outlasts the
            // release of the request's body.
            if (option == HttpGetAssetBundleOption.CheckCrcAndLoadAsset)
                bundle.AssetBundle = bundle.Data;
            onCompleted?.Invoke(bundle);
        }
    }
}
