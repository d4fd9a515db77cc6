using System.Security.Cryptography;
using System.Text;

namespace Mistharbor.Backend;

static class Secret
{
    /// <summary>
    /// Whether a text that the caller gives is the kept one, in a time that depends on their lengths only, so that
    /// timing the answers to many guesses never tells how much of one was right.
    /// </summary>
    public static bool Same(string kept, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(kept), Encoding.UTF8.GetBytes(given));
}
