/*
 * Shows an activity's name in the menu and passes a click on to the open AcUI, which selects this
 * entry. Init must come first, since GetData returns the activity stored there.
 */
namespace Vantor.Events;

/// <summary>An entry of the activities menu.</summary>
public sealed class AcMenu : Component
{
    public UILabelEx m_Text = null!;
    private ActivityData _act = null!;

    public void Init(ActivityData act)
    {
        _act = act;
        m_Text.Text = act.GetName();
        Object.Name = act.ID;
    }

    public ActivityData GetData() => _act;

    public void OnClick() => AcUI.Instance?.Select(this, false);

    [Template("UI/Prefab/AcMenu")]
    private static void Layout(SceneObject root)
    {
        var menu = root.Add<AcMenu>();
        root.OnClick(new Vector2(160, 42), menu.OnClick);
        menu.m_Text = root.AddText("Text", "", (6, 0, 130, 36), Theme.Body);
    }
}
