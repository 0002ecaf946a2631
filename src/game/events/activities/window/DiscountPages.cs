/*
 * Fills the shared rows list with one card per sale, choosing current or coming sales by the
 * selected entry's Turn. Select changes the page first, which shows the list, then places the
 * cards from the top down and tells the list how far they reach. Refresh goes through the loading
 * state, so that the old cards are cleared before Select runs again.
 */
namespace Vantor.Events;

using Page = AcUI.Page;

/// <summary>The activities window's discount pages: cards for the sales running now, or for those to come.</summary>
internal sealed class DiscountPages(AcUI window, ActivityRows rows) : IWindowPage<Page>
{
    private const float CardX = 317;

    public void Enter(Page page) => rows.Show(true);

    public void Close()
    {
        rows.Clear();
        rows.Show(false);
    }

    public void Select(ActivityData act)
    {
        var sales = VZPlayerManager.instance.eventDataList;
        if (sales.Length == 0)
            return;
        int k = 0;
        if (act.Turn == -1)
        {
            window.ChangePage(Page.DiscountComing);
            foreach (var sale in sales.Where(sale => sale.isNextEvent))
            {
                var card = WyxUIUtility.CreateUI<DailyEventSubCardS>(null, rows.Content);
                // k rises after use, so the cards stand at -65, -188, -311 and so on.
                card.Object.LocalPosition = new(CardX, -65 - 123 * k++, 0);
                card.Init(sale);
            }
        }
        else
        {
            window.ChangePage(Page.DiscountPresent);
            foreach (var sale in sales.Where(sale => sale.isCurEvent))
            {
                var card = WyxUIUtility.CreateUI<DailyEventSubCard>(null, rows.Content);
                card.Object.LocalPosition = new(CardX, -80 - 155 * k++, 0);
                card.Init(sale);
            }
        }
        // Down is negative: three coming cards reach -123 * 3 - 10 = -379.
        rows.Extend(act.Turn == -1 ? -123 * k - 10 : -155 * k - 10);
        rows.ResetPosition();
    }

    /// <summary>Draws the page again, so that a sale that ended or began leaves it.</summary>
    public void Refresh()
    {
        if (window.GetSeletedActivity() is not { ID: AcUI.DiscountId } act)
            return;
        var basePage = window.CurrentPage & Page.BasePage;
        // ChangePage returns early for an unchanged discount page and would leave the old cards
        // under the new ones; the step to loading closes the page and clears them.
        window.ChangePage(basePage | Page.Loading);
        if (basePage is Page.DiscountPresent or Page.DiscountComing)
            Select(act);
    }
}
