/*
 * Holds plain tables with no logic: reward rows that each carry their own per-level amounts, and
 * weights listed by a level difference. Both outer lists start empty rather than null.
 */
namespace Vantor.Scene;

/// <summary>The table of bonuses paid for a won raid.</summary>
public class BattleReward
{
    public List<RewardData> data = [];
    public List<TownCenterWeight> goldWeight = [];
    public int maxFood = 150000;

    public class RewardData
    {
        public int require;
        public string title = "";
        public List<LevelData> levelData = [];
    }

    public class LevelData
    {
        public int goldNum;
        public float foodPercent;
    }

    public class TownCenterWeight
    {
        public int levelDiff;
        public float weight;
    }
}
