/*
 * Each sending method fills a message, serializes it and passes it to Send or SendWithTime, which
 * wrap it in an operation frame under PayloadKey for the peer. Payloads are serialized text,
 * except the login packet and voice clips, which go as bytes. Lines that name their sender take
 * one Sender.Me snapshot, copied in by Signed, by FillSender or by hand. Without a peer both
 * senders do nothing: the line is dropped, not queued. CreateSocket must have set playerID and
 * playerName before the login goes out.
 */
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
        // Each length has to fit in one byte, so an id of 256 bytes or more throws, while a name
        // that long gives way to NamelessPlayer. The limit counts bytes, not characters: 86
        // three-byte characters make 258 and are already too many.
        if (nameBytes.Length >= 256)
            nameBytes = System.Text.Encoding.UTF8.GetBytes(NamelessPlayer);
        // The site goes low byte first. Id "ab", name "无名" and site 258 give the header 2, 6, 2,
        // 1, 4, 0 and a packet of 14 bytes.
        byte[] packet = [(byte)idBytes.Length, (byte)nameBytes.Length, (byte)site, (byte)(site >> 8), 4, 0];
        return [.. packet, .. idBytes, .. nameBytes];
    }

    public void SendSocketLogin() =>
        Send(ChatOperation.Login, LoginPacket(playerID, playerName, VZPlayerManager.Me.SITE_ID));

    public void SendGetGlobalChatLog() =>
        Send(ChatOperation.GetGolbalChatLog, Serialize.ToString(new CSGetGlobalChatLog()));

    public void SendGChatMessage(string message) =>
        Send(ChatOperation.GChat, Serialize.ToString(FillSender(new CSGChat { KeyMessage = message })));

    /// <summary>
    /// The recipient's id and name go in g_autor_id and d_message_id, whatever those names suggest;
    /// Signed puts the player himself in the c0 and c1 fields. a_type holds the logo shifted on its
    /// own, so logo 3 gives 196608.
    /// </summary>
    public void SendPrivateChat(string targetID, string targetName, string message)
    {
        var me = Sender.Me();
        var chat = new PrivateChatMessage
        {
            reputation = me.Reputation,
            f_union_id = me.UnionId,
            g_union_name = me.UnionName,
            g_autor_id = targetID,
            d_message_id = targetName,
            chatMessage = message,
            e_op_type = 4,
            a_type = me.Logo << 16,
        };
        Send(ChatOperation.PChat, Serialize.ToString(Signed(chat, me)));
    }

    /// <summary>
    /// Carries the text alone, with no sender fields; the input area uses it for the union tab.
    /// </summary>
    public void SendChatMessage(string message) =>
        Send(ChatOperation.Chat, Serialize.ToString(new CSChat { KeyMessage = message }));

    /// <summary>A line to the force's channel; the window offers it only to a player in a force.</summary>
    public void SendForceMessage(string message)
    {
        // This message is filled by hand, so a sender field added to Signed or FillSender has to
        // be added here too.
        var me = Sender.Me();
        var chat = new CSForceChat
        {
            keyMessage = message,
            b_sendTime = me.Time,
            c0_player_id = me.Id,
            c1_player_name = me.Name,
            z_player_exp = me.Exp,
            f_union_id = me.UnionId,
            g_union_name = me.UnionName,
            h_banner_id = me.Banner,
            reputation = me.Reputation,
            forceID = (int)VZPlayerManager.Me.FORCE_ID,
        };
        Send(ChatOperation.GEhat, Serialize.ToString(chat));
    }

    public void SendFNotifMessage(string text)
    {
        var me = Sender.Me();
        var notice = new FreeNotifMessage { freeMessage = text, guildName = me.UnionName };
        Send(ChatOperation.FNotif, Serialize.ToString(Signed(notice, me)));
    }

    public void SendLevelUp()
    {
        // The one sender here that asks for a connected link first; the others need only a peer.
        if (GetSocketStatus() == ChatPeerState.Connected)
            Send(ChatOperation.LevelUp, Serialize.ToString(new CSLevelUp { KeyExp = VZPlayerManager.Me.GetExp() }));
    }

    /// <summary>The length travels as text: the whole seconds and a quotation mark.</summary>
    public void SendGVoiceChatMessage(int time, byte[] vData)
    {
        // FillSender returns the object it was given, typed as the base class, so the cast back
        // holds.
        var voice = (CSGVChat)FillSender(new CSGVChat { KeyMessage = $"{time}\"", voiceData = vData });
        Send(ChatOperation.GVChat, Serialize.ToByteArray(voice));
    }

    public void SendGetVoiceChatData(string messageID) =>
        Send(ChatOperation.GetVChat, Serialize.ToString(new CSGetVoiceChat { KeyMessageID = messageID }));

    public void SendBattleLogUnion(CSBattleLogUnion battleLogUnion, Quorvane.Replay.Record rec)
    {
        SendWithTime(ChatOperation.BattleLogShareUnion, battleLogUnion, rec);
        // The stamp is kept relative to this constant, so whoever compares it must subtract the
        // same number.
        VZSaveDataManager.SaveTimeStamp(SAVETIMESTAMP.SendBattleLog, (int)(QVGlobal.ServerTimeStamp - 1509465600));
    }

    public void SendBattleLogWorld(CSBattleLogWorld battleLogWorld, Quorvane.Replay.Record rec) =>
        SendWithTime(ChatOperation.BattleLogShareWorld, battleLogWorld, rec);

    /// <summary>
    /// Adds the record's time as a long under key 0, beside the payload under PayloadKey, which
    /// Send alone cannot do.
    /// </summary>
    private void SendWithTime(ChatOperation code, object payload, Quorvane.Replay.Record rec) =>
        peer?.SendOperation(
            new ChatFrame(ChatFrameKind.Operation, (byte)code)
                .With(PayloadKey, Serialize.ToString(payload))
                .With(0, (long)rec.Time)
        );

    /// <summary>Who sends a line of the message family, and when.</summary>
    private static T Signed<T>(T message, Sender me)
        where T : GeneralMessage
    {
        (message.b_sendTime, message.c0_player_id, message.c1_player_name, message.z_player_exp) = (
            me.Time,
            me.Id,
            me.Name,
            me.Exp
        );
        return message;
    }

    private static CSGChat FillSender(CSGChat chat)
    {
        var me = Sender.Me();
        (chat.b_sendTime, chat.c0_player_id, chat.c1_player_name, chat.z_player_exp) = (
            me.Time,
            me.Id,
            me.Name,
            me.Exp
        );
        (chat.reputation, chat.f_union_id, chat.g_union_name) = (me.Reputation, me.UnionId, me.UnionName);
        chat.h_banner_id = me.Banner;
        return chat;
    }

    /// <summary>Who sends a line, as every kind of line names him; each message type spells the fields its own way.</summary>
    private readonly record struct Sender(
        int Time,
        string Id,
        string Name,
        int Exp,
        int Reputation,
        string UnionId,
        string UnionName,
        int Banner,
        int Logo
    )
    {
        /// <summary>
        /// Without a guild the union fields are empty strings and the banner part is 0. Banner
        /// packs three numbers: the banner id in the low 8 bits, the server id from bit 8, the logo
        /// from bit 16. Banner 5, server 2 and logo 3 give 5 + 512 + 196608 = 197125. The parts
        /// stay separable only while the banner and server ids are below 256.
        /// </summary>
        public static Sender Me()
        {
            var me = VZPlayerManager.Me;
            var guild = me.UnionInfo;
            int logo = (int)me.CurLogo;
            int banner = guild.HasGuild ? guild.BannerId : 0;
            return new(
                (int)QVGlobal.ServerTimeStamp,
                me.GUID,
                me.GetNickName(),
                me.GetExp(),
                me.GetAcheivePoint(),
                guild.HasGuild ? guild.UnionID ?? "" : "",
                guild.HasGuild ? guild.UnionName ?? "" : "",
                banner | me.SERVER_ID << 8 | logo << 16,
                logo
            );
        }
    }

    private void Send(ChatOperation code, object payload) =>
        peer?.SendOperation(new ChatFrame(ChatFrameKind.Operation, (byte)code).With(PayloadKey, payload));
}
