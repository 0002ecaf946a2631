/*
 * Downloads the tables, reusing a local cache where the server allows it. Run carries out the
 * steps in a fixed order: open the cache, send its label with a fresh key, decipher the reply,
 * merge in the cached tables, write the cache anew and register the result. The steps pass their
 * state on through the fields. An exception from a step ends the run in Fail, which chooses the
 * dialog from the error's code.
 */
using System.Collections;
using System.Security.Cryptography;

namespace Blo;

/// <summary>One download of the tables, a step to a frame. See docs/content.md for the exchange.</summary>
internal sealed class RecentLoader(Action<IEnumerable<PackageEntry>> register)
{
    private const string CacheFolder = "gamedata";
    private const string CacheFile = "tables.cache";
    private const string BusyText = "φóρτωση";
    private const int TimeoutSeconds = 60;
    private const byte NoCachePossible = 1;

    /// <summary>The failure of the exchange itself, as against what came back.</summary>
    private const string WebError = "WE";

    /// <summary>
    /// Made anew for each loader and sent inside the RSA-encrypted request; the reply comes back
    /// enciphered under it.
    /// </summary>
    private readonly byte[] _exchangeKey = RandomNumberGenerator.GetBytes(CipherKey.Size);
    private readonly TableCache _cache = new(CachePath);
    private WebRequest? _request;
    private GameDataReply _reply = null!;
    /// <summary>
    /// True from the start of ReadCache to the end of WriteCache, if there is a usable cache. A
    /// failure in that span makes Fail delete the file, so that the next run starts without it.
    /// </summary>
    private bool _cacheIsSuspect;

    public static string CachePath =>
        Path.Combine(Paths.Cache, CacheFolder) is var folder && Directory.Exists(folder)
            ? Path.Combine(folder, CacheFile)
            : Path.Combine(Paths.Cache, CacheFile);

    public IEnumerator Run()
    {
        ProcessingMask.Show(BusyText);
        foreach (var step in new Action[] { OpenCache, SendRequest, ReadReply, ReadCache, WriteCache, BuildTables })
        {
            // Null for most steps, but after SendRequest this waits for the answer before
            // ReadReply runs. It stands outside the try because C# allows no yield return in a try
            // block that has a catch.
            yield return _request;
            try
            {
                step();
            }
            catch (Exception error)
            {
                Fail(error);
                yield break;
            }
        }
        ProcessingMask.Hide();
        GameDataLoader.OnLoadComplete();
    }

    private void OpenCache()
    {
        bool existed = _cache.Exists;
        // A file that existed but would not open is deleted and opened once more. If that fails
        // too, the error is only reported and the download goes on.
        if (!Try(_cache.Open, "WYXF") && existed)
            Try(
                () =>
                {
                    _cache.Delete();
                    _cache.Open();
                },
                "CRCF"
            );
    }

    private void SendRequest()
    {
        // The order is fixed: site and version in two bytes each, the 16-byte key, the client
        // value, then the cache label or a single marker byte. PKCS #1 padding takes at least 11
        // bytes, so the total must stay that far below the modulus length.
        byte[] plain =
        [
            .. BitConverter.GetBytes((ushort)Config.IntSite),
            .. BitConverter.GetBytes((ushort)Config.IntVersion),
            .. _exchangeKey,
            .. _cache.ClientValue,
            .. _cache.IsUsable ? _cache.Label ?? [] : [NoCachePossible],
        ];
        var server = ServerConfig.Instance;
        using var rsa = RSA.Create(
            new RSAParameters
            {
                Exponent = Convert.FromBase64String(server.gameDataExponent),
                Modulus = Convert.FromBase64String(server.gameDataModulus),
            }
        );
        _request = WebRequest.Put(
            Config.MakeUrl(server.gameDataUrl, Config.Http)!,
            rsa.Encrypt(plain, RSAEncryptionPadding.Pkcs1)
        );
        _request.Timeout = TimeoutSeconds;
        _request.Send();
    }

    private void ReadReply()
    {
        var request = _request!;
        // Cleared so that the yields before the later steps do not wait on a finished request.
        _request = null;
        if (request.Error != null)
            throw new InternalException(WebError, request.Error);
        // Padded AES output is at least 16 bytes long, so a shorter body cannot be a reply. Its
        // text is taken as an error code, and an empty one leads to the legacy path.
        if (request.Body.Length < CipherKey.Size)
            throw new InternalException(request.Text);
        // The IV is the key in reverse order: a key of 1, 2 … 16 goes with an IV of 16, 15 … 1.
        _reply = new(new CipherKey(_exchangeKey, [.. _exchangeKey.Reverse()]).Decrypt(request.Body));
    }

    private void ReadCache()
    {
        _cacheIsSuspect = _cache.IsUsable;
        // Runs after the reply's own entries are in, because the first entry of a name wins. A
        // reply that builds on a cache which is not usable ends the run.
        if (_reply.OldCacheKey is { } key)
            _reply.Merge(_cache.IsUsable ? key.Decrypt(_cache.Body) : throw new InternalException("NOS"));
    }

    private void WriteCache()
    {
        // NewCache is null when the cache is current, so nothing is written then. With more
        // entries than a package can count the write is skipped too, but the tables are still
        // registered.
        if (_reply.NewCache is var (label, key) && _cache.IsUsable && _reply.Entries.Count <= Package.MaxEntries)
            _cache.Write(label, key.Encrypt(Package.Pack(_reply.Entries.Values)));
        _cacheIsSuspect = false;
    }

    private void BuildTables() => register(_reply.Entries.Values);

    private void Fail(Exception error)
    {
        Report(error, "");
        if (_cacheIsSuspect)
            Try(_cache.Delete, "DF");
        // "_GB" offers the legacy path and shows "GB", "WE" offers a retry, and "UR" quits.
        // Exceptions of other types, such as a failed decryption, also offer the legacy path.
        if (error is not InternalException)
            DownloadFailure.OfferLegacyPath(L.CW_Unknow);
        else if (error.Message is "" or ['_', ..])
            DownloadFailure.OfferLegacyPath(error.Message.TrimStart('_'));
        else if (error.Message == WebError)
            DownloadFailure.OfferRetry();
        else
            DownloadFailure.Quit(error.Message);
    }

    /// <summary>
    /// Turns the listed kinds of error into a report and false; other exceptions pass through to
    /// the caller.
    /// </summary>
    private static bool Try(Action fileWork, string tag)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or InvalidDataException or InternalException)
        {
            Report(error, tag);
            return false;
        }
    }

    private static void Report(Exception error, string tag) =>
        _ = new ClientLogEvent(
            $"[RL]{tag} {{{QVGlobal.GetHardID()}}}: {(error as InternalException)?.Message2 ?? error.Message}"
        );
}
