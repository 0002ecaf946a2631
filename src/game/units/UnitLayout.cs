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
        sprite.Library = Resources.Load<SpriteLibrary>("Sprites/" + name);

        AnimControl2D8 anim = figure.Add<AnimControl2D8>();
        anim.animStatus = [AnimationStat.Of(name)];
        anim.AttackPoint = root.AddChild("AttackPoint", muzzle);
        return anim;
    }
}
