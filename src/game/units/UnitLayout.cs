namespace Vantor.Units;

/// <summary>The parts that the templates of all sprite units share.</summary>
public static class UnitLayout
{
    /// <summary>
    /// Adds "Root" with the unit's sprite and attack point. The rules need no more than this, so a
    /// unit whose art is missing fights just the same.
    /// </summary>
    /// <param name="muzzle">Where shots leave while the unit faces +z.</param>
    public static AnimControl2D8 AddSpriteBody(SceneObject unit, QVObjectID kind, Vector3 muzzle = default)
    {
        string name = kind.ToNoPrefix();
        SceneObject root = unit.AddChild("Root");
        SceneObject figure = root.AddChild("Sprite");
        AnimatedSprite sprite = figure.Add<AnimatedSprite>();
        sprite.Library = GameArt.SpritesOf(name);

        AnimControl2D8 anim = figure.Add<AnimControl2D8>();
        anim.animStatus = [AnimationStat.Of(name)];
        anim.AttackPoint = root.AddChild("AttackPoint", muzzle);
        return anim;
    }

    /// <summary>A flier is drawn over everything that stands, and its shadow stays on the ground.</summary>
    public static void MakeAirborne(SceneObject unit, AnimControl anim, float shadowWidth)
    {
        anim.Get<Renderer>()!.SortLayer = SortLayers.Air;
        SpriteRenderer shadow = unit.AddChild("Shadow").Add<SpriteRenderer>();
        shadow.Sprite = Resources.Load<Sprite>("Ground/Shadow");
        (shadow.Facing, shadow.SortLayer) = (SpriteFacing.Ground, SortLayers.Decal);
        shadow.Object.LocalScale = new Vector3(shadowWidth);
    }
}
