namespace Vantor.Wars;

public sealed partial class CityWar2Data
{
    /// <summary>A force as the server numbers it (1 to 3); anything else is none.</summary>
    public static QVObjectID ForceOf(int serverForce) =>
        serverForce is >= 1 and <= 3 ? QVUtility.ConvertServerForce(serverForce) : PlayerData.NoForce;

    /// <summary>Whether an id names a city of world 0.</summary>
    public bool IsKnownCity(int cityID) => City(cityID) != null;

    /// <summary>
    /// Takes the player's state from a city list's "user" record. False when its position or a path entry
    /// names no city of world 0; a path that takes a step along no link is dropped.
    /// </summary>
    public bool ApplyUser(JsonObject user, long now, double realNow)
    {
        var me = mPlayerData ??= new CW2PlayerData();
        int pos = user.GetInt("pos");
        var path = (user.GetList("path") ?? []).Select(step => JsonValue.ToInt(step, 0)).ToArray();
        if (!IsKnownCity(pos) || !Array.TrueForAll(path, IsKnownCity))
            return false;
        me.mServerPlayerStatus = user.GetInt("status") switch
        {
            2 => CW2PlayerStatus.Fight,
            1 => CW2PlayerStatus.City,
            _ => CW2PlayerStatus.Map,
        };
        me.mCurPosCityID = pos;
        me.ReportHP(user.GetLong("hp"), CW2HP.ReportTime(user, "rc_ts", now));
        me.mLastAttackTime = user.GetLong("ah_ts");
        if (user.Has("rc_r"))
            mRecHpPerSec = user.GetInt("rc_r");
        me.mLastWalkTime = realNow - Math.Max(0, now - user.GetLong("mv_ts"));
        me.DropWalk();
        me.mPathList.Add(pos);
        me.mPathList.AddRange(path);
        if (!IsWalkable(me.mPathList))
            me.mPathList.RemoveRange(1, me.mPathList.Count - 1);
        if (me.mPathList.Count >= 2)
        {
            me.isAvaterMove = true;
            me.avaterMoveTargetCity = me.mPathList[^1];
            me.avaterMoveStartCity = me.mPathList[0];
            me.avaterMoveEndCity = me.mPathList[1];
        }
        return true;
    }

    /// <summary>Every entry a city of world 0 and every step a link.</summary>
    public bool IsWalkable(IReadOnlyList<int> path)
    {
        for (int i = 0; i < path.Count; i++)
        {
            if (City(path[i]) is not { } city)
                return false;
            if (i + 1 < path.Count && !city.IsLinkedTo(path[i + 1]))
                return false;
        }
        return true;
    }

    /// <summary>HP regeneration for the status tick.</summary>
    public void RegenerateHP(long now) => mPlayerData?.Regenerate(now, mRecHpPerSec);

    /// <summary>
    /// Force strengths from "ss", "sa" and each force's "score": relative to the weakest, at most 2. A missing
    /// or zero "sa" reads as every force at 0, and a missing force stays at 0.
    /// </summary>
    public void ApplyPowers(JsonObject reply)
    {
        forceData ??= new ForceData[3];
        float s = reply.GetFloat("ss");
        float a = reply.GetFloat("sa");
        var powers = reply.GetList("powers")?.Objects().ToArray() ?? [];
        var v = new float[3];
        for (int i = 0; i < 3; i++)
        {
            var row = i < powers.Length ? powers[i] : null;
            v[i] = a > 0 && row != null ? (row.GetFloat("score") - s) / a : 0;
            var status = row?.GetInt("status", 1) == -1 ? ForceStatus.Fail : ForceStatus.Normal;
            forceData[i] = new ForceData(QVObjectID.FCID_ONE + i, status, v[i]);
        }
        float m = v.Min(x => MathF.Max(0, MathF.Truncate(x)));
        foreach (var force in forceData)
            force.score = Math.Min(2, Math.Max(0, force.score - m));
    }
}
