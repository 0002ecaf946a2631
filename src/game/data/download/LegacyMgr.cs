/*
 * Loads the tables over the older exchange. Request asks for the current checksum, and its
 * response starts Fetch, which takes the cached bundle if the checksum matches and otherwise
 * downloads it. AfterLoad then deciphers and unpacks the bundle, registers its tables and reports
 * completion. Until that has succeeded, _loaded keeps Load from handing out tables. Failures end
 * in a dialog, not in an exception.
 */
using System.Collections;
using System.IO.Hashing;

namespace Blo;

/// <summary>The fallback: fetches all tables as one bundle, which is kept until its checksum changes.</summary>
public sealed class LegacyMgr : GDMgr
{
    private const string kPlatform = "android";
    private const int CommonSite = 9999;
    private const int CodeLength = 4;
    private const int TimeoutSeconds = 60;

    private bool _loaded;

    internal static string BundlePath => Path.Combine(Paths.Cache, "tables.bundle");

    public override void Request() => _ = new RequestGameDataVersionEvent(this);

    /// <summary>
    /// Null until a whole bundle has been registered, so tables from a load that broke off stay
    /// hidden.
    /// </summary>
    public override GameTable? Load(string name) => _loaded ? base.Load(name) : null;

    public override void Clear()
    {
        _loaded = false;
        base.Clear();
    }

    private IEnumerator Fetch(int site, uint crc)
    {
        // A missing or unreadable cache leaves this array empty, which leads to a download just as
        // a wrong checksum does.
        byte[] bundle = [];
        Attempt(() => bundle = File.ReadAllBytes(BundlePath));
        if (bundle.Length == 0 || Crc32.HashToUInt32(bundle) != crc)
        {
            var server = ServerConfig.Instance;
            var request = WebRequest.Get(
                $"{Config.MakeUrl(server.gameDataUrl, Config.Http)}?apiname=requestGameData&plat={kPlatform}&ver={server.version}&site_id={site}"
            );
            request.Timeout = TimeoutSeconds;
            yield return request.Send();
            bundle = request.Body;
            if (request.Error != null)
            {
                // The server may answer again, perhaps on another port, so the login starts over rather than quit.
                if (QVGlobal.instance.Alive())
                    DownloadFailure.OfferRetry();
                yield break;
            }
            // The download must match the same checksum before it is written, so a damaged body
            // does not replace the cached file.
            if (Crc32.HashToUInt32(bundle) != crc)
            {
                FailLoad("CRC mismatch", clearCache: false);
                yield break;
            }
            // A failed write is ignored: the tables still load from memory, and the next run
            // downloads them again.
            Attempt(() => Paths.WriteAtomically(BundlePath, bundle));
        }
        AfterLoad(bundle);
    }

    private void AfterLoad(byte[] bundle)
    {
        // Both failures here delete the cached file. Its checksum was right, so the next run would
        // otherwise pick the same bundle and fail again.
        if (!Attempt(() => bundle = Blo.Get(bundle)))
            FailLoad("Failed to invoke blo", clearCache: true);
        else if (!Attempt(() => AddData(Package.Unpack(bundle))))
            FailLoad("Cannot create assetbundle", clearCache: true);
        else
        {
            _loaded = true;
            ProcessingMask.Hide();
            GameDataLoader.OnLoadComplete();
        }
    }

    private static void FailLoad(string reason, bool clearCache)
    {
        // The dialog shows only the first four characters of the reason as its code: "Failed to
        // invoke blo" becomes "Fail".
        if (QVGlobal.instance.Alive())
            DownloadFailure.Quit(reason[..Math.Min(CodeLength, reason.Length)]);
        if (clearCache)
            Attempt(() => File.Delete(BundlePath));
    }

    // The bundle is outside input and its cache is optional, so no failure of either may escape.
    private static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private sealed class RequestGameDataVersionEvent : CommonWWWEvent
    {
        private readonly LegacyMgr _mgr;

        public RequestGameDataVersionEvent(LegacyMgr mgr)
            : base("report.requestGameDataVersion")
        {
            _mgr = mgr;
            AddData("plat", kPlatform);
            AddData("site_id", Config.IntSite);
            AddData("ver", Config.Version);
        }

        public override int Style => 0;

        public override void response(int code)
        {
            // The version must have exactly two parts around a colon, the second being the
            // checksum as a decimal number: "7:123456" gives 123456. Anything else, or a nonzero
            // code, ends the load.
            if (
                code == 0
                && RecvData.GetString("version").Split(':') is [_, var checksum]
                && uint.TryParse(checksum, out uint crc)
            )
                Routines.Start(
                    QVGlobal.instance,
                    _mgr.Fetch(RecvData.Has("common") ? CommonSite : Config.IntSite, crc)
                );
            else
                FailLoad("Request version failed", clearCache: false);
        }
    }
}
