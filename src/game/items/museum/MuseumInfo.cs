/*
 * Shows the name, in its quality colour, and the description of an item code, leaving a label as
 * it was when the config has no text for it.
 */
namespace Vantor.Items;

/// <summary>The name and description of the item last clicked in the museum.</summary>
public sealed class MuseumInfo : Component
{
    public UILabelEx m_ItemName = null!;
    public UILabelEx m_desp = null!;

    public void Display(string itemCode)
    {
        var config = ItemAssets.Instance.getItemConfig(itemCode);
        if (config.Name is { Length: > 0 } name)
        {
            m_ItemName.Text = name;
            m_ItemName.Color = ItemAssets.Instance.getQualityColor(config.quality);
        }
        if (config.GetDesc(null) is { Length: > 0 } desc)
            m_desp.Text = desc.Replace("\\n", " ").Replace('\n', ' ');
    }
}
