/*
 * Fills a row with a freshly made default item for a code and draws it; IsValid follows the row's
 * visibility.
 */
namespace Vantor.Items;

/// <summary>A line with an item and its name, hidden while it has none.</summary>
public class UITargetRef : Component
{
    public UIItemRef uiRef = null!;
    public Label? txtName;

    public bool IsValid { get; private set; }

    public void setTargetConfig(string item_code)
    {
        Show(item_code, 0);
        refreshUI();
    }

    public virtual void refreshUI()
    {
        uiRef.refresh(false);
        txtName?.Text = uiRef.itRef.ItCf.Name;
    }

    public void removeRequiredConfig() => Object.SetActive(IsValid = false);

    /// <summary>
    /// Does not draw: the caller must run refreshUI afterwards, or the old picture and name remain.
    /// </summary>
    protected void Show(string code, int level)
    {
        Object.SetActive(IsValid = true);
        uiRef.itRef = VZItemDataManager.Instance.newDefaultItem(code, level, 0);
    }
}
