namespace Vantor.UI;

/// <summary>Rewrites a "Level 7" label when the language changes.</summary>
public class UpdateObjectLevelLabel : Component
{
    public int level = -1;

    public void OnUpdateLanguage(UILabelEx label) => label.Text = level > 0 ? $"{L.IBI_LEVEL} {level}" : "";
}
