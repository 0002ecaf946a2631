namespace Vantor.Battle;

/// <summary>The ring under a fighter that tells the two sides of a hero fight apart.</summary>
public static class SideShadow
{
    public const string Player = "Ground/NpcShadowsPlayer";
    public const string Opponent = "Ground/NpcShadowsOpponent";
    private const float Width = 1.3f;

    public static void Put(QVAvatar unit, bool friend)
    {
        SceneObject shadow = unit.Object.FindChild("Shadow") ?? unit.Object.AddChild("Shadow");
        SpriteRenderer renderer = shadow.GetOrAdd<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(friend ? Player : Opponent);
        (renderer.Facing, renderer.SortLayer) = (SpriteFacing.Ground, SortLayers.Decal);
        if (shadow.LocalScale.X < Width)
            shadow.LocalScale = new Vector3(Width);
    }
}
