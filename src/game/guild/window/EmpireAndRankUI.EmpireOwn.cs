namespace Vantor.Guild;

// The empire's shop (EmpireShopObjectRoot, with its guild gifts and donations) and its technologies (EmpireTeckPage).
public sealed partial class EmpireAndRankUI
{
    public EmpireShopObjectRoot mEmpireShopObjectRoot = null!;

    private EmpireTeckPage _teck = null!;

    public EmpireTeckObjectRoot mEmpireTeckObjectRoot => _teck.mEmpireTeckObjectRoot;
    public EmpireTeckCardRoot mEmpireTeckCardRoot => _teck.mEmpireTeckCardRoot;

    partial void AddEmpireOwnPages(Box page)
    {
        mEmpireShopObjectRoot = EmpireShopObjectRoot.Add(Object, page);
        _teck = new EmpireTeckPage(this, page);
    }

    partial void InitEmpireOwnPage(Page page)
    {
        if (page == Page.EmpireShop)
        {
            _frame.Title.SetText(nameof(L.IET_TAB_EMPIRESHOP));
            mEmpireShopObjectRoot.Show();
        }
        else
            _teck.Enter();
    }

    partial void CloseEmpireOwnPages()
    {
        mEmpireShopObjectRoot.Object.SetActive(false);
        _teck.Close();
    }

    /// <summary>After a donation, whichever page shows.</summary>
    public void RedrawShopDonation() => mEmpireShopObjectRoot.UpdateDonate();

    /// <summary>A technology card's click, and the page's entry.</summary>
    public void SetSelectTeck(EmpireTeckType type) => _teck.SetSelectTeck(type);

    public void OnEmpireTeckUpdateClick() => _teck.OnEmpireTeckUpdateClick();
}
