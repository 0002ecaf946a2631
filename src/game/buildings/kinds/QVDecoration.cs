/*
 * Prices a placed ornament from the decoration tables and, where its level row names an effect,
 * attaches that effect, whose maximum is also the size of the diamond reserve.
 * InitWithPredefinedData has to run first, since the gem values depend on the effect that it
 * stores. Selling and filling then work from those values: a sale for diamonds ends in a later
 * callback, and a fill ends in the nested confirmation class. Placing and removing also keep the
 * village's count of letter ornaments.
 */
namespace Vantor.Buildings;

/// <summary>A decoration. Some hold a reserve of diamonds that pays for traps or heroes during a raid.</summary>
public class QVDecoration : QVBuilding
{
    private DecorationBinefitData? mBineFitData;

    public override UIDClass uIDClass => UIDClass.Decoration;

    /// <summary>The diamonds in the reserve, the most that it holds, and what a refill costs.</summary>
    public int curGemValue => (BuildingData as SpcDecorationData)?.leftResource ?? 0;
    public int maxGemValue => mBineFitData?.bineFit.maxValue ?? 0;
    public int useGemValue => maxGemValue - curGemValue;

    public override void InitWithPredefinedData()
    {
        DecorationPreData table = QVUtility.GetDecorationPreData();
        DecorationBasePreData kind = table.GetData(objectID) ?? throw new ObjectNotDefinedException(objectID);
        ReadKind(kind);
        // Cleared before the level is looked at, so a level without a row or an effect leaves
        // maxGemValue at 0 even if an earlier run had set one.
        mBineFitData = null;
        if (table.GetUpgradeData(objectID, level) is not { } row)
        {
            upgradeCost = kind.buildCost;
            return;
        }
        ReadPrice(row);
        if (row.effect == null)
            return;
        mBineFitData = new DecorationBinefitData { bineFit = row.effect, mBuild = this };
        if (ActiveScene is VZBattleSceneManager or VZReplaySceneManager)
            Owner.mGDecBinefit.Add(mBineFitData);
    }

    public override void ConfirmBuild()
    {
        base.ConfirmBuild();
        CountLetter(1);
    }

    /// <summary>One that was bought with diamonds goes only when the server has agreed.</summary>
    public void Sell()
    {
        Home?.ChangeResource(upgradeResource, sellPrice, ChangeReason.Sold, true);
        // Any resource but diamonds lets the building go at once; for diamonds the deletion is
        // reported first, and the building stays until GemCheckComplete takes it away.
        if (upgradeResource != Resource.RESOURCE_Diamond)
        {
            TakeAway();
            return;
        }
        ReportDeleted();
        ProcessingMask.Show();
        QVGameManager.instance.UseGemCheck((Action)GemCheckComplete);
    }

    public void GemCheckComplete()
    {
        TakeAway();
        ProcessingMask.Hide();
    }

    public void FillDiamond()
    {
        // A full reserve needs no refill: at 120 of 500 the price is 380, at 500 it is 0 and
        // nothing is asked.
        if (useGemValue <= 0 || BuildingData is not SpcDecorationData reserve)
            return;
        GemPromptBox prompt = VZGameManager.instance.gemPrompUI;
        if (Me.GetGem() < useGemValue)
            prompt.EnterGemShop();
        else
            prompt.ConfirmBuyWithDiamond(
                new CConfirmUseDiamond(this, reserve, useGemValue),
                WyxUIUtility.ConvertToObjectName(objectID)
            );
    }

    private void TakeAway()
    {
        Demolish();
        CountLetter(-1);
    }

    private void CountLetter(int change)
    {
        if (QVUtility.IsLetterDecoration(objectID))
            Home?.CachedLetterCount += change;
    }

    private sealed class CConfirmUseDiamond(QVDecoration building, SpcDecorationData reserve, int count)
        : GemPromptBox.IConfirmUseDiamond,
            GemPromptBox.IConfirmUseDiamondWR
    {
        public int payDiamondCount => count;

        public int UDR() => ChangeReason.ReserveFilled;

        public void Confirm()
        {
            reserve.leftResource += count;
            building.Dirty = true;
        }
    }
}
