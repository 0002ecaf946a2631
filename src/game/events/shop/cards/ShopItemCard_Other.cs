/*
 * Fills a shop card for item exchanges, treasure packs, storage top-ups and shields. Fill first
 * clears the parts that only some goods use, then hands the goods to the matching _Init method and
 * returns its answer; a derived card can override the treasure branch. Where a cooldown applies,
 * the player's record decides whether the goods are ready, and a routine keeps redrawing the time
 * left until the next Fill stops it. AddOtherCard builds the parts and has to run before Fill,
 * since the fields start as null.
 */
using System.Collections;
using static Vantor.Events.ShopItemDatabase;

namespace Vantor.Events;

/// <summary>The card of a diamond pack, shield, top-up or pack of items.</summary>
public class ShopItemCard_Other : ShopItemCard
{
    /// <summary>
    /// In seconds, so the time on the card can lag by up to a minute.
    /// </summary>
    private const float CountdownInterval = 60;

    private PriceTag _income = null!;
    private UILabelEx lblNum = null!;
    private SceneObject _badge = null!;
    private UILabelEx _badgeText = null!;

    /// <summary>When the item was last bought; null until the server has said.</summary>
    private QVItem? Record => VZPlayerManager.instance.GetItemData(mData.Id);

    /// <summary>
    /// Builds the parts on a card of type T, so that a derived card's layout can reuse them and
    /// then add its own.
    /// </summary>
    protected static T AddOtherCard<T>(SceneObject root)
        where T : ShopItemCard_Other, new()
    {
        T card = AddCard<T>(root);
        card._income = card._front.AddPrice("Income", Stage.Bottom(32), Pivot.Center, Theme.Number with { Size = 28 });
        card.lblNum = card._front.AddText("Count", "", Stage.Inset(10, 2), Theme.Title, Pivot.BottomRight);
        card._badge = card._front.AddGroup("Badge", Stage.Place(80, 80, Pivot.TopRight).Move(-2, -6));
        // Turning the group tilts the seal and its label together, by 0.2 radians or about 11
        // degrees.
        card._badge.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.2f);
        card._badge.AddImage("Seal", "round-red", (0, 0, 78, 80));
        card._badgeText = card._badge.AddParagraph(
            "Label",
            "",
            (0, 2, 56, 46),
            Theme.Number with
            {
                Size = 17,
            },
            Pivot.Center
        );
        card._badge.SetActive(false);
        return card;
    }

    protected override bool Fill()
    {
        // A countdown left from the previous goods would go on writing its time over the new ones.
        StopAllRoutines();
        // The branches only switch these parts on, so whatever an earlier fill left has to be
        // cleared here.
        _income.Object.SetActive(false);
        _badge.SetActive(false);
        lblNum.Text = "";
        return mData switch
        {
            ItemExchange pack => _InitExchange(pack),
            ItemTreasure pack => _InitTreasure(pack),
            ItemTreasurePer topUp => _InitItemTreasurePer(topUp),
            ItemShield shield => _InitShield(shield),
            _ => false,
        };
    }

    protected virtual bool _InitTreasure(ItemTreasure pack)
    {
        // True only for a record whose time is 0; a missing record counts as not knowing, and
        // gives false.
        bool neverBought = Record is { lastBuyTime: 0 };
        _price.Set(null, pack.OutgoCount);
        ShowIncome(pack.IncomeResource, pack.IncomeCount);
        if (pack.FirstFav && neverBought)
            ShowBadge(L.IN_FIRST_PAY_DOUBLE);
        // A negative cooldown marks a pack that is shown only until it is bought. It stays hidden
        // while the record is missing too.
        if (pack.Cooldown < 0)
            Object.SetActive(neverBought);
        return pack.Cooldown <= 0 || _InitCooldown(pack.Cooldown);
    }

    protected override void ExplainWhyNot()
    {
        // Other goods are refused without a message from here.
        if (mData is not (ItemShield or ItemShopGift or ItemTreasure { Cooldown: > 0 }))
            return;
        if (Record is not { } record)
            PopupTips.PushRed(L.IRT_DATA_STATUS_ERROR);
        else if (TimeLeft(record) is >= 0 and var left)
            PopupTips.PushRed(
                string.Format(
                    mData is ItemShield ? L.IST_SHIELDCOOLDOWN : L.IST_PRAYCOOLDOWN,
                    QVUtility.ConvertToString(left)
                )
            );
    }

    /// <summary>
    /// Counts down to negative once the wait is over: a cooldown of 3600 bought at 1000 has 3000
    /// left at 1600. The sum is made in long, so it cannot overflow int.
    /// </summary>
    private static int TimeLeft(QVItem record) =>
        (int)(record.coolDownTime + (long)record.lastBuyTime - QVGlobal.ServerTimeStamp);

    [Template("UI/Prefab/ShopItemCard_Other")]
    private static void Layout(SceneObject root) => AddOtherCard<ShopItemCard_Other>(root);

    private bool _InitExchange(ItemExchange pack)
    {
        if (pack.GiftData is { num: > 1 and var count })
            lblNum.Text = $"x{count}";
        DiscntEventData? discount = pack.Discount;
        // This call also stores the price in the pack. A list price of 500 at 80 percent gives
        // 400, a share of 0.8: the badge gets 8 in Chinese and 0.2 elsewhere.
        int price = pack.UpdateOutCount(discount);
        ShowPrice(pack.OutResource, price, discount == null ? null : $"{pack.OrgCount}➨[00FF00]{price}");
        if (discount != null)
        {
            // Chinese names the tenths that are still paid, English the share that is taken off.
            double share = (double)price / pack.OrgCount;
            ShowBadge(string.Format(L.IN_DZ, L.Language is "CN" or "TC" ? share * 10 : 1 - share));
        }
        return _InitCooldown(Record?.coolDownTime ?? 0);
    }

    private bool _InitItemTreasurePer(ItemTreasurePer topUp)
    {
        // The amounts follow the storages, so they are worked out again before they are shown.
        topUp.UpdateResCount();
        m_Intro.Text = "";
        ShowIncome(topUp.IncomeResource, topUp.IncomeCount);
        ShowPrice(topUp.OutgoResource, topUp.OutgoCount);
        // Zero means that the share does not fit, so there is nothing to sell.
        return topUp.IncomeCount > 0;
    }

    private bool _InitShield(ItemShield shield)
    {
        ShowPrice(Resource.RESOURCE_Diamond, shield.payDiamondCount);
        return _InitCooldown(Record?.coolDownTime ?? 0);
    }

    private bool _InitCooldown(int seconds)
    {
        // Shows the full length first; when the goods are not ready, the countdown replaces it
        // with the time left.
        if (seconds > 0)
            ShowCooldown(seconds);
        // Without a record nobody can tell whether the wait is over, so the goods count as not
        // ready.
        if (Record is not { } record)
            return false;
        bool ready = record.IsAvailable((int)QVGlobal.ServerTimeStamp);
        if (!ready && seconds > 0)
            StartRoutine(CountDown(record));
        return ready;
    }

    /// <summary>
    /// Has no end of its own and stays at zero when the time is up. It only redraws the time;
    /// readiness is worked out by the next Fill.
    /// </summary>
    private IEnumerator CountDown(QVItem record)
    {
        while (true)
        {
            ShowCooldown(Math.Max(0, TimeLeft(record)));
            yield return Wait.Seconds(CountdownInterval);
        }
    }

    private void ShowCooldown(int seconds) => ShowTime("hourglass", L.IST_COOLDOWN + "\n", seconds);

    private void ShowIncome(Resource resource, int amount)
    {
        _income.Object.SetActive(true);
        _income.Set(resource, amount);
        RaiseIcon(104);
    }

    private void ShowBadge(string text)
    {
        _badge.SetActive(true);
        // The seal is round, so a percentage gets a line of its own.
        _badgeText.Text = text.Replace("%", "%\n");
    }
}
