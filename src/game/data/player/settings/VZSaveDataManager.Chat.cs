namespace Vantor.Data;

// What the chat remembers: its tips, the muted players and the troops sent to guild requests.
public partial class VZSaveDataManager
{
    const string FilterKey = "QVChatFilter";
    const char RecordSeparator = '\x1E';
    const char FieldSeparator = '\x1F';
    const int PlayerIdLength = 32;

    /// <summary>Troops sent from this device, by the id of the chat message that asked for them.</summary>
    public readonly Dictionary<string, int> SentSoldiers = [];

    public static HashSet<VZChatManager.FilterPlayer> FilterPlayers
    {
        get =>
            [
                .. GetList(FilterKey)
                    .Select(record => record.Split(FieldSeparator))
                    .Where(fields => fields is [{ Length: PlayerIdLength }, _, ..])
                    .Select(fields => new VZChatManager.FilterPlayer(fields[0], fields[1])),
            ];
        // A name is chosen by another player, and must not be able to start a record of its own.
        set =>
            SetList(
                FilterKey,
                value.Select(player => player.uid + FieldSeparator + player.name.Replace(RecordSeparator, ' '))
            );
    }

    public static void SaveChatConfig(bool on) => SetBool(AccountKey("GlobalChatTipsEnable"), on);

    public static bool LoadChatConfig() => Settings.GetInt(AccountKey("GlobalChatTipsEnable")) == 1;

    public static void SaveForceChatConfig(bool on) => SetBool(AccountKey("ForceChatTipsEnable"), on);

    public static bool LoadForceChatConfig() => Settings.GetInt(AccountKey("ForceChatTipsEnable")) == 1;

    public void LoadSendSoldierData()
    {
        SentSoldiers.Clear();
        foreach (string entry in GetList(AccountKey("SendData")))
        {
            if (entry.Split(';') is [var id, var text] && int.TryParse(text, out int count))
                SentSoldiers[id] = count;
        }
    }

    public void SaveSendSoldierData()
    {
        // What the live cards know is newer than what was loaded.
        if (VZChatManager.instance is { } chat)
        {
            List<MsgBase> cards = [];
            chat.GetMessageCards(VZChatManager.ChatType.Union, VZChatManager.MsgType.UnionArmyRequest, cards);
            foreach (var card in cards.OfType<MsgSendSoldier>().Where(card => card.LocalSentCount > 0))
                SentSoldiers[card.Message.d_message_id ?? ""] = card.LocalSentCount;
        }
        SetList(AccountKey("SendData"), SentSoldiers.Select(sent => $"{sent.Key};{sent.Value}"));
    }

    static string[] GetList(string key) =>
        Settings.GetString(key).Split(RecordSeparator, StringSplitOptions.RemoveEmptyEntries);

    static void SetList(string key, IEnumerable<string> entries)
    {
        string text = string.Join(RecordSeparator, entries);
        if (text.Length == 0)
            Settings.Delete(key);
        else
            Settings.SetString(key, text);
    }
}
