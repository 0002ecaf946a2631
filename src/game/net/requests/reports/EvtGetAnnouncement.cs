/*
 * Delivers the news for the current language from memory or from the server, and ends each path in
 * OnAnnouncementReceived, which replaces the shared list and runs the callback.
 * GetFromCacheOrServer decides: a fresh record is delivered at once, otherwise the caller gets a
 * request to send. That request carries the "time" of the copy at hand, so the server can answer
 * that nothing is new. Two static caches are shared by all requests: parsed news by language, and
 * the raw copy that is also written to the settings.
 */
namespace Vantor.Net;

/// <summary>Fetches the news. They are reused for half an hour, and a stored copy spares the server resending them.</summary>
[AutoRecycle(nameof(ClearCache))]
public sealed class EvtGetAnnouncement : CommonWWWEvent
{
    /// <summary>All servers share the news filed under this id.</summary>
    private const int NewsServer = 6;
    private const int FreshSeconds = 1800;
    /// <summary>
    /// Reply code that makes response reuse the copy whose "time" was sent.
    /// </summary>
    private const int NothingNew = -1;
    private const string StoreKey = "AnnoCache";

    private static readonly Dictionary<string, AnnouncementCacheData> sDictAnnouncement = [];

    /// <summary>The stored copy: server id, then language, then the "data" and "time" of a reply.</summary>
    private static JsonObject? sHtAnnouncement;

    private readonly JsonObject? mCache;
    private readonly string mLanguage;
    private readonly Action? mCallback;

    private EvtGetAnnouncement(string language, JsonObject? cache, Action? callback)
        : base("report.getSystemNews", send: 0)
    {
        (mLanguage, mCache, mCallback) = (language, cache, callback);
        AddData("server_id", NewsServer);
        AddData("lang", language);
        AddData("time", cache?.GetLong("time") ?? 0);
        AddData("ver", Config.Version);
        AddData("site", Config.IntSite);
    }

    public override int Style => 0;

    private static long LocalNow => QVUtility.UnixTimeStamp();
    private static JsonObject Stored => sHtAnnouncement ??= Json.TryDecodeObject(Settings.GetString(StoreKey)) ?? [];

    /// <summary>Runs the callback and returns null when the news are fresh; else a request for the caller to send.</summary>
    public static EvtGetAnnouncement? GetFromCacheOrServer(int serverId, Action? callback)
    {
        // With no record in memory the stored copy supplies the time to send. A record built at
        // 1000 is still used at 2799; at 2800 its age reaches 1800 and a request is made with its
        // raw reply.
        var language = L.Language;
        if (!sDictAnnouncement.TryGetValue(language, out var record))
            return new(language, Stored.GetObject($"{NewsServer}")?.GetObject(language), callback);
        if (LocalNow - record.BuiltAt >= FreshSeconds)
            return new(language, record.Raw, callback);
        OnAnnouncementReceived(record.News, callback);
        return null;
    }

    /// <summary>
    /// A null list counts as no news. The shared list is a copy, so changing it does not alter the
    /// cached record.
    /// </summary>
    public static void OnAnnouncementReceived(List<Announcement>? list, Action? callback)
    {
        VZPlayerManager.instance.announcemnets = [.. list ?? []];
        callback?.Invoke();
    }

    /// <summary>
    /// Drops only what is in memory. The copy in the settings stays and is decoded again when
    /// Stored is next read.
    /// </summary>
    public static void ClearCache()
    {
        sHtAnnouncement = null;
        sDictAnnouncement.Clear();
    }

    public override void response(int code)
    {
        // Stays null for any other code, or for "nothing new" without a copy; the shared list is
        // then emptied and the callback still runs.
        List<Announcement>? news = null;
        if (code == NothingNew && mCache is not null)
            news = Remember(mCache);
        if (code == 0)
        {
            // Only these two keys are kept, the same shape that the constructor and Remember
            // expect of a cached copy.
            var raw = new JsonObject { ["data"] = RecvData["data"], ["time"] = RecvData["time"] };
            news = Remember(raw);
            Store(raw);
        }
        OnAnnouncementReceived(news, mCallback);
    }

    /// <summary>
    /// Restarts the half hour for this language, also when an old copy is reused. Expired entries
    /// are removed from raw itself, so response must call this before Store to keep them out of the
    /// settings. An entry that expires exactly now is kept.
    /// </summary>
    private List<Announcement> Remember(JsonObject raw)
    {
        var now = LocalNow;
        raw.GetList("data")?.RemoveAll(entry => entry is not JsonObject table || table.GetLong("expire_ts") < now);
        List<Announcement> news = [.. raw.GetObjects("data").Select(Read).OrderByDescending(a => a.DisplayWeight)];
        sDictAnnouncement[mLanguage] = new AnnouncementCacheData(news, now, raw);
        return news;
    }

    /// <summary>Rewrites the stored copy, keeping only the language in use.</summary>
    private void Store(JsonObject raw)
    {
        // Built anew from Stored, so other languages fall away; the entry for NewsServer is then
        // overwritten with the new reply.
        var kept = new JsonObject();
        foreach (var (server, languages) in Stored)
        {
            if ((languages as JsonObject)?[mLanguage] is { } table)
                kept[server] = new JsonObject { [mLanguage] = table };
        }
        kept[$"{NewsServer}"] = new JsonObject { [mLanguage] = raw };
        sHtAnnouncement = kept;
        Settings.SetString(StoreKey, Json.Encode(kept));
    }

    private static Announcement Read(JsonObject entry) =>
        new()
        {
            ID = entry.GetString("msg_guid"),
            Title = InScript(entry.GetString("title")),
            Message = InScript(entry.GetString("content")),
            Type = (Announcement.Kind)entry.GetInt("msg_type"),
            TimeStamp = entry.GetInt("sent_ts"),
            Expiry = entry.GetInt("expire_ts"),
            DisplayWeight = entry.GetInt("display_weight"),
        };

    private static string? InScript(string? text) => text == null ? null : TraditionalScript.InReadersScript(text);

    private sealed record AnnouncementCacheData(List<Announcement> News, long BuiltAt, JsonObject Raw);
}
