/*
 * Fills the list with a card for each sale that is on now or still to come, as chosen by the Turn
 * of the selected discount entry. The cards are all made in one call, so no row builder is left
 * running afterwards.
 */
namespace Vantor.Events;

// The discount pages: cards for the sales running now, or for those to come.
public sealed partial class AcUI
{
    private const float CardX = 317;

    public void SelectDiscount(ActivityData act)
    {
        // With no sales at all the method returns before it touches the page or the rows.
        var sales = VZPlayerManager.instance.eventDataList;
        if (sales.Length == 0)
            return;
        int k = 0;
        if (act.Turn == -1)
        {
            ChangePage(Page.DiscountComing);
            foreach (var sale in sales.Where(sale => sale.isNextEvent))
            {
                var card = WyxUIUtility.CreateUI<DailyEventSubCardS>(null, m_RankRows);
                // k grows after use, so the cards sit at -65, -188 and so on, and it ends as the
                // card count that sets the list's length below.
                card.Object.LocalPosition = new(CardX, -65 - 123 * k++, 0);
                card.Init(sale);
            }
        }
        else
        {
            ChangePage(Page.DiscountPresent);
            foreach (var sale in sales.Where(sale => sale.isCurEvent))
            {
                var card = WyxUIUtility.CreateUI<DailyEventSubCard>(null, m_RankRows);
                card.Object.LocalPosition = new(CardX, -80 - 155 * k++, 0);
                card.Init(sale);
            }
        }
        ExtendRows(act.Turn == -1 ? -123 * k - 10 : -155 * k - 10);
        SetLBC(null);
    }

    /// <summary>Draws the discount page again, so that a sale that ended or began leaves it.</summary>
    public void RefreshDiscountPage()
    {
        if (GetSeletedActivity() is not { ID: DiscountId } act)
            return;
        // Taken before ChangePage, with the state flags masked off, because it decides afterwards
        // whether the cards are built again.
        var basePage = _page & Page.BasePage;
        ChangePage(basePage | Page.Loading);
        if (basePage is Page.DiscountPresent or Page.DiscountComing)
            SelectDiscount(act);
    }
}
