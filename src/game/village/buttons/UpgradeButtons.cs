/*
 * Offers the buttons around a building's upgrade: its figures, starting, cancelling, finishing or
 * speeding up the work, clearing an obstacle and selling a decoration. Buttons with a price redraw
 * it in Refresh through ShowPrice, which makes a new text only when the price or its affordability
 * changes. Most clicks only open a window or prompt for the bound building, once it is known to be
 * alive; clearing and selling go through the village and act on its current selection instead.
 */
namespace Vantor.Village;

/// <summary>Opens the building's figures.</summary>
public sealed class BOInfo : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_Info);

    public override void OnClick()
    {
        if (mBuilding.Alive())
            VZGameManager.instance.buildingInfoUI.Init(mBuilding);
    }
}

/// <summary>Opens the building's upgrade page.</summary>
public sealed class BOUpgrade : BuildingOperate
{
    /// <summary>
    /// The result of the last ShowPrice, handed to the upgrade page on a click, so it is as fresh
    /// as the last Refresh.
    /// </summary>
    private bool mEnoughResource;

    public override string type => nameof(Type.OPERATE_Upgrade);

    public override void OnClick()
    {
        if (mBuilding.Alive())
            VZGameManager.instance.buildingInfoUI.InitUpgradeUI(mBuilding, mEnoughResource);
    }

    protected override void Refresh(QVBuilding building) =>
        mEnoughResource = ShowPrice(building.upgradeResource, building.upgradeCost);
}

/// <summary>Offers to call off the work on a building.</summary>
public sealed class BOCancel : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_Cancel);

    public override void OnClick()
    {
        if (mBuilding.Alive())
            VZGameManager.instance.gemPrompUI.CancelUpgrade(mBuilding);
    }
}

/// <summary>Finishes the work on a building for diamonds.</summary>
public sealed class BOFinishNow : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_FinishNow);

    public override void OnClick()
    {
        if (mBuilding.Alive())
            Village?.FinishNow_Upgrade(mBuilding);
    }

    protected override void Refresh(QVBuilding building)
    {
        // The price follows the remaining time down; once that reaches 0 the last price stays on
        // the plate.
        if (building.upgradeLeftTime > 0)
            ShowPrice(Resource.RESOURCE_Diamond, QVUtility.ConvertTimeToGem(building.upgradeLeftTime));
    }
}

/// <summary>Shortens the work on a building with items.</summary>
public sealed class BOBuildSpeedUp : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_BuildSpeedUp);

    public override void OnClick()
    {
        if (mBuilding.Alive())
            VZGameManager.instance.buildUI.mBuildSpeedUI.Init(mBuilding);
    }
}

/// <summary>Clears an obstacle.</summary>
public sealed class BORemove : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_Remove);

    /// <summary>
    /// Removal shares the village's Upgrade, which accepts a building that is offered either
    /// Upgrade or Remove.
    /// </summary>
    public override void OnClick() => Village?.Upgrade();

    protected override void Refresh(QVBuilding building) => ShowPrice(building.upgradeResource, building.upgradeCost);
}

/// <summary>Gives up a decoration.</summary>
public sealed class BOSell : BuildingOperate
{
    public override string type => nameof(Type.OPERATE_Sell);

    public override void OnClick() => DialogUI.InitComplexR(OnAnswer, L.MSG_ZeroSell);

    /// <summary>
    /// Runs when the dialog is answered, so it sells what is selected then, not necessarily what
    /// was selected at the click.
    /// </summary>
    private static void OnAnswer(bool ok)
    {
        if (ok)
            Village?.Sell();
    }
}
