namespace Vantor.Buildings;

/// <summary>Lays out the parts that every building's template has, and adds the optional ones; see docs/buildings.md.</summary>
public sealed class BuildingLayout
{
    public const string RootName = "BuildingRoot";
    public const string BodyName = "BuildingBase";
    public const string RubbleName = "BuildingDestory";
    public const string PlateName = "BGPlane";
    public const string MovePlaneName = "MovePlane";
    public const string ArrowsName = "MoveArrows";
    public const string RangeName = "AttackRangeRoot";

    /// <summary>Each sprite of the art sorts this much in front of the one added before it.</summary>
    private const float BiasStep = 0.01f;

    private readonly SpriteLibrary? _library;
    private readonly FootprintSprites _footprint;

    private BuildingLayout(SceneObject root, QVObjectID kind)
    {
        Root = root;
        _library = GameArt.SpritesOf(kind.ToNoPrefix());
        _footprint = root.Add<FootprintSprites>();
        Art = root.AddChild(RootName);
        Art.Add<BuildingFlicker>().Enabled = false;
        Body = AddStill(BodyName, "Level");
    }

    /// <summary>Carries the <see cref="QVBuilding"/>.</summary>
    public SceneObject Root { get; }

    /// <summary>Carries the <see cref="ObjectAnim"/>; what is below it pulses with a selection and shows in still copies.</summary>
    public SceneObject Art { get; }

    /// <summary>The sprite whose frame is the level.</summary>
    public AnimatedSprite Body { get; }

    /// <summary>Registers the template of a kind, drawn from the sprite library of its name.</summary>
    public static void Register<TBuilding, TAnim>(QVObjectID kind, Action<BuildingLayout, TAnim>? more = null)
        where TBuilding : QVBuilding, new()
        where TAnim : ObjectAnim, new() =>
        Resources.RegisterTemplate(
            Prefabs.PathOf(kind),
            root =>
            {
                root.Add<TBuilding>().objectID = kind;
                var layout = new BuildingLayout(root, kind);
                var anim = layout.Art.Add<TAnim>();
                anim.NeedLevelList.Add(layout.Body);
                anim.IdleAnimList.Add(layout.Body);
                more?.Invoke(layout, anim);
                layout.AddCommonParts(kind, anim);
            }
        );

    /// <summary>A clip that plays by itself, in front of the art so far. It comes from the kind's library unless another is named.</summary>
    public AnimatedSprite AddClip(string name, string? clip, string? library = null) =>
        Art.AddChild(name)
            .Add<AnimatedSprite>(sprite =>
            {
                sprite.Library = library == null ? _library : Resources.Load<SpriteLibrary>(library);
                (sprite.DefaultClip, sprite.SortBias) = (clip, BiasStep * (Art.ChildCount - 1));
            });

    /// <summary>As <see cref="AddClip"/>, for a clip whose frame is set by code.</summary>
    public AnimatedSprite AddStill(string name, string? clip, string? library = null)
    {
        AnimatedSprite sprite = AddClip(name, clip, library);
        sprite.PlayAutomatically = false;
        return sprite;
    }

    /// <summary>The range disc, hidden. A further call adds an inner ring at a share of its size.</summary>
    public SpriteRenderer AddRange(float share = 1, Color? color = null)
    {
        RangeRing? disc = Root.FindChild(RangeName)?.Get<RangeRing>();
        if (disc == null)
        {
            disc = Root.AddChild(RangeName).Add<RangeRing>();
            disc.Rings = disc.Object.AddChild("Rings");
            disc.Object.SetActive(false);
        }
        SpriteRenderer ring = AddDecal(disc.Rings, "Ring", "Ground/Range");
        ring.Object.LocalScale = new Vector3(share);
        ring.Color = color ?? Color.White;
        return ring;
    }

    private static SpriteRenderer AddDecal(SceneObject parent, string name, string sprite) =>
        parent
            .AddChild(name)
            .Add<SpriteRenderer>(decal =>
                (decal.Sprite, decal.Facing, decal.SortLayer) = (
                    Resources.Load<Sprite>(sprite),
                    SpriteFacing.Ground,
                    SortLayers.Decal
                )
            );

    private void AddCommonParts(QVObjectID kind, ObjectAnim anim)
    {
        bool isWall = kind == QVObjectID.BID_Wall;
        AnimatedSprite rubble = AddStill(RubbleName, null, "Sprites/Rubble");
        rubble.SortLayer = SortLayers.Ground + 1;
        rubble.Object.Add<RandomSprite>();
        rubble.Object.LocalScale = new Vector3(isWall ? 0.55f : 1);
        anim.DestoryAnimList.Add(rubble);

        if (anim.InbuildingAnimList.Count == 0)
            anim.InbuildingAnimList.Add(AddFitted(Art, "Site", "Build", SortLayers.Standing));
        // An obstacle is cleared, not built up.
        if (!kind.IsNatural())
            anim.InUpdateAnimList.Add(AddFitted(Art, "Scaffolding", "Upgrade", SortLayers.Standing));

        if (!isWall && !kind.IsTrap() && !kind.IsNatural() && !kind.IsDecoration())
            AddFitted(Root, PlateName, "Plate", SortLayers.Ground);
        AddFitted(Root, ArrowsName, "Arrows", SortLayers.Overlay).Object.SetActive(false);
        AddDecal(Root, MovePlaneName, "Ground/Cell").Object.SetActive(false);
    }

    private AnimatedSprite AddFitted(SceneObject parent, string name, string clip, int sortLayer)
    {
        AnimatedSprite sprite = AddStill(name, clip, "Sprites/Site");
        sprite.Object.SetParent(parent, keepWorld: false);
        sprite.SortLayer = sortLayer;
        _footprint.Sprites.Add(sprite);
        return sprite;
    }
}
