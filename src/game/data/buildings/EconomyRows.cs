namespace Vantor.Data;

public class TownCenterPredefinedData : BuildingBasePredefinedData<TownCenterUpgradePredefinedData>;

public class TownCenterUpgradePredefinedData : BuildingUpgradePredefinedData
{
    public int m_maxStoredGold;
    public int m_maxStoredFood;

    public int maxStoredGold => m_maxStoredGold;
    public int maxStoredFood => m_maxStoredFood;
}

/// <summary>Gold mines and farms.</summary>
public class CollectorPredefinedData : BuildingBasePredefinedData<CollectorUpgradePredefinedData>
{
    public float scale;
    public Resource collectResource;
}

public class CollectorUpgradePredefinedData : BuildingUpgradePredefinedData
{
    public int m_resourcePerHour;
    public int m_resourceMax;

    /// <summary>The amount at which the collect icon shows.</summary>
    public int resourceIconLimit;

    /// <summary>Housing space for troops in ambush.</summary>
    public float m_AmbVol;

    public int resourcePerHour => m_resourcePerHour;
    public int resourceMax => m_resourceMax;
}

public class StoragePredefinedData : BuildingBasePredefinedData<StorageUpgradePredefinedData>
{
    public Resource storageResource;
}

public class StorageUpgradePredefinedData : BuildingUpgradePredefinedData
{
    public int m_maxStored;

    public int maxStored => m_maxStored;
}

public class HutPredefinedData : BuildingBasePredefinedData<HutUpgradePredefinedData>
{
    /// <summary>The gem price of the next hut, by the number of huts owned less one.</summary>
    public int[] gemNeed = [];
}

public class HutUpgradePredefinedData : BuildingUpgradePredefinedData;
