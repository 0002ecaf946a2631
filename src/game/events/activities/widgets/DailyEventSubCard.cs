/*
 * Draws the discount page's cards: DailyEventSubCard for a discount that is running and
 * DailyEventSubCardS for one still to come. For each, Init stores the event, fills the texts,
 * picks the icon through the shared SetIcon and calls Update once. Update then keeps the countdown
 * going and, when the event leaves the state its card stands for, asks the open AcUI to redraw the
 * page. Only the running card shows a price or percentage and has a button that leads elsewhere.
 */
using System.Globalization;
using static Vantor.Data.DiscountEventType;

namespace Vantor.Events;

/// <summary>A running discount: what it applies to, the old and new price or the percentage, its time and a way there.</summary>
public sealed class DailyEventSubCard : Component
{
    public const float Width = 620;
    public const float Height = 148;

    private UILabelEx eventTitle = null!;
    private UILabelEx eventDesp = null!;
    /// <summary>
    /// Two icons, one beside the old price and one beside the new, which SetResourceIcon keeps on
    /// the same currency.
    /// </summary>
    private Image[] resourceIcon = [];
    private UILabelEx leftTime = null!;
    private SceneObject resourcePart = null!;
    private UILabelEx beforeCost = null!;
    private UILabelEx afterCost = null!;
    private SceneObject discountPart = null!;
    private UILabelEx discountValue = null!;
    private SceneObject empireGiftPart = null!;
    private Image iconTitle = null!;
    private SceneObject avaterRoot = null!;
    private UILabelEx lblNum = null!;
    /// <summary>
    /// Null until Init, and Update does nothing while it is.
    /// </summary>
    private DiscntEventData mEvtData = null!;

    public DiscntEventData Event => mEvtData;

    public void Init(DiscntEventData data)
    {
        mEvtData = data;
        var (type, target) = (data.eventType, data.targetID);
        // The enum member's name is part of the text key, as in DAILY_ShopGemDiscountTitle, so
        // renaming a member also changes which texts are looked up.
        string key = "DAILY_" + type;
        // A discount on every target has no single object to name, so the texts are formatted with
        // an empty name.
        string name = target == DiscntEventData.EveryTarget ? "" : WyxUIUtility.ConvertToObjectName(target);
        eventTitle.Text = Format(key + "Title", name);
        // A recovery discount on one hero has a sentence of its own; the other cases find theirs
        // by key.
        eventDesp.Text =
            type == HeroRecoverDiscount && target != DiscntEventData.EveryTarget
                ? string.Format(L.DAILY_HeroRecoverSingleDesp, name)
                : Format(key + "Desp", name);
        // The gift, price and percentage parts share one column, so each path shows its own part
        // and hides the other two.
        if (type == EmpireGiftDiscount)
        {
            empireGiftPart.SetActive(true);
            resourcePart.SetActive(false);
            discountPart.SetActive(false);
        }
        else
        {
            empireGiftPart.SetActive(false);
            if (data.discountType != DiscntEventData.FixedPrice)
                ShowPercentage(data);
            else
                ShowPrice(data);
        }
        SetIcon(type, target, iconTitle, avaterRoot, lblNum);
        // Sets the time at once, so the card doesn't show an empty countdown until the next
        // update.
        Update();
    }

    /// <summary>
    /// A missing text becomes an empty string, because string.Format throws on a null format.
    /// </summary>
    private static string Format(string key, string name) => string.Format(L.GetString(key) ?? "", name);

    private void ShowPercentage(DiscntEventData data)
    {
        discountPart.SetActive(true);
        resourcePart.SetActive(false);
        // Production events show the value as a percentage, so 20 gives 20%. The others show a
        // tenth of it with at most one decimal: 75 gives 7.5 and 80 gives 8. The invariant culture
        // keeps the decimal point the same in every locale.
        discountValue.Text = data.eventType is GoldProductUp or FoodProductUp
            ? string.Format(L.DAILY_ProductTips, data.discountValue + "%")
            : string.Format(
                L.DAILY_DiscountTips,
                (data.discountValue / 10f).ToString("0.#", CultureInfo.InvariantCulture)
            );
        // The currency follows from the event where it is fixed; other events take the training
        // resource of their target, if it is a single trainable one. Null leaves the icons as they
        // are.
        var resource = data.eventType switch
        {
            HeroRecoverDiscount or ChallengeDiscount or ShopGemDiscount => Resource.RESOURCE_Diamond,
            ShopRedDiscount => Resource.RESOUECE_Red,
            ShopMedalDiscount => Resource.RESOUECE_Medal,
            GoldProductUp => Resource.RESOURCE_Gold,
            FoodProductUp => Resource.RESOURCE_Food,
            _ when data.targetID != DiscntEventData.EveryTarget && Trainables.IsTrainable(data.targetID) => Trainables
                .RowOf(data.targetID)
                .trainingResType,
            _ => (Resource?)null,
        };
        if (resource is { } shown)
            SetResourceIcon(shown);
    }

    private void ShowPrice(DiscntEventData data)
    {
        resourcePart.SetActive(true);
        discountPart.SetActive(false);
        // For a fixed price the discount value is the new price itself, not a reduction.
        afterCost.Text = $"{data.discountValue}";
        // Blanked first, so an event without an old price below doesn't keep the text of an
        // earlier one.
        beforeCost.Text = "";
        var target = data.targetID;
        // The old price comes from the source that fits the event: the training row, the next
        // challenge try or the shop's own lists. The guard covers all five types in the first arm,
        // so a target that is general or can't be trained ends at null. A shop lookup that finds
        // nothing still gives the currency, with an empty price. The two upgrade events use a
        // fixed 12.
        var shop = ShopItemDatabase.Data;
        (Resource Icon, string Cost)? before = data.eventType switch
        {
            ArmyCostDiscount
            or MagicCostDiscount
            or HeroRecoverDiscount
            or GoldProductUp
            or FoodProductUp when target != DiscntEventData.EveryTarget && Trainables.IsTrainable(target) => (
                Trainables.RowOf(target).trainingResType,
                $"{Trainables.LevelRowOf(target).trainingPrice}"
            ),
            ChallengeDiscount => (Resource.RESOURCE_Diamond, $"{PaidBattleStart.NextTryPrice()}"),
            ShopGemDiscount => (Resource.RESOURCE_Diamond, $"{shop.GetItemGiftData(target)?.price}"),
            ShopRedDiscount => (Resource.RESOUECE_Red, $"{shop.GetItemExchangeData(target)?.mCrystalNum}"),
            ShopMedalDiscount => (Resource.RESOUECE_Medal, $"{shop.GetItemExchangeMedalData(target)?.mCrystalNum}"),
            ArmyUpDiscount or MagicUpDiscount => (Resource.RESOURCE_Diamond, "12"),
            _ => null,
        };
        // This pattern matches only when there is a value, so null skips both the icon and the old
        // price.
        if (before is var (icon, cost))
        {
            SetResourceIcon(icon);
            beforeCost.Text = cost;
        }
    }

    public void SetResourceIcon(Resource resource)
    {
        foreach (var icon in resourceIcon)
            icon.SpriteName = WyxUIUtility.ConvertResourceType2Constant(resource);
    }

    /// <summary>
    /// Static, with the widgets passed in, so that both kinds of card can use it.
    /// </summary>
    public static void SetIcon(DiscountEventType type, QVObjectID target, Image icon, SceneObject root, UILabelEx count)
    {
        var shop = ShopItemDatabase.Data;
        // The local functions below set the count and the scale while the switch picks a sprite,
        // so both must be read after it.
        int num = 0;
        float? scale = null;
        bool every = target == DiscntEventData.EveryTarget;
        // Order matters: the arms for every target stand before those for one item, which need a
        // real ID to look up. Ruby and medal items take two steps, from the exchange row to its
        // m_Id and from there to the gift that holds the icon and count. A cost discount on every
        // target matches no arm but the last and gets an empty sprite name.
        string? sprite = type switch
        {
            ArmyCostDiscount or MagicCostDiscount when !every => ThemeAtlas.IconOf(target),
            HeroRecoverDiscount when every => Scaled("TeckRecover", 1.2f),
            HeroRecoverDiscount => QVUtility.GetHeroIconName(target),
            ChallengeDiscount => "V2-Rank7",
            ArmyUpDiscount or MagicUpDiscount => "V2-IconClock",
            ShopGemDiscount or ShopRedDiscount or ShopMedalDiscount when every => "V2-Shop",
            ShopGemDiscount => Gift(shop.GetItemGiftData(target)),
            ShopRedDiscount => Gift(shop.GetItemGiftData(shop.GetItemExchangeData(target)?.m_Id ?? QVObjectID.None)),
            ShopMedalDiscount => Gift(
                shop.GetItemGiftData(shop.GetItemExchangeMedalData(target)?.m_Id ?? QVObjectID.None)
            ),
            GoldProductUp => "V2_IconGold",
            FoodProductUp => "V2_IconApple",
            EmpireGiftDiscount => Scaled("RedBox", 1.4f),
            _ => "",
        };
        icon.SpriteName = sprite;
        // Only the arms that use Scaled or Gift set a scale; the others leave the group's scale
        // alone.
        if (scale is { } s)
            root.LocalScale = new(s, s, 1);
        count.Text = Utility.ToCountString(num);

        string Scaled(string name, float by)
        {
            scale = by;
            return name;
        }

        // A missing gift gives a count of 0 and a null sprite name instead of failing.
        string? Gift(ShopItemPredefinedData.ItemGift? gift)
        {
            scale = 0.9f;
            num = gift?.num ?? 0;
            return gift?.m_Icon;
        }
    }

    /// <summary>The time to the end; once over, the discount page is drawn again without this card.</summary>
    protected override void Update()
    {
        // Update can run before Init has supplied an event.
        if (mEvtData == null)
            return;
        // The state is checked on each update, so expiry needs no timer of its own. A card whose
        // window isn't open asks for no redraw.
        if (mEvtData.isCurEvent)
            leftTime.Text = QVUtility.ConvertToStringShort(mEvtData.endTime - (int)QVGlobal.ServerTimeStamp, "");
        else if (AcUI.Instance is { } window && WyxUIBase.IsOpenedUI(window))
            window.RefreshDiscountPage();
    }

    /// <summary>Leads to where the discount applies.</summary>
    public void OnGoClick()
    {
        // The activities window closes before the target opens. An event type without a case
        // below, such as GoldProductUp, does no more than this.
        if (AcUI.Instance is { } window && WyxUIBase.IsOpenedUI(window))
            window.Close(true);
        switch (mEvtData.eventType)
        {
            case ArmyCostDiscount or ArmyUpDiscount:
                ArmyUI.instance?.Display(ArmyUI.TroopTab);
                break;
            case MagicCostDiscount or MagicUpDiscount:
                // Magic has the tab right after the troops.
                ArmyUI.instance?.Display(ArmyUI.TroopTab + 1);
                break;
            case HeroRecoverDiscount:
                ArmyUI.instance?.Display(ArmyUI.OverviewTab);
                break;
            case ChallengeDiscount:
                Guild.EmpireAndRankUI.instance?.Init(Guild.EmpireAndRankUI.Page.TopPlayers);
                break;
            case ShopGemDiscount:
                ShopUI.Init(ShopUI.Catalog.Diamond);
                break;
            case ShopRedDiscount:
                ShopUI.Init(ShopUI.Catalog.Ruby);
                break;
            case ShopMedalDiscount:
                ShopUI.Init(ShopUI.Catalog.Medal);
                break;
            case EmpireGiftDiscount:
                ShopUI.Init(ShopUI.Catalog.Treasure);
                break;
        }
    }

    [Template("UI/Prefab/DailyEventSubCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<DailyEventSubCard>();
        var face = root.AddCard("Card", (0, 0, Width, Height));
        var local = new Box(0, 0, Width, Height);
        face.AddImage("IconBg", "slot-yellow", (-Width / 2 + 70, 0, 110, 110));
        // The icon and its count share this group, so the scale from SetIcon resizes them together
        // around the slot's middle.
        card.avaterRoot = face.AddGroup("Avater", -Width / 2 + 70, 0);
        card.iconTitle = card.avaterRoot.AddIcon("Icon", null, (0, 0, 90, 90));
        card.lblNum = card.avaterRoot.AddText("Num", "", (30, -34, 50, 22), Theme.Number, Pivot.Right);
        // The text column stops short of the price column on the right.
        card.eventTitle = face.AddText("Title", "", (-27, 46, 290, 30), Theme.Heading, Pivot.Left);
        card.eventDesp = face.AddParagraph("Desp", "", (-27, 4, 290, 44), Theme.Body, Pivot.Left);
        face.AddIcon("Clock", "clock", (-170, -44, 24, 24));
        card.leftTime = face.AddText("LeftTime", "", (-50, -44, 220, 24), Theme.Small, Pivot.Left);

        // Only the X of this box is used; each part in the column sets its own height.
        var price = local.Right(180).Move(-10, 20);
        card.resourcePart = face.AddGroup("Resource");
        card.beforeCost = card.resourcePart.AddText(
            "Before",
            "",
            (price.X + 10, 42, 100, 26),
            Theme.Small,
            Pivot.Right
        );
        card.resourcePart.AddImage("Strike", "white", (price.X - 30, 42, 84, 2), Theme.Bad);
        card.afterCost = card.resourcePart.AddText("After", "", (price.X + 10, 8, 100, 32), Theme.Heading, Pivot.Right);
        card.resourceIcon =
        [
            card.resourcePart.AddIcon("Icon0", null, (price.X + 76, 42, 26, 26)),
            card.resourcePart.AddIcon("Icon1", null, (price.X + 76, 8, 32, 32)),
        ];
        // This group and the next take the same place as the price group, which works because Init
        // leaves just one of the three active.
        card.discountPart = face.AddGroup("Discount");
        card.discountPart.AddImage("Ribbon", "strip", (price.X, 22, 180, 50));
        card.discountValue = card.discountPart.AddText("Value", "", (price.X, 22, 160, 34), Theme.Title);
        card.empireGiftPart = face.AddGroup("EmpireGift");
        card.empireGiftPart.AddParagraph(
            "Text",
            nameof(L.DAILY_EmpireGiftDesp),
            (price.X, 24, 170, 60),
            Theme.Small,
            Pivot.Center
        );
        face.AddButton("Go", nameof(L.DAILY_Go), (price.X, -42, 140, 48), card.OnGoClick, Tint.Orange);
    }
}

/// <summary>A coming discount: what it will apply to and when it starts.</summary>
public sealed class DailyEventSubCardS : Component
{
    public const float Width = 620;
    public const float Height = 116;

    private UILabelEx eventTitle = null!;
    private UILabelEx leftTime = null!;
    private Image iconTitle = null!;
    private SceneObject avaterRoot = null!;
    private UILabelEx lblNum = null!;
    private DiscntEventData _data = null!;

    public void Init(DiscntEventData data)
    {
        _data = data;
        string key = "DAILY_" + data.eventType + "Title";
        // Only the two cost discounts name their target here, whereas the running card names any
        // single target.
        string name =
            data.eventType is ArmyCostDiscount or MagicCostDiscount && data.targetID != DiscntEventData.EveryTarget
                ? WyxUIUtility.ConvertToObjectName(data.targetID)
                : "";
        eventTitle.Text = string.Format(L.GetString(key) ?? "", name);
        DailyEventSubCard.SetIcon(data.eventType, data.targetID, iconTitle, avaterRoot, lblNum);
        // Fills in the start time right away.
        Update();
    }

    protected override void Update()
    {
        if (_data == null)
            return;
        // Once the event is no longer the next one, the page is redrawn so that this card can give
        // way. Until then the text counts down to the start, not the end.
        if (_data.isNextEvent)
            leftTime.Text =
                L.DAILY_StartTime
                + " "
                + QVUtility.ConvertToStringShort(_data.startTime - (int)QVGlobal.ServerTimeStamp, "");
        else if (AcUI.Instance is { } window && WyxUIBase.IsOpenedUI(window))
            window.RefreshDiscountPage();
    }

    [Template("UI/Prefab/DailyEventSubCardS")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<DailyEventSubCardS>();
        var face = root.AddCard("Card", (0, 0, Width, Height));
        face.AddImage("IconBg", "slot-blue", (-Width / 2 + 60, 0, 90, 90));
        // SetIcon scales this group, so the icon and count must both be its children.
        card.avaterRoot = face.AddGroup("Avater", -Width / 2 + 60, 0);
        card.iconTitle = card.avaterRoot.AddIcon("Icon", null, (0, 0, 74, 74));
        card.lblNum = card.avaterRoot.AddText("Num", "", (24, -28, 44, 20), Theme.Number, Pivot.Right);
        card.eventTitle = face.AddText("Title", "", (0, 18, 380, 30), Theme.Heading, Pivot.Left);
        face.AddIcon("Clock", "clock", (-172, -22, 24, 24));
        card.leftTime = face.AddText("LeftTime", "", (20, -22, 360, 24), Theme.Small, Pivot.Left);
    }
}
