namespace Vantor.Buildings;

/// <summary>A guild's banner and name, in front of its castle.</summary>
public sealed class EmpireBadge : QVObjectUI
{
    private const float Drop = 3.8f;

    public void Init(float yOffset, string spriteName, string? empireName = null)
    {
        if (!InitObjectUI(ObjectUIType.EmpireBadge, yOffset - Drop))
            return;
        Part<Image>("Sprite").SpriteName = spriteName;
        Part<UILabelEx>("Name").Text = empireName ?? "";
    }

    protected override bool OnlySeen => true;

    [Template("ObjectUI/EmpireBadge")]
    private static void Layout(SceneObject root)
    {
        root.AddIcon("Sprite", null, (0, 14, 44, 44));
        root.AddText("Name", "", (0, -18, 200, 26), Theme.Light with { Size = 17 });
    }
}
