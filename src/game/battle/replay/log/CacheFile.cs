/*
 * Stores, reads and deletes the files behind the battle log, one per player or battle, each found
 * by its name through Locate. OfPlayer and OfBattle choose the name and the key; a null name
 * stands for no file, so Read returns null while Write and Delete do nothing. With a key the
 * content passes through Crypt on its way in and out, and without one it is stored as it is.
 */
using System.Security.Cryptography;

namespace Quorvane.Replay;

/// <summary>
/// A file of the replay cache. The cipher only keeps its names from a passing glance, since the key is in the file's
/// name. Everything in it can be fetched again, so a failure to write or delete never reaches the player.
/// </summary>
internal sealed class CacheFile(string? name, byte[]? key)
{
    private const string Subfolder = "ReplayData";
    private const string Prefix = "RP";
    /// <summary>
    /// Tells the players' files from those of battles in DeleteAll, which keeps other players'
    /// names of this length.
    /// </summary>
    private const int PlayerNameLength = 32;
    private const int DesBlock = 8;

    public static CacheFile OfPlayer(byte[] id) => new(Manager.GUID_BA2S(id), id);

    /// <summary>The id comes from the server. One that could not be a battle's gets no file.</summary>
    public static CacheFile OfBattle(string id) =>
        !id.All(c => char.IsAsciiLetterOrDigit(c) || c == '-') ? new(null, null)
        : !Record.IsLegacyId(id) ? new(id, null)
        : Guid.TryParse(id, out Guid guid) ? new(id, guid.ToByteArray(bigEndian: true))
        : new(null, null);

    public static void DeleteAll(string ownName)
    {
        if (Utility.GenTempPath(ownName, Subfolder, Prefix, create: false) is not { } own)
            return;
        // Cutting the player's name off the end leaves what Locate's files have in front of their
        // names, which is then the search pattern.
        string prefix = Path.GetFileName(own)[..^ownName.Length];
        Quietly(() =>
        {
            foreach (string file in Directory.GetFiles(Path.GetDirectoryName(own)!, prefix + "*"))
                if (file == own || Path.GetFileName(file).Length != prefix.Length + PlayerNameLength)
                    File.Delete(file);
        });
    }

    /// <summary>None when there is no such file.</summary>
    public BinaryReader? Read()
    {
        if (Locate() is not { } path || !File.Exists(path))
            return null;
        byte[] content = [];
        Quietly(() => content = File.ReadAllBytes(path));
        // Decryption stands outside Quietly, so content that cannot be decrypted throws to the
        // caller, who decides what to do with the file.
        return Blocks.Open(Crypt(content, decrypt: true));
    }

    public void Write(Action<BinaryWriter> write)
    {
        try
        {
            if (Locate() is { } path)
                File.WriteAllBytes(path, Crypt(Blocks.Write(write), decrypt: false));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            ReportSaveException(error);
        }
    }

    public void Delete()
    {
        if (Locate(create: false) is { } path)
            Quietly(() => File.Delete(path));
    }

    private static void Quietly(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }

    private static void ReportSaveException(Exception error)
    {
        const string DiskFull = "Disk full. Path ";
        string message = error.Message;
        if (error is IOException && message.StartsWith(DiskFull, StringComparison.Ordinal))
        {
            string path = message[DiskFull.Length..];
            string kind =
                File.Exists(path) ? "Is file "
                : Directory.Exists(path) ? "Path "
                : "Not exist ";
            // If measuring the free space fails as well, Quietly swallows that and the error's own
            // message is logged.
            Quietly(() => message = $"{kind}{path} Free space:{Utility.GetFreeSpace()}");
        }
        QVGlobal.instance.Get<QVFileLog>()?.LogCallBack(message, error.StackTrace ?? "", LogKind.Exception);
    }

    private string? Locate(bool create = true) =>
        name == null ? null : Utility.GenTempPath(name, Subfolder, Prefix, create);

    private byte[] Crypt(byte[] content, bool decrypt)
    {
        if (key == null)
            return content;
        using var des = DES.Create();
        // The first 8 bytes are the DES key and the rest the initialization vector, which must
        // also be 8 bytes long, so a key has to have 16.
        des.Key = key[..DesBlock];
        return decrypt ? des.DecryptCbc(content, key[DesBlock..]) : des.EncryptCbc(content, key[DesBlock..]);
    }
}
