namespace Vantor.Data;

/// <summary>A player as his menu shows him: his own portrait and league, with no guild beside them.</summary>
public abstract class MenuPlayerData : PopupMenu.IData, PopupMenu.IDetailData
{
    public string UID = "";
    public string NickName = "";
    public int ReputationPoint;
    public int Exp;
    public QVObjectID LogoID = PlayerData.DefaultLogo;
    public int League;

    public string PlayerId => UID;
    public string PlayerName => NickName;
    public int PlayerLevel => QVUtility.PlayerExp2Level(Exp);
    public GuildBaseInfo? Empire => null;
    public QVObjectID PlayerIcon => LogoID;
    public int PlayerLeague => League;
}
