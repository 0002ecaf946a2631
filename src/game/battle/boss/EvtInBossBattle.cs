namespace Quorvane;

/// <summary>
/// Reports the progress of a boss battle, with its stars and score as the battle counts them: only the damage that is
/// new since the last report.
/// </summary>
public sealed class EvtInBossBattle : CommonWWWEvent
{
    private const int SyncRefused = -1;

    public EvtInBossBattle(int star, int score)
        : base("mission.inBossBattle") => SetData(this, star, score);

    public static void SetData(WWWMessage report, int star, int score)
    {
        JsonObject sendData = report.SendData;
        PlayerData opponent = VZPlayerManager.instance.Opponent;
        sendData["id"] = VZPlayerManager.instance.battleData.BattleID;
        sendData["tar"] = opponent.GUID;
        sendData["star"] = star;
        sendData["score"] = score;
        if (VZDataManager.SaveBossMap() is { } buildings)
            sendData["build_list"] = buildings;
        if (opponent.NeedUpdateGold)
            (sendData["gold"], opponent.NeedUpdateGold) = (opponent.GetGold(), false);
        if (opponent.NeedUpdateFood)
            (sendData["oil"], opponent.NeedUpdateFood) = (opponent.GetFood(), false);
        if (WoundedHeroes(opponent) is { Count: > 0 } heroes)
            sendData["hero_list"] = heroes;
        BattleReports.AddSync(report);
    }

    public static bool GetData(int code, JsonObject recvData, WWWMessage carrier) =>
        BattleReports.Read(code, recvData, carrier, SyncRefused, "BBattle");

    public override void response(int code) => GetData(code, RecvData, this);

    /// <summary>Every boss hero below its full hit points, in 255ths of them, however long ago it was hurt.</summary>
    internal static JsonObject WoundedHeroes(PlayerData opponent)
    {
        var heroes = new JsonObject();
        foreach (var (id, hero) in opponent.heroDict)
        {
            int left = hero.IsDirty ? Share(hero) : hero.leftHPPrecent;
            hero.IsDirty = false;
            if (left < BuildingData.Untouched)
                heroes[((int)id).ToString("D")] = left;
        }
        return heroes;
    }

    private static int Share(HeroData hero)
    {
        int full =
            QVUtility.GetHeroPreData().GetData(hero.objectID)?.GetUpgradeData(hero.starValue)?.GetHP(hero.level) ?? 0;
        int left = full <= 0 ? 0 : (int)((long)Math.Clamp(hero.hp, 0, full) * BuildingData.Untouched / full);
        hero.leftHPPrecent = Math.Min(hero.leftHPPrecent, left);
        return hero.leftHPPrecent;
    }
}
