/*
 * Keeps the portraits in one index by id, built from the loaded table on first use and afterwards
 * changed in place by server data. Ownership is the `unlocked` flag on each row: defaults start
 * owned, ResetUnlock adds ids, and each head passed to OnServerLogoData sets the flag anew. The
 * index hangs on the cached instance, so once Forget clears that, these changes are no longer
 * reached through Instance.
 */
namespace Vantor.Data;

/// <summary>The table "LogoData": the portraits, and which of them the player owns.</summary>
[AutoRecycle(nameof(Forget))]
public partial class LogoData : GameTable
{
    public const string NAME = "LogoData";
    public const string UnknownSprite = "V2-Unknow";
    private const int DefaultsOnly = -1;
    private static LogoData? s_CachedInstance;

    public Color BoyColor = Color.White;
    public Color GirlColor = Color.White;
    public Color TimeColor = Color.White;
    public Color SpcColor = Color.White;
    public LogoDataPreDefineData[] avatars = [];

    private OrderedDictionary<QVObjectID, LogoDataPreDefineData>? _cachedAvatars;

    public static LogoData Instance => GameDataLoader.Cached(ref s_CachedInstance, NAME);

    public IEnumerable<LogoDataPreDefineData> Avatars => Index.Values;

    /// <summary>
    /// Building the index empties `avatars`, so rows must be read through here and not from that
    /// array.
    /// </summary>
    private OrderedDictionary<QVObjectID, LogoDataPreDefineData> Index => _cachedAvatars ??= InitCachedAvaters();

    public LogoDataPreDefineData? GetLogoData(QVObjectID logoID) => Index.GetValueOrDefault(logoID);

    /// <summary>Marks the listed portraits as owned.</summary>
    public void ResetUnlock(JsonList? ids)
    {
        // A null list marks nothing and an unknown id is skipped. Flags are only set, so portraits
        // already owned stay owned.
        foreach (var id in ids ?? [])
            GetLogoData((QVObjectID)JsonValue.ToInt(id))?.unlocked = true;
    }

    /// <summary>Applies the portraits that the server adds or changes.</summary>
    public static bool OnServerLogoData(int code, JsonObject? data)
    {
        var index = Instance.Index;
        // ToList copies the matches first, since the index cannot be changed while it is being
        // enumerated.
        if (code == DefaultsOnly)
            foreach (var row in index.Values.Where(row => !row.IsDefault).ToList())
                index.Remove(row.logoID);
        foreach (var head in data?.GetList("heads")?.OfType<JsonObject>() ?? [])
        {
            var id = (QVObjectID)head.GetInt("id");
            // An existing row stays, so fields that the head omits keep their values.
            index.TryAdd(id, new() { logoID = id });
            ToLogoData(head, index[id]);
        }
        return true;
    }

    public static void ToLogoData(JsonObject head, LogoDataPreDefineData row)
    {
        string Text(string key, string old, string fallback) => head[key] as string ?? (old == "" ? fallback : old);
        int Number(string key, int old) => head.Has(key) ? head.GetInt(key) : old;

        row.spriteIcon = Text("sp", row.spriteIcon, UnknownSprite);
        row.desp = Text("de", row.desp, "ITEM_Unknown");
        row.avatarType = (AvatarType)Number("t", (int)row.avatarType);
        row.groupID = (GroupIDs)Number("g", (int)row.groupID);
        row.data1 = Number("d1", row.data1);
        row.data2 = Number("d2", row.data2);
        // Only the presence of "u" counts, and unlike the other fields a missing one is not kept:
        // it clears ownership.
        row.unlocked = head.Has("u");
    }

    private OrderedDictionary<QVObjectID, LogoDataPreDefineData> InitCachedAvaters()
    {
        OrderedDictionary<QVObjectID, LogoDataPreDefineData> index = [];
        foreach (var row in avatars)
        {
            row.unlocked = row.IsDefault;
            // With a repeated id the later row wins.
            index[row.logoID] = row;
        }
        avatars = [];
        return index;
    }

    private static void Forget() => s_CachedInstance = null;
}
