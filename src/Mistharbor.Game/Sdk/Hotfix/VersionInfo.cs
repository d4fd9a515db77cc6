namespace Vyr;

/// <summary>The newest app version that the pay back-end knows of.</summary>
public sealed class VersionInfo
{
    public string link = "";
    public int percent;
    public string info = "";
    public LinkType linkType;
    public string userArgs = "";
    public string version = "";
    public bool isForceUpdate;

    /// <summary>What <see cref="link"/> leads to.</summary>
    public enum LinkType
    {
        /// <summary>The package, to download.</summary>
        直接下载 = 0,

        /// <summary>A web page.</summary>
        打开网页 = 1,

        /// <summary>This package's store page.</summary>
        进入当前包名商店 = 2,

        /// <summary>Something else.</summary>
        其他 = 3,
    }
}
