namespace Vantor.UI;

/// <summary>The one window that asks before anything precious is spent. A new question replaces the one it shows.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class GemPromptBox : WyxUIBase
{
    private static GemPromptBox? _instance;

    private Resource mResource;
    private int mGemNum;
    private int mResourceNum;
    private IConfirmUseDiamond? mConfirmHandler;
    private IExchangeResource? mExchangeHandler;
    private QVObjectID mRecoverHeroID;

    // The selection may move on while the question stands.
    private QVBuilding? mCancelledBuilding;

    /// <summary>A purchase. The prompt takes its diamonds, unless the class is marked as paid by the server.</summary>
    public interface IConfirmUseDiamond
    {
        /// <summary>The price, in the currency that the prompt names.</summary>
        int payDiamondCount { get; }

        void Confirm();
    }

    public interface IConfirmUseDiamondWR
    {
        /// <summary>The reason code that the diamonds are booked under.</summary>
        int UDR();
    }

    /// <summary>Buys missing gold or food. It takes the diamonds and closes the prompt itself.</summary>
    public interface IExchangeResource
    {
        void Exchange(Resource resource, int gemNum, int resourceNum);
    }

    /// <summary>Null outside the game scene.</summary>
    public static GemPromptBox? instance => WyxUIUtility.GetWindow(ref _instance);

    public static void SetExchangeCallback(IExchangeResource callback) => instance?.mExchangeHandler = callback;

    /// <summary>
    /// The usual answer of an exchange handler: buys what is missing with diamonds, closes the prompt and tries the
    /// purchase again; without the diamonds it opens the gem shop instead.
    /// </summary>
    public static void BuyMissingAndRetry(Resource resource, int gemNum, int resourceNum, Action retry)
    {
        var prompt = instance;
        if (VZPlayerManager.Me.GetGem() < gemNum)
        {
            prompt?.EnterGemShop();
            return;
        }
        var village = QVCamera.instance.buildSceneManager;
        village.ChangeResource(Resource.RESOURCE_Diamond, -gemNum, QVUtility.EXR(resource));
        village.ChangeResource(resource, resourceNum, ChangeReason.Bought);
        prompt?.OnClickClose();
        retry();
    }

    public void ConfirmUseDiamond(IConfirmUseDiamond callback, string msg) =>
        Ask(confirmUseDiamond, Resource.RESOURCE_Diamond, callback, msg);

    public void ConfirmBuyWithDiamond(IConfirmUseDiamond callback, string itemName) =>
        ConfirmUseDiamond(callback, string.Format(L.WM_USEDIAMOND, itemName));

    public void ConfirmUseStar(IConfirmUseDiamond callback, string msg) =>
        Ask(confirmUseStar, Resource.RESOURCE_StarCoin, callback, msg);

    public void ConfirmUseRed(IConfirmUseDiamond callback) =>
        Ask(confirmUseRed, Resource.RESOUECE_Red, callback, L.WM_USERED);

    public void ConfirmUseMedal(IConfirmUseDiamond callback) =>
        Ask(confirmUseMedal, Resource.RESOUECE_Medal, callback, L.WM_UseMedal);

    public void NeedMoreRes(Resource type, int resourceNum, int gemNum)
    {
        (mResource, mResourceNum, mGemNum) = (type, resourceNum, gemNum);
        Show(needMoreResRoot);
        needMoreResRoot.Picture.SpriteName = type switch
        {
            Resource.RESOURCE_Food => "food-sack",
            Resource.RESOUECE_Red => "ruby",
            _ => "gold-sack",
        };
        needMoreResRoot.Message.Text = $"{L.WM_BUYMISS} {resourceNum} {WyxUIUtility.ConvertResourceType(type)}";
        needMoreResRoot.SetPrice(Resource.RESOURCE_Diamond, $"{gemNum}");
    }

    public void EnterGemShop() => Show(enterGemShopRoot);

    public void FreeUpBuilder(int gemNum)
    {
        Show(freeUpBuilderRoot);
        freeUpBuilderRoot.SetPrice(Resource.RESOURCE_Diamond, $"{gemNum}");
    }

    /// <param name="orgNum">The price before any discount.</param>
    public void RecoverHeroHP(QVObjectID objectID, int gemNum, int orgNum)
    {
        mRecoverHeroID = objectID;
        Show(recoverHeroHPRoot);
        recoverHeroHPRoot.Picture.SpriteName = QVUtility.GetHeroIconName(objectID);
        recoverHeroHPRoot.SetPrice(
            Resource.RESOURCE_Diamond,
            gemNum < orgNum ? $"{orgNum}➨[00ff00]{gemNum}[-]" : $"{gemNum}"
        );
    }

    public void ConfirmMultiUpgrade(int resNum)
    {
        Show(confirmMulUpgradeRoot);
        confirmMulUpgradeRoot.SetPrice(Resource.RESOURCE_Gold, $"{resNum}");
    }

    /// <summary>Asks before the work on this building is called off; a building still being built is level 0.</summary>
    public void CancelUpgrade(QVBuilding building)
    {
        mCancelledBuilding = building;
        Show(cancelUpgradeRoot);
        bool built = building.level == 0;
        _frame.Title.SetText(built ? nameof(L.MSG_CANCELBUILDTITLE) : nameof(L.MSG_CANCELUPGRADETITLE));
        cancelUpgradeRoot.Message.Text = built ? L.MSG_CANCELBUILD : L.MSG_CANCELUPGRADE;
    }

    private void Ask(Question question, Resource currency, IConfirmUseDiamond handler, string message)
    {
        mConfirmHandler = handler;
        Show(question);
        question.Message.Text = message;
        question.SetPrice(currency, $"{handler.payDiamondCount}");
    }

    /// <summary>A question stands over the window that asked it, so that declining it goes back there.</summary>
    private void Show(Question question)
    {
        Open(closeOther: false);
        foreach (Question other in _questions)
            other.Root.SetActive(other == question);
        _frame.Title.SetText(question.Title);
    }

    private static void Forget() => _instance = null;
}
