namespace Vantor.Buildings;

/// <summary>A guild's banner and name, in front of its castle.</summary>
public sealed class EmpireBadge : QVObjectUI
{
    private const float Drop = 3.8f;
    private const float BannerTop = 36;
    private const float NameFoot = 31;

    public void Init(float yOffset, string spriteName, string? empireName = null)
    {
        if (!InitObjectUI(ObjectUIType.EmpireBadge, yOffset - Drop))
            return;
        Part<Image>("Sprite").SpriteName = spriteName;
        Part<UILabelEx>("Name").Text = empireName ?? "";
    }

    protected override bool OnlySeen => true;

    // The name under a castle near the screen's corner would sit under the buttons there, the collapse arrow first.
    protected override float Reach => BannerTop;

    protected override Vector2 Spread =>
        new(objectUI is null ? 0 : MathF.Max(Part<UILabelEx>("Name").PrintedSize.X / 2, 22), NameFoot);

    // Its own height at most, so that it never carries the castle's other widgets far from the castle.
    protected override float Climb => BannerTop + NameFoot;

    [Template("ObjectUI/EmpireBadge")]
    private static void Layout(SceneObject root)
    {
        root.AddIcon("Sprite", null, (0, 14, 44, 44));
        root.AddText("Name", "", (0, -18, 200, 26), Theme.Light with { Size = 17 });
    }
}
