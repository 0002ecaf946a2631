/*
 * Writes a name on a pooled label and raises it while the same owner's health bar is showing.
 */
namespace Vantor.Buildings;

/// <summary>A name above a hero.</summary>
public sealed class HeroName : QVObjectUI
{
    private const float AboveBar = 0.5f;

    public void Init(float yOffset, string name)
    {
        if (!InitObjectUI(ObjectUIType.HeroName, yOffset))
            return;
        // Outline and colour are set each time, since HeroLevel borrows the same type of display
        // and leaves star colours on it.
        var label = Part<UILabelEx>("Name");
        (label.Text, label.Outline, label.Color) = (name, Theme.Edge, Color.White);
    }

    protected override bool OnlySeen => true;

    protected override void UpdateWorldPos()
    {
        base.UpdateWorldPos();
        if (IsShowing<HealthBar>())
            mPos.Y += AboveBar;
    }

    [Template("ObjectUI/HeroName")]
    private static void Layout(SceneObject root) =>
        root.AddText("Name", "", (0, 8, 200, 26), Theme.Light with { Size = 17 });
}
