using System.Security.Cryptography;
using System.Text;

namespace Vantor.Server;

/// <summary>
/// A secret in the data folder that a client shows to prove that it plays from this very folder, as the game does with
/// its embedded server. A login carries no credential, so only such a client is told who last played here.
/// </summary>
public sealed class FolderKey
{
    public const string FileName = "folder.key";

    private readonly byte[] _key;

    public FolderKey(ServerContext server)
    {
        var path = Path.Combine(server.DataDir, FileName);
        var kept = File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        if (kept.Length != 32 || !kept.All(char.IsAsciiHexDigitLower))
        {
            // A damaged key is only made anew: the next login from the folder shows the new one.
            kept = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            SecretFile.Write(path, Encoding.ASCII.GetBytes(kept));
        }
        _key = Encoding.ASCII.GetBytes(kept);
    }

    public bool IsShownBy(Args args) =>
        args.OptionalText("folder", 64) is { } shown
        && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(shown), _key);

    // Made at start, so that the folder's own client finds it before its first call.
    [OnStart]
    private static void Make(ServerContext server, JsonObject gsvc) => server.Service<FolderKey>();
}
