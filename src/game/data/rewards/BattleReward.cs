namespace Vantor.Data;

/// <summary>The table "BattleReward": the bonus that a won raid pays in each league.</summary>
public class BattleReward : GameTable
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
