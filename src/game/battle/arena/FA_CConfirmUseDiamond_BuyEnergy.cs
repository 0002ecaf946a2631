using CustomAttributes;

namespace Quorvane;

/// <summary>Buys attack chances once the player agrees to the price; the server takes the diamonds.</summary>
[PayByServerInterface]
public sealed class FA_CConfirmUseDiamond_BuyEnergy(Action<bool>? callback) : GemPromptBox.IConfirmUseDiamond
{
    private readonly Action<bool>? _callback = callback;

    public int payDiamondCount => PvPPredefinedData.Instance.buyDiamondCount;

    /// <summary>Opens the prompt, whose message names the chances that a purchase gives.</summary>
    public static void Ask(Action<bool>? callback) =>
        GemPromptBox.instance?.ConfirmUseDiamond(
            new FA_CConfirmUseDiamond_BuyEnergy(callback),
            string.Format(L.IBT_PURCHASEENERGYTIP, PvPPredefinedData.Instance.buyChallengeCount)
        );

    public void Confirm()
    {
        if (!QVCamera.instance.buildSceneManager.HasEnoughResource(Resource.RESOURCE_Diamond, -payDiamondCount))
            return;
        _ = new EvtPurchaseColosseoChallengeTicket(
            ProcessingMask.Until<int>(code =>
            {
                if (code == 0)
                    _callback?.Invoke(true);
                else if (code == EvtPurchaseColosseoChallengeTicket.TooFewGems)
                    QVGlobal.instance.dialogUI.InitSimple(L.SCM_NOTENOUGHDIOMAND);
            })
        );
    }
}
