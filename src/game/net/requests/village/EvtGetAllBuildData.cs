namespace Vantor.Net;

/// <summary>Loads a village layout: the player's own or the opponent's.</summary>
public class EvtGetAllBuildData : WWWMessage
{
    public const string api_name = "api.getAllBuildData";

    private static readonly string[] LayoutNames = ["m", "cw", "b"];

    public enum LayoutType
    {
        Match,
        CityWar,
        Boss,
    }

    public void setData(bool isPlayer, LayoutType ltype)
    {
        Address(isPlayer);
        if (LayoutNames.ElementAtOrDefault((int)ltype) is { } name)
            AddData("li", name);
    }

    /// <summary>Asks for a saved layout of the editor.</summary>
    public void setData(bool isPlayer, int mapNo)
    {
        Address(isPlayer);
        AddData("li", mapNo);
    }

    public JsonObject getData() => RecvData;

    private void Address(bool isPlayer)
    {
        AddData(ApiKey, api_name);
        if (!isPlayer)
            AddData("uid", VZPlayerManager.instance.Opponent.GUID);
    }

    /// <summary>A friend's village, with the troops to show in its camps.</summary>
    public sealed class FriendMap : EvtGetAllBuildData
    {
        private const int CityWarVisit = 1;

        /// <summary>The troop kinds and counts, in pairs, that the visit puts into the friend's camps.</summary>
        public JsonList? FriendTroops { get; }

        public FriendMap(JsonList? friendTroops)
        {
            FriendTroops = friendTroops;
            var cityWar = VZPlayerManager.instance.Opponent.OnlineStatus == CityWarVisit;
            setData(isPlayer: false, cityWar ? LayoutType.CityWar : LayoutType.Match);
        }

        /// <summary>Deals each kind of troop out in equal shares, going round the camps.</summary>
        internal static IEnumerable<(int Camp, QVObjectID Id, int Num)> Spread(JsonList pairs, int campCount)
        {
            var dealt = 0;
            for (var i = 0; campCount > 0 && i + 1 < pairs.Count; i += 2)
            {
                var (id, count) = (QVUtility.TID_S2C(pairs.GetInt(i)), pairs.GetInt(i + 1));
                if (id >= QVObjectID.TMID_Begin)
                    continue;
                var share = (count + campCount - 1) / campCount;
                for (var left = count; left > 0; left -= share)
                    yield return (dealt++ % campCount, id, Math.Min(share, left));
            }
        }
    }
}
