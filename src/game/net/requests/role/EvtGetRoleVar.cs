namespace Vantor.Net;

/// <summary>Reads a whole role into the opponent: resources, levels, heroes, guild and the rest.</summary>
public partial class EvtGetRoleVar : WWWMessage
{
    public const string api_name = "api.getRoleVar";

    private const string UnknownItemCode = "0000000";

    public string NickName = "";
    public int Gem;
    public int Gold;
    public int Food;
    public int Exp;
    public int AcheivePoint;

    public EvtGetRoleVar(bool isFriend, bool isCityWar)
        : this(isFriend ? "$f" : "$o")
    {
        AddData("uid", VZPlayerManager.instance.Opponent.GUID);
        if (isCityWar)
        {
            AddData("li", "cw");
            // A city's own garrison is named after the city, in the player's language.
            AddData("lang", L.Language);
        }
    }

    protected EvtGetRoleVar(string view)
        : base(api_name) => AddData("var_name", view);

    /// <summary>The parts of a role that "var_flag" can ask for.</summary>
    [Flags]
    public enum SpAttr
    {
        Union = 1,
        Hero = 2,
        Head = 4,
        Online = 8,
        Power = 16,
        Medal = 32,
        Skill = 64,
        Train = 128,
        League = 256,
        LgmCnt = 512,
        Indict = 1024,
        LgDetail = 2048,
    }

    public virtual void getData() => _getData(VZPlayerManager.instance.Opponent);

    /// <summary>The friend's troops as flat pairs of server id and count.</summary>
    public JsonList? GetFriendTroops() => GetHashtable("tr")?.GetList("c");

    /// <exception cref="ObjectNotDefinedException">An opposing hero wears an item that this client does not know.</exception>
    public void CheckEquipments()
    {
        var worn = VZPlayerManager.instance.Opponent.heroDict.Values.SelectMany(hero => hero.equipment_list);
        if (worn.FirstOrDefault(item => item.ItCf.item_code == UnknownItemCode) is { } unknown)
            throw new ObjectNotDefinedException(unknown.item_code);
    }
}
