namespace Vantor.Wars;

/// <summary>One kind of troop in a garrison, or chosen to go in or out of one.</summary>
public sealed class SoldierData
{
    public QVObjectID soldierID;
    public int level;
    public int num;
}

/// <summary>How garrison replies read.</summary>
public static class Garrison
{
    /// <summary>Refills the list from the reply's "garrison"; troops that nobody knows and empty counts are skipped.</summary>
    public static void Read(JsonObject reply, List<SoldierData> target)
    {
        target.Clear();
        var troops = QVUtility.GetAvatarPredefinedData().GetData();
        foreach (JsonObject entry in reply.GetList("garrison")?.Objects() ?? [])
        {
            var id = (QVObjectID)entry.GetInt("type");
            int num = entry.GetInt("num");
            if (num > 0 && troops.ContainsKey(id))
                target.Add(
                    new()
                    {
                        soldierID = id,
                        num = num,
                        level = entry.GetInt("level"),
                    }
                );
        }
    }

    /// <summary>A reply that changed the castle; only then does it carry the castle and the sender's totals.</summary>
    public static bool Changed(int code, bool send) => code == 0 || send && code is -1 or -2;

    /// <summary>The new totals of a send, where the reply carries them.</summary>
    public static void ReadTotals(WWWMessage reply)
    {
        JsonObject data = reply.RecvData;
        if (data.Has("oil"))
            VZPlayerManager.Me.InitFood(data.GetInt("oil"));
        if (data.Has("event_score"))
            EmpireTaskExtraData.EventScore = reply.CrystalTotal(data.GetInt("event_score"));
    }

    /// <summary>The room left, or <paramref name="kept"/> when the reply names none.</summary>
    public static int RoomLeft(JsonObject reply, int kept) =>
        reply.Has("castle_r") ? Math.Max(0, reply.GetInt("castle_r")) : kept;
}
