using System.Globalization;

namespace Vantor.Net;

/// <summary>The base of every server call, with typed writers for its send table and readers for its reply.</summary>
public class WWWMessage : WWWObject
{
    public const string ApiKey = "api_name";

    /// <summary>An empty request, for the caller to fill and push.</summary>
    public WWWMessage() { }

    /// <summary>Queues the request at once. It is packed on a later tick, so keys can still be added.</summary>
    public WWWMessage(string api)
    {
        AddData(ApiKey, api);
        WorseAgent.PushMessage(this);
    }

    private PlayerData? _gemPlayer;
    private int _gemSentBefore;
    private EmpireTaskExtraData? _crystals;
    private long _crystalsSentBefore;

    internal void NoteQueued()
    {
        _gemPlayer = VZPlayerManager.instance?.Player;
        _gemSentBefore = _gemPlayer?.GetSentGem() ?? 0;
        _crystals = EmpireTaskExtraData.Instance;
        _crystalsSentBefore = _crystals.CrystalsSentByTraining;
    }

    /// <summary>
    /// A diamond total from the reply, less what syncs queued behind this request have spent: the server answered
    /// before it took those.
    /// </summary>
    protected internal int GemTotal(int total) =>
        _gemPlayer != null && _gemPlayer == VZPlayerManager.instance?.Player
            ? total - (_gemPlayer.GetSentGem() - _gemSentBefore)
            : total;

    /// <summary>
    /// A crystal total from the reply, with what training has changed since this request was queued: the server
    /// answered before it heard of that.
    /// </summary>
    protected internal int CrystalTotal(int total) =>
        _crystals != null && _crystals == EmpireTaskExtraData.Instance
            ? _crystals.TotalAfter(total, _crystalsSentBefore)
            : total;

    /// <summary>Runs just before the request is queued or sent.</summary>
    public virtual void encode() { }

    /// <summary>Runs when the reply has arrived, before any listener sees it.</summary>
    public virtual void decode() { }

    public override void OnResponse(object? reply)
    {
        base.OnResponse(reply);
        decode();
        WorseAgent.MessageReceive(this);
    }

    public void AddData(string key, string? value) => SendData.Add(key, value);

    public void AddData(string key, bool value) => SendData.Add(key, value);

    public void AddData(string key, int value) => SendData.Add(key, value);

    public void AddData(string key, long value) => SendData.Add(key, value);

    public void AddData(string key, float value) => SendData.Add(key, value);

    public void AddData(string key, double value) => SendData.Add(key, value);

    public void AddData(string key, JsonObject value) => SendData.Add(key, value);

    public void AddData(string key, JsonList value) => SendData.Add(key, value);

    public static void AddData(JsonList list, object value) => list.Add(value);

    /// <summary>The list under the key of the send table, made if there is none.</summary>
    public JsonList RequireArrayList(string key) => (JsonList)(SendData[key] ??= new JsonList());

    /// <summary>Leaves the key out of the request when its list is empty.</summary>
    public void CheckArrayList(string key)
    {
        if (SendData[key] is JsonList { Count: 0 })
            SendData.Remove(key);
    }

    // Unlike the table's own getters these raise on a value of the wrong kind. A string argument is always a key.
    public int GetInteger(string key) => GetInteger(RecvData[key]);

    public long GetLongInteger(string key) => GetLongInteger(RecvData[key]);

    public string GetString(string key) => GetString(RecvData[key]);

    public bool GetBoolean(string key) => GetBoolean(RecvData[key]);

    public JsonObject? GetHashtable(string key) => GetHashtable(RecvData[key]);

    public JsonList? GetArrayList(string key) => GetArrayList(RecvData[key]);

    public int GetIntegerOrDefaultForString(string key, int def) => GetIntegerOrDefault(RecvData[key], def);

    public static int GetInteger(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static long GetLongInteger(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    public static string GetString(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static bool GetBoolean(object? value) => Convert.ToBoolean(value, CultureInfo.InvariantCulture);

    public static JsonObject? GetHashtable(object? value) => value as JsonObject;

    public static JsonList? GetArrayList(object? value) => value as JsonList;

    public static int GetIntegerOrDefault(object? value, int def) => value is "" ? def : GetInteger(value);

    public static int GetIntegerOrDefault(JsonObject table, string key, int def) =>
        table[key] is { } value ? GetIntegerOrDefault(value, def) : def;
}
