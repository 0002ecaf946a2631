namespace Vantor.Data;

/// <summary>One building kind. The footprint is in cells, the solid area in thirds of a cell.</summary>
public abstract class BuildingBasePredefinedData
{
    public QVObjectID id;
    public string name = "";
    public float uiYOffset;
    public Resource buildResource;
    public int buildingWidth;
    public int buildingHeight;
    public int colliderWidth;
    public int colliderHeight;
    public int colliderCenterX;
    public int colliderCenterY;

    /// <summary>The kind is offered as a card in the defence-mode battle.</summary>
    public bool inDefmod;

    public abstract BuildingUpgradePredefinedData[] Levels { get; }
}

/// <summary>A building kind with level rows of one class, indexed by level from 0.</summary>
public abstract class BuildingBasePredefinedData<T> : BuildingBasePredefinedData
    where T : BuildingUpgradePredefinedData
{
    public T[] upgradeData = [];

    public override BuildingUpgradePredefinedData[] Levels => upgradeData;
}
