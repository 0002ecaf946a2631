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

public class PrivateChatMessage : GlobalMessage
{
    public string? g_autor_id;
    public int i_banner_id;
    public string? chatMessage;
    public int reputation;
}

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
