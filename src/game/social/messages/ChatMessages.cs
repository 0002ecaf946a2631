/*
 * Gives the chat's payloads their shape: bags of public fields without behaviour, which Serialize
 * turns into NRBF records and back by reflection. A record carries the class's name and its
 * fields' names, so the spellings here, odd ones included, must match what the other side uses.
 * Field types count too: a short and an int are read by different getters, and a mismatch makes
 * the whole payload read as null. A class that is to be received must also stand in Serialize's
 * table of classes, while writing needs no entry there.
 */
namespace Vantor.Social;

// The chat's message objects. Field names and their order are the wire format; base members follow the own ones.

public class GeneralMessage
{
    public int a_type;
    public int b_sendTime;
    public string? c0_player_id;
    public string? c1_player_name;
    public int c2_player_rank;
    public string? d_message_id;
    public int z_player_exp;
}

/// <summary>
/// The common base of world, private and empire lines: a read that expects this type accepts them
/// too, since Serialize.Read takes subclasses.
/// </summary>
public class GlobalMessage : GeneralMessage
{
    public int e_op_type;
    public string? f_union_id;
    public string? g_union_name;
    public int h_exp;
}

public class GlobalChatMessage : GlobalMessage
{
    public int i_banner_id;
    public string? chatMessage;
    public int reputation;
}

/// <summary>
/// Derives from GlobalMessage and not from GlobalChatMessage, so banner, text and reputation are
/// declared again, and a read that expects a GlobalChatMessage gives null for it.
/// </summary>
public class PrivateChatMessage : GlobalMessage
{
    public string? g_autor_id;
    public int i_banner_id;
    public string? chatMessage;
    public int reputation;
}

/// <summary>
/// Without fields, the record's class name is the whole request.
/// </summary>
public class CSGetGlobalChatLog { }

public class CSGChat
{
    public string? KeyMessage;
    public int b_sendTime;
    public string? c0_player_id;
    public string? c1_player_name;
    public int z_player_exp;
    public string? f_union_id;
    public string? g_union_name;
    public int h_banner_id;
    public int reputation;
}

public class ChatMessage : GeneralMessage
{
    public string? e_message;
}

public class NotifyMessage : GeneralMessage
{
    public int e_op_type;
    public string? f_target_id;
    public string? g_target_name;
    public string? h_op_id;
    public string? i_op_name;
}

public class ArmyMessage : GeneralMessage
{
    public int e_current;
    public int f_max;
}

public class EmpireChatMessage : GlobalMessage
{
    public int i_banner_id;
    public int empireID;
    public string? chatMessage;
    public int empireTitle;
    public int empireReput;
    public int empireFlag;
}

public class GlobalVoiceMessage : GlobalChatMessage
{
    public int length;
    /// <summary>
    /// Held only to the payload's size, not to MaxString; null goes out as an empty array.
    /// </summary>
    public byte[]? voiceData;
}

public class PrivateChatTryBattleMessage : PrivateChatMessage
{
    public string? battleID;
    public int starNumber;
    public int battleResulte;
}

public class FreeNotifMessage : GeneralMessage
{
    public string? freeMessage;
    public string? guildName;
}

public class SCBattleLogUnion : ChatMessage
{
    /// <summary>
    /// A read fills the payload in place through this field, so the initializer must leave an
    /// object here.
    /// </summary>
    [Inline]
    public BattleShare Battle = new();
}

public class SCBattleLogWorld : GlobalChatMessage
{
    /// <summary>
    /// Its fields land in one flat record with unionLogo, unionName and the bases' fields, so a
    /// name added to BattleShare must not occur among those.
    /// </summary>
    [Inline]
    public BattleShare Battle = new();

    /// <summary>The sharer's guild's banner and name, which the world's card shows.</summary>
    public int unionLogo;
    public string? unionName;
}

/// <summary>A line to the force's channel; its text field is spelt in lower case.</summary>
public class CSForceChat
{
    public string? keyMessage;
    public int b_sendTime;
    public string? c0_player_id;
    public string? c1_player_name;
    public int z_player_exp;
    public string? f_union_id;
    public string? g_union_name;
    public int h_banner_id;
    public int reputation;
    public int forceID;
    public int forceTitle;
    public int forceInfo;
}

public class CSGVChat : CSGChat
{
    public byte[]? voiceData;
}

public class CSGetVoiceChat
{
    public string? KeyMessageID;
}

public class SCGetVoiceChat
{
    public string? KeyMessageID;
    public byte[]? KeyChatData;
}

public class CSChat
{
    public string? KeyMessage;
}

public class CSLevelUp
{
    public int KeyExp;
}

public class SCPayComplete
{
    public short retCode;
    public string? playerID;
    public int goodsID;
}

public class SCScrollMessageBase
{
    public short serverID;
}

/// <summary>
/// ScrollTexts.Feat takes these four values: type 10 or 12 gives a text, another type an empty one,
/// and itemLevel shows for 12 alone.
/// </summary>
public class SCScrollMessageGameEvent : SCScrollMessageBase
{
    public string? nickName;
    public string? itemCode;
    public short itemLevel;
    public short type;
}

/// <summary>
/// ScrollTexts.Gift gives a text only for type 13 with both codes configured; it takes no
/// itemLevel.
/// </summary>
public class ScrollMessageGiftEvent : SCScrollMessageBase
{
    public string? nickName;
    public string? itemCode;
    public string? giftCode;
    public short itemLevel;
    public short type;
}

public class ScrollMessageGMEvent : SCScrollMessageBase
{
    public string? gmMessage;
}

public class ScrollMessagFreeEvent : SCScrollMessageBase
{
    /// <summary>
    /// A read can leave strings null, while ScrollTexts.Paid takes guildName's length, so a missing
    /// guild must reach it as an empty string.
    /// </summary>
    public string? senderName;
    public string? guildName;
    public string? freeMessage;
}

public class CSJoin
{
    public string? KeyRoomID;
    public string? KeyRoomName;
}

public class CSJoinForce
{
    public int KeyForceID;
}

public class CSRequestArmy
{
    public short KeyCurSpace;
    public short KeyMaxSpace;
}

public class CSRequestArmy2 : CSRequestArmy
{
    public byte[]? KeyPref;
}

/// <summary>
/// One string over Serialize.MaxString makes the whole answer read as null, the other four with it.
/// </summary>
public class SCJoin
{
    public string? KeyChatList;
    public string? KeyNotifList;
    public string? KeyArmyList;
    public string? KeyGlobalList;
    public string? KeyPrivateList;
}

/// <summary>The force room's history, the answer to joining it.</summary>
public class SCJoinForce
{
    public string? KeyForceChatList;
}

/// <summary>A guild has invited the player; the invitation waits in his mail.</summary>
public class SCInvite
{
    public string? KeyGuildID;
    public string? KeyGuildName;
    public string? KeyOpID;
    public string? KeyOpName;
    public string? KeyTargetID;
}

public class SCChat
{
    public string? KeyMessage;
}

public class SCNotify
{
    public string? KeyMessage;
}

public class SCRequestArmy
{
    public string? KeyMessage;
}

public class SCSendArmy
{
    public string? KeyGuildID;
    public string? KeyMessageID;
    public short KeyArmySpace;
    public short KeyArmyID;
    public short KeyArmyLevel;
    public string? KeySendName;
    public short KeyCurVol;
    public short KeyMaxVol;
}

/// <summary>A member raised the empire a level.</summary>
public class SCGuildLevelup
{
    public string? guildID;
    public string? guildName;
    public string? playerID;
    public string? playerName;
    public int exp;
    public int guildLevel;
    /// <summary>
    /// Declared here because the class stands outside GeneralMessage; a read that expects a
    /// GeneralMessage gives null for it.
    /// </summary>
    public string? messageID;
    public int sendTime;
    public int job;
}

/// <summary>A member unlocked an empire task.</summary>
public class SCGuildRetask
{
    public string? playerID;
    public string? playerName;
    public int exp;
    public int buyIndex;
    public string? messageID;
    public int sendTime;
    public int job;
}

public class SCKick
{
    public short KeyRetCode;
}
