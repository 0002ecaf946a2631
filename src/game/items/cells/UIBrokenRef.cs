/*
 * Tallies the units of one item that a breakdown yields, by setNumber or by one addBrokenChip per
 * broken item. The label changes at refresh, and setVisible(true) resets the tally, so show the
 * row before counting.
 */
namespace Vantor.Items;

/// <summary>What breaking items down will yield: an item and a number.</summary>
public sealed class UIBrokenRef : Component
{
    public UIItemRef uiRef = null!;
    public Label txtNum = null!;

    private int brokenNum;

    public bool IsVisible { get; private set; }

    public void setVisible(bool visible)
    {
        Object.SetActive(IsVisible = visible);
        if (visible)
            brokenNum = 0;
    }

    public void setNumber(int number) => brokenNum = number;

    public void addBrokenChip(string itemCode)
    {
        if (itemCode == uiRef.itRef.item_code)
            brokenNum++;
    }

    public void refresh()
    {
        uiRef.refresh(false);
        txtNum.Text = brokenNum > 0 ? $"{brokenNum}" : "???";
    }
}
