using System.Security.Cryptography;
using System.Text;

namespace Mistharbor.Backend;

/// <summary>
/// The secret that proves a login to come from the game of this data folder: made at the first start, kept in the
/// services' folder where only its owner may read it, and never sent. A login carries the proof that the key signs of
/// its time and account; anyone else on the machine can reach the port, but not the file.
/// </summary>
public static class LoginKey
{
    public const string FileName = "login.key";

    /// <summary>The claim of a login that carries its proof.</summary>
    public const string ProofClaim = "proof";

    /// <summary>The claim of a login that makes its proof one of a kind, so that a login sent again is told apart.</summary>
    public const string NonceClaim = "nonce";

    const int KeyBytes = 32;
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The folder's key, made when it has none or one that is not a key; the file is the owner's alone.</summary>
    public static string Of(string folder)
    {
        var path = Path.Combine(ServiceFiles.OwnersFolder(folder), FileName);
        if (Read(path) is { } kept)
        {
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
                File.SetUnixFileMode(path, OwnerOnly);
            return kept;
        }
        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(KeyBytes));
        // The game and its services may both make the first key at once: each under a name of its own, and the first
        // to land is the folder's.
        var partial = $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4))}.new";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(partial, options))
        {
            stream.Write(Encoding.ASCII.GetBytes(key));
            stream.Flush(flushToDisk: true);
        }
        try
        {
            // A damaged key gives way; one that another start landed meanwhile is taken.
            if (File.Exists(path) && Read(path) is null)
                File.Delete(path);
            File.Move(partial, path, overwrite: false);
            return key;
        }
        catch (IOException) when (Read(path) is { } landed)
        {
            File.Delete(partial);
            return landed;
        }
    }

    /// <summary>The claim of a login that gives the account the name and picture that it carries.</summary>
    public const string RenameClaim = "rename";

    /// <summary>
    /// The proof of a login: the key's signature of the request's time, the channel, the channel's user and the
    /// login's nonce, and of the name and picture when the login gives them to the account.
    /// </summary>
    public static string Proof(
        string key,
        string timestamp,
        string channel,
        string channelUser,
        string nonce,
        (string Nick, string Head)? rename = null
    ) =>
        Convert.ToHexStringLower(
            HMACSHA256.HashData(
                Encoding.UTF8.GetBytes(key),
                Encoding.UTF8.GetBytes(Signed(timestamp, channel, channelUser, nonce, rename))
            )
        );

    /// <summary>What a login's proof signs; the name's length keeps a bar in it from moving into the picture.</summary>
    public static string Signed(
        string timestamp,
        string channel,
        string channelUser,
        string nonce,
        (string Nick, string Head)? rename
    ) =>
        $"{timestamp}|{channel}|{channelUser}|{nonce}"
        + (rename is var (nick, head) ? $"|{RenameClaim}|{nick.Length}:{nick}|{head}" : "");

    public static bool Proves(
        string key,
        string proof,
        string timestamp,
        string channel,
        string user,
        string nonce,
        (string Nick, string Head)? rename = null
    ) =>
        nonce != ""
        && CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Proof(key, timestamp, channel, user, nonce, rename)),
            Encoding.ASCII.GetBytes(proof)
        );

    static string? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        var text = File.ReadAllText(path).Trim();
        return text.Length == KeyBytes * 2 && text.All(char.IsAsciiHexDigitLower) ? text : null;
    }
}
