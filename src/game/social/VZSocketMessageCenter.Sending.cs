namespace Vantor.Social;

// What the client says on the chat link: the login, world, private and force lines, notices, voice and shared battles.
public partial class VZSocketMessageCenter
{
    /// <summary>The login is a raw packet: lengths, the site, then the id and the name in UTF-8.</summary>
    public static byte[] LoginPacket(string id, string name, int site)
    {
        var idBytes = System.Text.Encoding.UTF8.GetBytes(id);
        if (idBytes.Length >= 256)
            throw new ArgumentException("Id too long", nameof(id));
        var nameBytes = System.Text.Encoding.UTF8.GetBytes(name);
        if (nameBytes.Length >= 256)
            nameBytes = System.Text.Encoding.UTF8.GetBytes(NamelessPlayer);
        byte[] packet = [(byte)idBytes.Length, (byte)nameBytes.Length, (byte)site, (byte)(site >> 8), 4, 0];
        return [.. packet, .. idBytes, .. nameBytes];
    }

    public void SendSocketLogin() =>
        Send(Operation.Login, LoginPacket(playerID, playerName, VZPlayerManager.Me.SITE_ID));

    public void SendGetGlobalChatLog() =>
        Send(Operation.GetGolbalChatLog, Serialize.ToString(new CSGetGlobalChatLog()));

    public void SendGChatMessage(string message) =>
        Send(Operation.GChat, Serialize.ToString(FillSender(new CSGChat { KeyMessage = message })));

    public void SendPrivateChat(string targetID, string targetName, string message)
    {
        var me = VZPlayerManager.Me;
        var guild = me.UnionInfo;
        var chat = new PrivateChatMessage
        {
            b_sendTime = (int)QVGlobal.ServerTimeStamp,
            c0_player_id = me.GUID,
            c1_player_name = me.GetNickName(),
            z_player_exp = me.GetExp(),
            reputation = me.GetAcheivePoint(),
            f_union_id = guild.HasGuild ? guild.UnionID ?? "" : "",
            g_union_name = guild.HasGuild ? guild.UnionName ?? "" : "",
            g_autor_id = targetID,
            d_message_id = targetName,
            chatMessage = message,
            e_op_type = 4,
            a_type = (int)me.CurLogo << 16,
        };
        Send(Operation.PChat, Serialize.ToString(chat));
    }

    public void SendChatMessage(string message) =>
        Send(Operation.Chat, Serialize.ToString(new CSChat { KeyMessage = message }));

    /// <summary>A line to the force's channel; the window offers it only to a player in a force.</summary>
    public void SendForceMessage(string message)
    {
        var sender = FillSender(new CSGChat());
        var chat = new CSForceChat
        {
            keyMessage = message,
            b_sendTime = sender.b_sendTime,
            c0_player_id = sender.c0_player_id,
            c1_player_name = sender.c1_player_name,
            z_player_exp = sender.z_player_exp,
            f_union_id = sender.f_union_id,
            g_union_name = sender.g_union_name,
            h_banner_id = sender.h_banner_id,
            reputation = sender.reputation,
            forceID = (int)VZPlayerManager.Me.FORCE_ID,
        };
        Send(Operation.GEhat, Serialize.ToString(chat));
    }

    public void SendFNotifMessage(string text)
    {
        var me = VZPlayerManager.Me;
        var notice = new FreeNotifMessage
        {
            b_sendTime = (int)QVGlobal.ServerTimeStamp,
            c0_player_id = me.GUID,
            c1_player_name = me.GetNickName(),
            z_player_exp = me.GetExp(),
            freeMessage = text,
            guildName = me.UnionInfo.HasGuild ? me.UnionInfo.UnionName ?? "" : "",
        };
        Send(Operation.FNotif, Serialize.ToString(notice));
    }

    public void SendLevelUp()
    {
        if (GetSocketStatus() == ChatPeerState.Connected)
            Send(Operation.LevelUp, Serialize.ToString(new CSLevelUp { KeyExp = VZPlayerManager.Me.GetExp() }));
    }

    /// <summary>The length travels as text: the whole seconds and a quotation mark.</summary>
    public void SendGVoiceChatMessage(int time, byte[] vData)
    {
        var voice = (CSGVChat)FillSender(new CSGVChat { KeyMessage = $"{time}\"", voiceData = vData });
        Send(Operation.GVChat, Serialize.ToByteArray(voice));
    }

    public void SendGetVoiceChatData(string messageID) =>
        Send(Operation.GetVChat, Serialize.ToString(new CSGetVoiceChat { KeyMessageID = messageID }));

    public void SendBattleLogUnion(CSBattleLogUnion battleLogUnion, Quorvane.Replay.Record rec)
    {
        SendWithTime(Operation.BattleLogShareUnion, battleLogUnion, rec);
        VZSaveDataManager.SaveTimeStamp(SAVETIMESTAMP.SendBattleLog, (int)(QVGlobal.ServerTimeStamp - 1509465600));
    }

    public void SendBattleLogWorld(CSBattleLogWorld battleLogWorld, Quorvane.Replay.Record rec) =>
        SendWithTime(Operation.BattleLogShareWorld, battleLogWorld, rec);

    private void SendWithTime(Operation code, object payload, Quorvane.Replay.Record rec) =>
        peer?.SendOperation(
            new ChatFrame(ChatFrameKind.Operation, (byte)code)
                .With(PayloadKey, Serialize.ToString(payload))
                .With(0, (long)rec.Time)
        );

    private static CSGChat FillSender(CSGChat chat)
    {
        var me = VZPlayerManager.Me;
        var guild = me.UnionInfo;
        chat.b_sendTime = (int)QVGlobal.ServerTimeStamp;
        chat.c0_player_id = me.GUID;
        chat.c1_player_name = me.GetNickName();
        chat.z_player_exp = me.GetExp();
        chat.reputation = me.GetAcheivePoint();
        chat.f_union_id = guild.HasGuild ? guild.UnionID ?? "" : "";
        chat.g_union_name = guild.HasGuild ? guild.UnionName ?? "" : "";
        var banner = guild.HasGuild ? guild.BannerId : 0;
        chat.h_banner_id = banner | me.SERVER_ID << 8 | (int)me.CurLogo << 16;
        return chat;
    }

    private void Send(Operation code, object payload) =>
        peer?.SendOperation(new ChatFrame(ChatFrameKind.Operation, (byte)code).With(PayloadKey, payload));
}
