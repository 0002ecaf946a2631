using Vantor.Engine;

namespace Vantor.Social;

/// <summary>The force war's rooms: the force's own channel, and the chat of the city the player waits in.</summary>
public partial class VZSocketMessageCenter
{
    private const int CityEnter = 0;
    private const int CityLeave = 1;
    private const int CitySpeech = 2;

    /// <summary>Joins the force's room; a player without a force has none.</summary>
    public void SendJoinForce()
    {
        QVObjectID force = VZPlayerManager.Me.FORCE_ID;
        if (force != PlayerData.NoForce)
            Send(ChatOperation.JoinForce, Serialize.ToString(new CSJoinForce { KeyForceID = (int)force }));
    }

    private static void OnJoinForce(ChatFrame response)
    {
        if (Serialize.FromString<SCJoinForce>(response.Text(PayloadKey)) is not { } join)
        {
            Log.Warning("Dropped a force join reply that does not decode");
            return;
        }
        VZChatManager.instance?.AddMessage(Serialize.ListFromString<EmpireChatMessage>(join.KeyForceChatList));
    }

    public static void FWEnterCity(int cityId) => SendCity(CityEnter, cityId);

    public static void FWLeaveCity() => SendCity(CityLeave, null);

    public static void FWCitySpeech(string content) => SendCity(CitySpeech, content);

    /// <summary>Only a logged-in link carries city chat; before that the room would not know the sender.</summary>
    private static void SendCity(int kind, object? argument)
    {
        if (_instance is not { mStatus: SK_STATUS.normal } center)
            return;
        var frame = new ChatFrame(ChatFrameKind.Operation, (byte)ChatOperation.ForceWarCity).With(0, kind);
        if (argument is not null)
            frame.With(1, argument);
        center.peer?.SendOperation(frame);
    }

    private static void OnCityChat(ChatFrame chatEvent)
    {
        if (chatEvent.Text(0) is { Length: > 0 } speaker && chatEvent.Text(1) is { } text)
            CW2BattleSelect.OnReceiveCityChat(speaker, text);
    }
}
