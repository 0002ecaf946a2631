/*
 * Shows one month or week card in one of three states: to be bought, to be claimed, or already
 * claimed. Init reads the state from the shared offer entry, where mCurScore holds the days left
 * and a mReceiveScore other than zero means claimed. Claims go through the window, while a
 * purchase goes from a prompt to the checkout and changes nothing here by itself.
 * PaySuccessCallBack later writes the bought state into the entry and runs Init again. Layout must
 * have built the card's objects before that.
 */
namespace Vantor.Events;

/// <summary>A month or week card: bought through the checkout, then claimed once a day while its days last.</summary>
public sealed class WelfareMonthCard : Component
{
    public const float Width = 160;
    public const float Height = 330;
    private const float TextWidth = Width - 32;
    private const int WeekDays = 7;
    private const int MonthDays = 30;

    private UILabelEx lblTitle = null!;
    private UILabelEx lblDesp00 = null!;
    private UILabelEx lblDesp01 = null!;
    private UILabelEx lblDay = null!;
    private SceneObject btnGet = null!;
    private SceneObject btnShop = null!;
    private SceneObject AlreadyGet = null!;
    /// <summary>
    /// Background of a week card; sliverPart is that of any other card, and Init shows exactly one
    /// of them.
    /// </summary>
    private SceneObject goldPart = null!;
    private SceneObject sliverPart = null!;
    private Image iconSptire = null!;
    private SceneObject normalPart = null!;
    private SceneObject giftPart = null!;
    private Image iconSpriteGift = null!;
    private UILabelEx lblNum = null!;
    private UILabelEx lblGiftInfo = null!;
    private WelfareUI mWelfareUI = null!;
    /// <summary>
    /// Null until Init has run, which is why the click handlers and the payment callback test it
    /// first.
    /// </summary>
    private WelfareData? mWelfareData;

    public WelfareData? Entry => mWelfareData;

    /// <summary>
    /// Goes by a fixed list of ids, so a new week card has to be added here or it gets the month
    /// look and 30 days.
    /// </summary>
    public static bool IsWeekCard(QVObjectID id) =>
        id is QVObjectID.WEL_WeekSub200 or QVObjectID.WEL_WeekSub300 or QVObjectID.WEL_WeekSub500;

    public void Init(WelfareData data, WelfareUI ui)
    {
        (mWelfareData, mWelfareUI) = (data, ui);
        Object.SetActive(true);
        Object.Name = $"{(int)data.mWelfareID}";
        bool week = IsWeekCard(data.mWelfareID);
        goldPart.SetActive(week);
        sliverPart.SetActive(!week);
        // The id's name is part of the text keys: the bare key is the name, and the endings Title
        // and Desp give the two descriptions. A missing text leaves its label empty.
        string key = "DAILY_" + data.mWelfareID;
        lblTitle.Text = L.GetString(key) ?? "";
        lblDesp00.Text = L.GetString(key + "Title") ?? "";
        lblDesp01.Text = L.GetString(key + "Desp") ?? "";
        // Exactly one of the three bottom parts is active after this, which matters because Layout
        // puts them at the same place. A bought card with a mReceiveScore of 0 shows the claim
        // button, and with 1 the claimed text.
        if (data.mStatus != WelFareStatus.Waiting)
        {
            btnShop.SetActive(false);
            btnGet.SetActive(data.mReceiveScore == 0);
            AlreadyGet.SetActive(data.mReceiveScore != 0);
            lblDay.Text = string.Format(L.DAILY_WEL_MonthLeftDay, data.mCurScore);
        }
        else
        {
            btnShop.SetActive(true);
            AlreadyGet.SetActive(false);
            btnGet.SetActive(false);
            // Before the purchase the label tells the full length of the card, not the days left.
            lblDay.Text = week ? L.DAILY_WEL_MonthDay7 : L.DAILY_WEL_MonthDay30;
        }
        var config = data.mConfigData;
        // Looks for a gift tied to the card's shop item; finding one swaps the normal picture for
        // the gift part with its count and gem text.
        var gift = VZPlayerManager.FindEmpireGiftConfig(
            config.shopID,
            VZPlayerManager.instance.mEmpireGiftConfigWelData
        );
        normalPart.SetActive(gift == null);
        giftPart.SetActive(gift != null);
        if (gift != null)
            (lblNum.Text, lblGiftInfo.Text) = (
                "x" + gift.count,
                string.Format(L.MSG_EmpireGiftInfo2, gift.gem, gift.count)
            );
        // Each part has its own icon, so the sprite must go to the one in the part just made
        // active.
        var icon = gift != null ? iconSpriteGift : iconSptire;
        icon.SetSpriteNameInRect(config.spriteName, 96, 96);
        icon.Object.LocalScale *= config.spriteScale;
    }

    public void OnClickGet()
    {
        if (mWelfareData != null)
            mWelfareUI.GetWelfareReward(mWelfareData.mWelfareID);
    }

    /// <summary>Asks, then buys the card's pack through the checkout; the payment notice finishes it.</summary>
    public void OnClickShop()
    {
        // Without an entry or a shop row there is no price to ask about, so the click does
        // nothing.
        if (mWelfareData == null || ShopItemDatabase.Data.GetTreasure(mWelfareData.mConfigData.shopID) is not { } pack)
            return;
        // Kept in a local so that the answer to the prompt buys what was asked about, even if the
        // card is filled with another entry meanwhile.
        var shopId = mWelfareData.mConfigData.shopID;
        DialogUI.InitComplexR(
            ok =>
            {
                // The row is looked up again because the prompt can stay open for a while; if it
                // is gone by then, nothing is bought.
                if (ok && ShopItemDatabase.Data.GetTreasure(shopId) is { } row)
                    new ShopItemDatabase.ItemTreasure(row).OnPurchase(null);
            },
            string.Format(L.DAILY_WEL_MonthBuyTips, pack.m_Now)
        );
    }

    public void PaySuccessCallBack()
    {
        if (mWelfareData == null)
            return;
        mWelfareData.mStatus = WelFareStatus.Ready;
        // Marks the card as claimed, so right after the payment it shows the claimed text and not
        // the claim button.
        mWelfareData.mReceiveScore = 1;
        // Sets the full 7 or 30 days rather than adding them to what was left.
        mWelfareData.mCurScore = IsWeekCard(mWelfareData.mWelfareID) ? WeekDays : MonthDays;
        Init(mWelfareData, mWelfareUI);
    }

    [Template("UI/Prefab/WelfareMonthCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<WelfareMonthCard>();
        var face = root.AddCard("Card", (0, 0, Width, Height));
        card.goldPart = face.AddImage("Gold", "tile-yellow", (0, 0, Width - 6, Height - 6)).Object;
        card.sliverPart = face.AddImage("Silver", "tile-blue", (0, 0, Width - 6, Height - 6)).Object;
        // Two lines, so that a long name keeps a size that reads on a card this narrow.
        card.lblTitle = face.AddParagraph(
            "Title",
            "",
            (0, 130, Width - 20, 50),
            Theme.Title with
            {
                Size = 20,
            },
            Pivot.Center
        );
        card.normalPart = face.AddGroup("Normal");
        card.iconSptire = card.normalPart.AddIcon("Icon", null, (0, 60, 84, 84));
        card.giftPart = face.AddGroup("Gift");
        card.iconSpriteGift = card.giftPart.AddIcon("Icon", null, (0, 66, 72, 72));
        card.lblNum = card.giftPart.AddText("Num", "", (40, 40, 50, 22), Theme.Number);
        card.lblGiftInfo = card.giftPart.AddParagraph("Info", "", (0, 14, Width - 20, 36), Theme.Tiny, Pivot.Center);
        // The texts keep clear of the card's edge, which is as wide on every screen.
        card.lblDesp00 = face.AddText("Desp00", "", (0, 4, TextWidth, 24), Theme.Light);
        // The day label's top edge is at -81 and this paragraph's bottom edge at -78, so a taller
        // paragraph would run into it.
        card.lblDesp01 = face.AddParagraph("Desp01", "", (0, -44, TextWidth, 68), Theme.Tiny, Pivot.Center);
        card.lblDay = face.AddText("Day", "", (0, -92, TextWidth, 22), Theme.Light);
        card.btnGet = face.AddButton("Get", nameof(L.DAILY_WEL_Get), (0, -134, 130, 46), card.OnClickGet).Object;
        card.btnShop = face.AddButton(
            "Shop",
            nameof(L.DAILY_WEL_Buy),
            (0, -134, 130, 46),
            card.OnClickShop,
            Tint.Orange
        ).Object;
        // Shares its place with the two buttons above, so Init must never leave two of the three
        // active.
        card.AlreadyGet = face.AddText(
            "AlreadyGet",
            nameof(L.DAILY_WEL_AleadyGet),
            (0, -134, 130, 30),
            Theme.Title with
            {
                Size = 22,
            }
        ).Object;
    }
}
