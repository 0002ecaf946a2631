/*
 * Stores settings under a fixed name followed by an id, so that several accounts can share one
 * device. Time stamps and read reports use the account's DT_ID; the other settings use the
 * player's GUID. Time-stamp keys go through a cache that StampKey rebuilds when the account
 * changes.
 */
using System.Buffers.Text;

namespace Vantor.Data;

// The settings that are kept apart for each account or player on the device.
public partial class VZSaveDataManager
{
    const int MaxArmyRequestBytes = 9;

    /// <summary>
    /// Indexed by the value of SAVETIMESTAMP, so both must keep the same order: Mail is 2 and picks
    /// "MailTimeStamp". Changing a name loses touch with the values stored under it.
    /// </summary>
    static readonly string[] StampNames =
    [
        "ChatTimeStamp",
        "BattleLogTimeStamp",
        "MailTimeStamp",
        "NewsTimeStamp",
        "GlobalChatTimeStamp",
        "PrivateChatTimeStamp",
        "ForceChatTimeStamp",
        "SendBattleLog",
    ];

    // The village polls the stamps every frame, so their keys are built once for an account.
    static string? _stampAccount;
    /// <summary>
    /// Empty until an account id is seen; until then StampKey gives null, loads return 0 and saves
    /// do nothing.
    /// </summary>
    static string[] _stampKeys = [];

    public static int ChatColor
    {
        get => GetPlayerInt("CTC");
        set => SetPlayerInt("CTC", value);
    }

    public static int LastPlayedStage
    {
        get => GetPlayerInt("LPS");
        set => SetPlayerInt("LPS", value);
    }

    /// <summary>The quick-train presets, in the text form of their window.</summary>
    public static string QTTeams
    {
        get => Settings.GetString(PlayerKey("QTT"));
        set => Settings.SetString(PlayerKey("QTT"), value);
    }

    /// <summary>
    /// Kept as Base64 text. Reading gives null when nothing valid is stored; setting null, an empty
    /// array or more than nine bytes deletes the entry.
    /// </summary>
    public static byte[]? ArmyRequestPrefs
    {
        get
        {
            string text = Settings.GetString(PlayerKey("ARP"));
            return text.Length > 0 && Base64.IsValid(text) ? Convert.FromBase64String(text) : null;
        }
        set
        {
            if (!HasPlayer)
                return;
            if (value is { Length: > 0 and <= MaxArmyRequestBytes })
                Settings.SetString(PlayerKey("ARP"), Convert.ToBase64String(value));
            else
                Settings.Delete(PlayerKey("ARP"));
        }
    }

    /// <summary>
    /// Guards the player settings, whose key would otherwise be the bare name, shared by whoever
    /// has no id yet.
    /// </summary>
    static bool HasPlayer => !string.IsNullOrEmpty(VZPlayerManager.Me.GUID);

    public static void SaveTimeStamp(SAVETIMESTAMP kind, int time)
    {
        if (StampKey(kind) is { } key)
            Settings.SetInt(key, time);
    }

    public static int LoadTimeStamp(SAVETIMESTAMP kind) => StampKey(kind) is { } key ? Settings.GetInt(key) : 0;

    /// <summary>Remembers which answered reports are read. Returns how many are not.</summary>
    public static int SaveReadReportData(IEnumerable<FeedbackData> reports)
    {
        var answered = Answered(reports);
        // The list is built from the given reports alone, so callers should pass the full set.
        SetList(AccountKey("ReportData"), answered.Where(report => report.isRead).Select(report => report.id!));
        return answered.Count(report => !report.isRead);
    }

    /// <summary>Marks the answered reports that were read before. Returns how many are still unread.</summary>
    public static int LoadReadReportData(IEnumerable<FeedbackData> reports)
    {
        var read = GetList(AccountKey("ReportData"));
        var answered = Answered(reports);
        // Marks the caller's own objects, and the |= keeps a report read if it was already marked
        // in memory.
        foreach (var report in answered)
            report.isRead |= read.Contains(report.id);
        return answered.Count(report => !report.isRead);
    }

    /// <summary>
    /// Unanswered reports and those without an id are neither stored nor counted as unread.
    /// </summary>
    static FeedbackData[] Answered(IEnumerable<FeedbackData> reports) =>
        [.. reports.Where(report => report.isDealed && report.id is not null)];

    static string? StampKey(SAVETIMESTAMP kind)
    {
        if (_stampAccount != VZPlayerManager.Me.DT_ID)
        {
            _stampAccount = VZPlayerManager.Me.DT_ID;
            _stampKeys = Array.ConvertAll(StampNames, AccountKey);
        }
        // The cast turns a negative value into a huge one, so a single comparison rejects both
        // ends of the range and also covers the empty array.
        return (uint)kind < _stampKeys.Length ? _stampKeys[(int)kind] : null;
    }

    static string AccountKey(string name) => name + VZPlayerManager.Me.DT_ID;

    static string PlayerKey(string name) => name + VZPlayerManager.Me.GUID;

    static int GetPlayerInt(string name) => HasPlayer ? Settings.GetInt(PlayerKey(name)) : 0;

    static void SetPlayerInt(string name, int value)
    {
        if (HasPlayer)
            Settings.SetInt(PlayerKey(name), value);
    }
}
