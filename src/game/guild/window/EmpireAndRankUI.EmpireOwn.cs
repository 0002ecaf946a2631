namespace Vantor.Guild;

// The empire's shop (EmpireShopObjectRoot, with its guild gifts and donations) and its technologies (EmpireTeckPage).
public sealed partial class EmpireAndRankUI
{
    public EmpireShopObjectRoot mEmpireShopObjectRoot = null!;

    private EmpireTeckPage _teck = null!;

    public EmpireTeckObjectRoot mEmpireTeckObjectRoot => _teck.mEmpireTeckObjectRoot;
    public EmpireTeckCardRoot mEmpireTeckCardRoot => _teck.mEmpireTeckCardRoot;

    /// <summary>After a donation, whichever page shows.</summary>
    public void RedrawShopDonation() => mEmpireShopObjectRoot.UpdateDonate();

    /// <summary>A technology card's click, and the page's entry.</summary>
    public void SetSelectTeck(EmpireTeckType type) => _teck.SetSelectTeck(type);

    public void OnEmpireTeckUpdateClick() => _teck.OnEmpireTeckUpdateClick();
}
