/*
 * Keeps at most one ring under a scene object through Attach and Detach, which find it again by
 * its child name. Attach builds the ring from the template on first use and afterwards only shows
 * it; Detach hides it but leaves it in place for the next Attach.
 */
namespace Vantor.Buildings;

/// <summary>A ring on the ground that shows how far a hero's skill reaches.</summary>
public sealed class RangeEffect : Component
{
    private const string TemplatePath = "Effect/SkillRange";

    public static RangeEffect? Find(SceneObject t) => t.FindChild(nameof(RangeEffect))?.Get<RangeEffect>();

    /// <summary>A ring that is there already keeps its radius.</summary>
    public static RangeEffect Attach(SceneObject t, float radius)
    {
        if (Find(t) is not { } ring)
        {
            ring = Resources.Require<Template>(TemplatePath).Create(t).Get<RangeEffect>()!;
            // Find looks for this name; without it, each Attach would add another ring.
            ring.Object.Name = nameof(RangeEffect);
            ring.SetRadius(radius);
        }
        ring.SetVisible(true);
        return ring;
    }

    public static void Detach(SceneObject t) => Find(t)?.SetVisible(false);

    /// <summary>
    /// The scale is a diameter: a radius of 3 gives a scale of 6.
    /// </summary>
    public void SetRadius(float radius) => Object.LocalScale = new Vector3(2 * radius);

    public void SetActive(bool active) => Object.SetActive(active);

    /// <summary>
    /// Needs the RangeRing that Layout puts on the same object.
    /// </summary>
    public void SetVisible(bool visible)
    {
        if (visible)
            Get<RangeRing>()!.Appear();
        else
            Get<RangeRing>()!.Disappear();
    }

    [Template(TemplatePath)]
    private static void Layout(SceneObject root)
    {
        root.Add<RangeEffect>();
        SpriteRenderer ring = (root.Add<RangeRing>().Rings = root.AddChild("Rings")).Add<SpriteRenderer>();
        (ring.Sprite, ring.Facing, ring.SortLayer) = (
            Resources.Load<Sprite>("Ground/Range"),
            SpriteFacing.Ground,
            SortLayers.Decal
        );
    }
}
