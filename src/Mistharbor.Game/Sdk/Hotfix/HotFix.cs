using System.Text;
using Newtonsoft.Json.Linq;

namespace Vyr;

/// <summary>Keeps the tables up to date without a new build. Every table is read through it, the updated copy first.</summary>
public static partial class HotFix
{
    const string VersionResource = "table/TableVersion";
    const string VersionFileName = "TableVersion.txt";

    public static string CloudSavePath => $"{Device.DataFolder}/HF/";

    /// <summary>The folder of the live hot-updated tables.</summary>
    public static string CloudUsePath => CloudSavePath + "table/";

    /// <summary>The tables that an update replaced, until it is in place.</summary>
    static string RetiredPath => CloudSavePath + "table_old/";

    /// <summary>The version of the shipped tables.</summary>
    public static HotVersion OriginLocalVersion => Tables.Shipped;

    /// <summary>The version of the live tables. An update changes this object in place.</summary>
    public static HotVersion LocalVersion => Tables.Local;

    /// <summary>The newest version of the last list that was fetched.</summary>
    public static HotVersion CloudVersion => Tables.Cloud;

    /// <summary>The files of the last update, by their paths in the archives.</summary>
    public static HashSet<string> LastUpdatedFiles => Tables.UpdatedFiles;

    internal static ToleranceJsonData LiveVersionFile =>
        (LocalVersion.IsLocalVersionFromPersistentDataPath ? UpdatedVersionFile : ShippedVersionFile)?.keyValues
        ?? new();

    static State Tables => State.Current;
    static IniReader? ShippedVersionFile => IniReader.ReadFromResource(VersionResource);
    static IniReader? UpdatedVersionFile => IniReader.ReadFromFile(CloudUsePath + VersionFileName);

    public static void Init() => _ = Tables;

    public static HotVersion ReloadResourceLocalVersion() => VersionIn(ShippedVersionFile);

    public static HotVersion ReloadPersistentLocalVersion() => VersionIn(UpdatedVersionFile);

    /// <summary>The text at a path such as "Json/Food.json": the hot-updated copy, else the shipped one, else null.</summary>
    public static string? GetTextFromSmartPath(string filePath)
    {
        var updated = LocalVersion.IsLocalVersionFromPersistentDataPath
            ? GetTextFromPersistentDataPath(CountryControl.GetCountryAssetsPathFromPersistentDataPath(filePath))
            : null;
        return updated
            ?? DataCoder.GetStringFromAssetsResources(CountryControl.GetCountryAssetsPathFromResource(filePath));
    }

    public static string? GetTextFromPersistentDataPath(string filePath) =>
        File.Exists(CloudSavePath + filePath)
            ? Encoding
                .UTF8.GetString(Transcode(File.ReadAllBytes(CloudSavePath + filePath), DataCoder.DecodeChar))
                .TrimStart('\uFEFF')
            : null;

    public static JToken? GetJsonFromPersistentDataPath(string filePathWithNoSuffix)
    {
        try
        {
            return DataCoder.GetJsonFromString(GetTextFromPersistentDataPath(filePathWithNoSuffix + ".json"));
        }
        catch (Exception exception) when (VyrUtils.IsFileError(exception))
        {
            return null;
        }
    }

    /// <summary>A table's text as an update archive holds it.</summary>
    public static byte[] Scramble(string text) => Transcode(Encoding.UTF8.GetBytes(text), DataCoder.EncodeChar);

    /// <summary>A CR LF pair counts as one position, so a file survives a change of its line endings.</summary>
    static byte[] Transcode(byte[] bytes, Func<byte, int, byte> substitute)
    {
        for (int i = 0, position = 0; i < bytes.Length; i++)
        {
            if (i == 0 || bytes[i] != '\n' || bytes[i - 1] != '\r')
                bytes[i] = substitute(bytes[i], position++);
        }
        return bytes;
    }

    static HotVersion VersionIn(IniReader? file) =>
        file?.keyValues["Version"]["Version"].AsString() is { Length: > 0 } name ? new(name) : new();

    sealed class State : SdkState<State>
    {
        public readonly HotVersion Shipped = ReloadResourceLocalVersion();
        public readonly HashSet<string> UpdatedFiles = [];
        public HotVersion Local = new();
        public HotVersion Cloud = new();
        public bool IsCancelled;

        protected override void SetUp()
        {
            if (!Shipped.IsAvailable)
                return;
            var updated = ReloadPersistentLocalVersion();
            var isNewer = updated.LeftVersionNumber == Shipped.LeftVersionNumber && updated > Shipped;
            Local = new(isNewer ? updated.VersionName : Shipped.VersionName)
            {
                IsLocalVersionFromPersistentDataPath = isNewer,
            };
            VyrUtils.DeleteDirectory(RetiredPath);
            if (!isNewer)
                VyrUtils.DeleteDirectory(CloudUsePath);
        }
    }
}
