/*
 * Offers the wall buttons: selecting a row, upgrading it and turning it, each handing the work to
 * the village or its prompt.
 */
namespace Vantor.Village;

/// <summary>Selects the wall's row; after a long press, only the walls of its level.</summary>
public sealed class BOSelectVol : BuildingOperate, IPressHandler
{
    private const float LongPress = 1;

    /// <summary>
    /// MaxValue means that no press is recorded: the time held then comes out hugely negative and
    /// counts as a short press.
    /// </summary>
    private float _pressTime = float.MaxValue;

    public override string type => nameof(Type.OPERATE_SelectVol);

    public void OnPress(bool pressed)
    {
        if (pressed)
            _pressTime = Time.Now;
    }

    public override void OnClick()
    {
        // Pressed at 10.0 and clicked at 11.2 gives 1.2 seconds, so only walls of the same level;
        // clicked at 10.4 gives the row.
        bool sameLevel = Time.Now - _pressTime >= LongPress;
        _pressTime = float.MaxValue;
        if (mBuilding.Alive())
            Village?.SelectVolBuilding(mBuilding, sameLevel);
    }
}

/// <summary>Offers to upgrade the selected row.</summary>
public sealed class BOMulUpgrade : BuildingOperate
{
    private int mUpgradeCost;

    public override string type => nameof(Type.OPERATE_MulUpgrade);

    public override void Init(QVBuilding? building)
    {
        base.Init(building);
        mUpgradeCost = Village?.mMulUpgradeCost ?? 0;
        // Shown here because a row is selected without a building, and LateUpdate calls no Refresh
        // then. It must follow base.Init, which hides the note.
        ShowPrice(Resource.RESOURCE_Gold, mUpgradeCost);
    }

    public override void OnClick() => VZGameManager.instance.gemPrompUI.ConfirmMultiUpgrade(mUpgradeCost);
}

/// <summary>Turns the selected row.</summary>
public sealed class BORotate : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_Rotate);

    public override void OnClick() => Village?.RotateVolBuilding();
}
