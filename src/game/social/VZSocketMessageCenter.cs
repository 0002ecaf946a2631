namespace Vantor.Social;

// TODO(social): build the rest of this class.
/// <summary>The connection to the chat server.</summary>
public class VZSocketMessageCenter
{
    public int mReconnectCount;
    public bool mReconnectFlag;

    public static VZSocketMessageCenter? instance => null;

    public void CreateSocket(string playerId, string nickname) { }

    public void CloseSocket() { }

    public void SendJoinGuild(string id, string name) { }

    public void SendRequestArmy(int cur, int max) { }

    public void SendFNotifMessage(string text) { }

    public void SendLevelUp() { }

    public void SendGetVoiceChatData(string messageID) { }

    public void SendPrivateChat(string id, string name, string text) { }

    // TODO(social): once sent, call ShareLogUI.StartPause.
    public void SendBattleLogUnion(CSBattleLogUnion battleLogUnion, Quorvane.Replay.Record rec) { }

    public void SendBattleLogWorld(CSBattleLogWorld battleLogWorld, Quorvane.Replay.Record rec) { }

    public bool IsConnected => false;
}
