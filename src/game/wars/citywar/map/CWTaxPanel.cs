using System.Globalization;

namespace Vantor.Wars;

/// <summary>
/// The city war map's tax panel: what a tax-all would pay now, counted again each second as production steps come,
/// and the tax-all button with its cooldown. It shows only while the war waits for its next phase.
/// </summary>
internal sealed class CWTaxPanel
{
    public readonly SceneObject m_TaeRoot;
    public readonly UILabelEx m_TaeGoldValue;
    public readonly UILabelEx m_TaeFoodValue;
    public readonly UILabelEx m_TaeRubyValue;
    public readonly UITableLeft m_TaeTblTax;
    public readonly ThemeButton m_BtnBgTaxAll;
    public readonly UILabelEx m_LblTaxAll;
    public readonly UILabelEx m_LblTaxAllCooldown;
    private bool mIsTaxAllCooldown;
    private int[] mShownTax = [];

    private static CityWarData Data => CityWarData.Instance;

    public CWTaxPanel(SceneObject bottom, Action taxAll)
    {
        // Solid, so that the names of the cities scrolled under it never show through its figures.
        m_TaeRoot = bottom.AddCard("TaxPanel", (0, 46, 560, 76), "panel-deep", null);
        var panel = m_TaeRoot;
        panel.AddText("Title", nameof(L.CW_TXT_PRODUCT), (-180, 22, 180, 22), Theme.Tiny);
        // The three figures end short of the button, however long each is.
        var values = panel.AddGroup("Values", 76, -8);
        m_TaeTblTax = values.Add<UITableLeft>(table => table.padding = new(6, 0));
        m_TaeGoldValue = AddTaxValue(values, "Gold", "gold");
        m_TaeFoodValue = AddTaxValue(values, "Food", "food");
        m_TaeRubyValue = AddTaxValue(values, "Ruby", "ruby");
        m_BtnBgTaxAll = panel.AddButton("TaxAll", "", (180, 0, 180, 60), taxAll);
        m_LblTaxAll = m_BtnBgTaxAll.Object.AddText("Caption", nameof(L.CW_OP_TAXALL), (0, 4, 150, 30), Theme.Light);
        m_LblTaxAllCooldown = m_BtnBgTaxAll.Object.AddText("Cooldown", "", (0, 4, 150, 30), Theme.Light);
        m_TaeRoot.SetActive(false);
    }

    private static UILabelEx AddTaxValue(SceneObject table, string name, string icon)
    {
        var entry = table.AddGroup(name);
        entry.AddIcon("Icon", icon, (-52, 0, 28, 28));
        return entry.AddText("Value", "0", (18, 0, 100, 30), Theme.Number with { Size = 20 }, Pivot.Left);
    }

    /// <summary>The estimate and the button as the war's phase and the last tax-all leave them.</summary>
    public void Show()
    {
        var player = Data.mPlayerData;
        int[]? tax = Data.mStatus == CityWarData.Status.Ready ? player?.ComputeTax() : null;
        if (tax is null)
        {
            m_TaeRoot.SetActive(false);
            mIsTaxAllCooldown = false;
            return;
        }
        m_TaeRoot.SetActive(true);
        ShowTax(tax);
        bool ready = player!.CanTaxAll;
        m_BtnBgTaxAll.Tint = ready ? Tint.Green : Tint.Orange;
        m_LblTaxAll.Object.SetActive(ready);
        m_LblTaxAllCooldown.Object.SetActive(!ready);
        mIsTaxAllCooldown = !ready;
        if (!ready)
            m_LblTaxAllCooldown.Text = QVUtility.ConvertToStringShort((int)player.CanTaxAllRemainTime);
    }

    private void ShowTax(int[] tax)
    {
        mShownTax = tax;
        m_TaeGoldValue.Text = tax[0].ToString("N0", CultureInfo.InvariantCulture);
        m_TaeFoodValue.Text = tax[1].ToString("N0", CultureInfo.InvariantCulture);
        m_TaeRubyValue.Text = tax[2].ToString("N0", CultureInfo.InvariantCulture);
        m_TaeTblTax.Reposition();
    }

    /// <summary>Once a second: the cooldown's label, or whether it ran out, so that the panel must be shown afresh.</summary>
    public bool CooldownEnded()
    {
        if (!mIsTaxAllCooldown || Data.mPlayerData is not { } player)
            return false;
        long left = player.CanTaxAllRemainTime;
        if (left <= 0)
            return true;
        m_LblTaxAllCooldown.Text = QVUtility.ConvertToStringShort((int)left);
        return false;
    }

    /// <summary>The estimate grows by a step each production interval, so that it shows what a tax-all brings now.</summary>
    public void Refresh()
    {
        if (m_TaeRoot.ActiveSelf && Data.mPlayerData?.ComputeTax() is { } tax && !tax.SequenceEqual(mShownTax))
            ShowTax(tax);
    }
}
