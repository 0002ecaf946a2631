namespace Vantor.Data;

/// <summary>The signed-in player's guild membership.</summary>
public class MeGuildInfoData : UnionInfoData
{
    public long JoinTime;
    public long LeftTime;
    public int myDonate;
    public int empireDonate;
    public long last_donate_time;
    public QVObjectID ForceID = PlayerData.NoForce;
    public int ForceMedalNum;
    public EmpireShopServerData[]? ShopData;
    public Vars vars = new();

    /// <summary>The earliest time at which the player may join a guild; 0 for no wait.</summary>
    public long ValidJoinTime;

    public override void Read(JsonObject guild)
    {
        base.Read(guild);
        JoinTime = guild.GetLong("add_ts");
        myDonate = guild.GetInt("contribute");
        empireDonate = guild.GetInt("contributes");
        last_donate_time = guild.GetLong("last_contribute_ts", last_donate_time);
        ReadStock(guild);
        vars.KickLimitId = guild.GetInt("kicklimit", vars.KickLimitId);
    }

    /// <summary>The shop's stock, where the table has it.</summary>
    public void ReadStock(JsonObject table) =>
        ShopData = ReadPairs(table, "shop", (id, count) => new EmpireShopServerData((QVObjectID)id, count)) ?? ShopData;

    /// <summary>The guild's own variables.</summary>
    public class Vars
    {
        /// <summary>The guild's diamonds; negative until the server has said.</summary>
        public int Gem = -1;
        public int KickLimitId = 1;
        public int AutoUnlockTasks = 1;

        /// <summary>The id of the leader's designated successor.</summary>
        public string? HandOfTheKing;

        public string GemString => Gem < 0 ? "???" : Gem.ToString();

        public void Update(JsonObject table)
        {
            KickLimitId = table.GetInt("kicklimit", KickLimitId);
            AutoUnlockTasks = table.GetInt("aut", AutoUnlockTasks);
            Gem = table.GetInt("gem");
        }
    }
}

/// <summary>The empire's stock of one article of its shop.</summary>
public record struct EmpireShopServerData(QVObjectID shopID, int number);
