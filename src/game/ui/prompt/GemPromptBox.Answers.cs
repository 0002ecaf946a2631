/*
 * Turns a press on one of the prompt's buttons into its effect, using the fields that the asking
 * methods filled before the question was shown. Apart from the resource exchange, each answer
 * closes the prompt itself, then hands over to the village, the shop or the waiting handler.
 * Handlers and the building to cancel are cleared as they are taken, so that an answer cannot be
 * given twice.
 */
using CustomAttributes;

namespace Vantor.UI;

// What the prompt's buttons do.
public sealed partial class GemPromptBox
{
    private static VZBuildSceneManager Home => QVCamera.instance.buildSceneManager;

    public void OnClickClose() => Close(false);

    /// <summary>The window that asked stands under the prompt, so declining only closes it.</summary>
    private void OnCancel()
    {
        Close(false);
        mConfirmHandler = null;
    }

    private void UseDiamond()
    {
        // A shortfall ends here, with the prompt already closed and the handler forgotten. A price
        // of 30 is checked, and later booked, as a change of -30.
        if (
            TakeConfirmHandler() is not { } handler
            || !Home.HasEnoughResource(Resource.RESOURCE_Diamond, -handler.payDiamondCount)
        )
            return;
        if (!handler.GetType().IsDefined(typeof(PayByServerInterfaceAttribute), inherit: true))
        {
            // A handler that gives no reason code is booked under 0.
            int reason = (handler as IConfirmUseDiamondWR)?.UDR() ?? 0;
            Home.ChangeResource(Resource.RESOURCE_Diamond, -handler.payDiamondCount, reason);
        }
        handler.Confirm();
    }

    /// <summary>Crystals, medals and star coins are charged by the handler.</summary>
    private void UseStar() => TakeConfirmHandler()?.Confirm();

    // A handler is forgotten before it runs, since it may ask the next question.
    private IConfirmUseDiamond? TakeConfirmHandler()
    {
        Close(false);
        (var handler, mConfirmHandler) = (mConfirmHandler, null);
        return handler;
    }

    private void GemExchangeResource()
    {
        if (mExchangeHandler is not { } handler)
            return;
        // Cleared and copied before the call, because Exchange may raise a new question that
        // overwrites these fields, while the log below must still describe this purchase.
        mExchangeHandler = null;
        (Resource resource, int price) = (mResource, mGemNum);
        handler.Exchange(resource, price, mResourceNum);
        FlurryManager.LogEvent(
            FlurryManager.EventType.ExchangeResource,
            $"{VZBuildSceneManager.MyTowncenterLevel}",
            $"{resource}",
            $"{price}"
        );
    }

    private void EnterShop()
    {
        Home.CancelBuild();
        Close(false);
        ShopUI.Init(ShopUI.Catalog.Treasure);
    }

    private void FreeUp()
    {
        Close(false);
        Home.FreeUpBuilder();
    }

    private void RecoverHP()
    {
        Close(false);
        Home.RecoverHeroHP(mRecoverHeroID);
    }

    private void MultiUpgrade()
    {
        Close(false);
        Home.Upgrade();
    }

    private void Canceled()
    {
        Close(false);
        (var building, mCancelledBuilding) = (mCancelledBuilding, null);
        // The building may have gone while the question stood.
        if (building.Alive())
            Home.CancelUpgrade(building);
    }
}
