/*
 * Refills the magazine through a chain of dialogs that share mResourceType and mNeedResource.
 * FillResource sets both and warns if another resource would be replaced, FillResourceSure asks
 * about the price, and FillResourceHandle either pays or prepares an exchange for diamonds.
 * Exchange takes up the chain from there, and Load ends it by filling the magazine. FillResource
 * has to come first, as the later steps rely on the two fields.
 */
namespace Vantor.Buildings;

// Filling the magazine in the home village, one dialog after another.
public sealed partial class BombTower : GemPromptBox.IExchangeResource
{
    // The refill that the dialogs are about. It touches the magazine only once it is paid for.
    private Resource mResourceType = Resource.RESOURCE_None;
    private int mNeedResource;

    public void FillResource(Resource type)
    {
        GetResourceCost(type, out _, out int capacity);
        (mResourceType, mNeedResource) = (type, capacity);
        if (mBTData is { resourceNum: > 0 } held)
        {
            if (held.resourceType != type)
            {
                // The old load is not credited, so mNeedResource stays at the full capacity. The
                // answer goes on to FillResourceSure.
                DialogUI.InitComplexR(
                    FillResourceSure,
                    Describe(L.MSG_FillWarningExchange, held.resourceNum, held.resourceType)
                );
                return;
            }
            // Only the gap is paid for: 30 held of 100 costs 70, and a magazine above capacity
            // costs 0.
            mNeedResource = Math.Max(capacity - held.resourceNum, 0);
        }
        FillResourceSure(true);
    }

    public void FillResourceSure(bool ret)
    {
        if (ret)
            DialogUI.InitComplexR(FillResourceHandle, Describe(L.MSG_FillWarning, mNeedResource, mResourceType));
    }

    public void FillResourceHandle(bool ret)
    {
        if (!ret || Home is not { } village)
            return;
        // HasEnoughResource takes a change to the stock, so a cost is passed as a negative number.
        if (village.HasEnoughResource(mResourceType, -mNeedResource))
        {
            OnResourceCheckOk();
            return;
        }
        // Crystals are the server's to count, so their exchange is offered here and settled by the server.
        if (mResourceType == Resource.RESOUECE_Red)
        {
            int missing = mNeedResource - EmpireTaskExtraData.EventScore;
            GemPromptBox.instance?.NeedMoreRes(mResourceType, missing, QVUtility.ConvertResourceToGem(missing));
        }
        GemPromptBox.SetExchangeCallback(this);
    }

    public void Exchange(Resource resource, int gemNum, int resourceNum)
    {
        if (Home is not { } village || !village.HasEnoughResource(Resource.RESOURCE_Diamond, -gemNum))
            return;
        if (resource == Resource.RESOUECE_Red)
        {
            VZGameManager.instance.gemPrompUI.OnClickClose();
            QVGameManager.instance.ServerCheckRed(mNeedResource, gemNum);
            Load();
            return;
        }
        // What was bought is added before OnResourceCheckOk takes the full need: with 40 in stock
        // and 70 needed, buying 30 ends at 0.
        village.ChangeResource(Resource.RESOURCE_Diamond, -gemNum, QVUtility.EXR(resource));
        village.ChangeResource(resource, resourceNum, ChangeReason.Bought);
        VZGameManager.instance.gemPrompUI.OnClickClose();
        OnResourceCheckOk();
    }

    public void OnResourceCheckOk()
    {
        Home!.ChangeResource(mResourceType, -mNeedResource, ChangeReason.TowerFilled);
        Load();
    }

    /// <summary>Fills the magazine with what has been paid for.</summary>
    private void Load()
    {
        // Sets the magazine to capacity and does not add mNeedResource, since that already left
        // out what was held.
        GetResourceCost(mResourceType, out _, out int capacity);
        (mBTData!.resourceType, mBTData.resourceNum) = (mResourceType, capacity);
        mDirty = true;
        // The shot cost, the capacity and the icon depend on the loaded resource, so they are
        // derived again.
        InitWithPredefinedData();
        QVGlobal.instance.dialogUI.InitSimple(L.MSG_FillComplete);
        HideOperateHint();
    }

    private static string Describe(string format, int amount, Resource resource) =>
        string.Format(format, amount, WyxUIUtility.ConvertResourceType(resource));
}
