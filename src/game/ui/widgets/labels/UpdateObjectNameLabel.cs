namespace Vantor.UI;

/// <summary>Rewrites a "Town Hall (Level 7)" label when the language changes.</summary>
public class UpdateObjectNameLabel : Component
{
    public int level = -1;

    /// <summary>The text key of the object's name.</summary>
    public string? name;

    public void OnUpdateLanguage(UILabelEx label) =>
        label.Text = name is null ? "" : L.GetString(name) + (level > 0 ? $" ({L.IBI_LEVEL} {level})" : "");
}
