namespace Vantor.Data;

/// <summary>The allowance of one building kind at each town-centre level.</summary>
public class BuildingCountPreData
{
    public QVObjectID objectID;
    public int[] allowCount = [1, 1, 2, 2, 3, 3, 4, 4, 4];

    public int count => GetCount(TableScene.TownCenterLevel);
    public bool isMax => count == allowCount[^1];
    public int requirement => GetRequirement(TableScene.TownCenterLevel);

    public int GetCount(int level) => allowCount[Math.Clamp(level, 1, allowCount.Length) - 1];

    /// <summary>The next town-centre level that allows one more.</summary>
    public int GetRequirement(int level)
    {
        level = Math.Clamp(level, 1, allowCount.Length);
        for (int i = level; i < allowCount.Length; i++)
            if (allowCount[i] > allowCount[level - 1])
                return i + 1;
        return level + 1;
    }
}
