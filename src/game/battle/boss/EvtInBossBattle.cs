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
        Fill(report.SendData, star, score, whole: false);
        BattleReports.AddSync(report);
    }

    /// <summary>The report's own keys; a whole one, for the record kept on disk, leaves the battle's news as they are.</summary>
    public static void Fill(JsonObject sendData, int star, int score, bool whole)
    {
        PlayerData opponent = VZPlayerManager.instance.Opponent;
        sendData["id"] = VZPlayerManager.instance.battleData.BattleID;
        sendData["tar"] = opponent.GUID;
        sendData["star"] = star;
        sendData["score"] = score;
        if (VZDataManager.SaveBossMap(whole) is { } buildings)
            sendData["build_list"] = buildings;
        if (opponent.NeedUpdateGold || whole)
            (sendData["gold"], opponent.NeedUpdateGold) = (opponent.GetGold(), opponent.NeedUpdateGold && whole);
        if (opponent.NeedUpdateFood || whole)
            (sendData["oil"], opponent.NeedUpdateFood) = (opponent.GetFood(), opponent.NeedUpdateFood && whole);
        if (WoundedHeroes(opponent, keepNews: whole) is { Count: > 0 } heroes)
            sendData["hero_list"] = heroes;
    }

    public static bool GetData(int code, JsonObject recvData, WWWMessage carrier) =>
        BattleReports.Read(code, recvData, carrier, SyncRefused, "BBattle");

    public override void response(int code) => GetData(code, RecvData, this);

    /// <summary>Every boss hero below its full hit points, in 255ths of them, however long ago it was hurt.</summary>
    internal static JsonObject WoundedHeroes(PlayerData opponent, bool keepNews = false)
    {
        var heroes = new JsonObject();
        foreach (var (id, hero) in opponent.heroDict)
        {
            int left = hero.IsDirty ? Share(hero) : hero.leftHPPrecent;
            hero.IsDirty &= keepNews;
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
