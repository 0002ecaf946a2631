namespace Vantor.Data;

/// <summary>A player without a guild, offered for inviting.</summary>
public class InvitePlayerData : PopupMenu.IData
{
    public string UID = "";
    public string NickName = "";
    public int ReputationPoint;
    public int Exp;

    public string PlayerId => UID;
    public string PlayerName => NickName;
    public int PlayerLevel => QVUtility.PlayerExp2Level(Exp);
    public GuildBaseInfo? Empire => null;
}
