/*
 * Registers templates for the village's buildings, obstacles and decorations. Most go through
 * BuildingLayout.Register, which adds the building, its body sprite and its animator, then calls
 * the callback named here, and adds the common parts last. The callbacks therefore find the body
 * and building ready, and what they put in the animator's lists can change which common parts
 * follow.
 */
namespace Vantor.Buildings;

/// <summary>The templates of everything on the building grid that does not fight.</summary>
internal static class VillageTemplates
{
    [ResourceSource]
    private static void Register()
    {
        BuildingLayout.Register<TownCenter, ObjectAnim>(QVObjectID.BID_TownCenter);
        BuildingLayout.Register<Hut, ObjectAnim>(QVObjectID.BID_Hut);
        BuildingLayout.Register<Shrine, ObjectAnim>(QVObjectID.BID_Shrine);
        BuildingLayout.Register<GoldMine, MineAnim>(QVObjectID.BID_GoldMine, Collector);
        BuildingLayout.Register<Farm, MineAnim>(QVObjectID.BID_Farm, Collector);
        BuildingLayout.Register<GoldStorage, StorageAnim>(QVObjectID.BID_GoldStorage, Store);
        BuildingLayout.Register<Barn, StorageAnim>(QVObjectID.BID_Barn, Store);
        BuildingLayout.Register<Barracks, ProductAnim>(QVObjectID.BID_Barracks, Workshop);
        BuildingLayout.Register<Laboratory, ProductAnim>(QVObjectID.BID_Laboratory, Workshop);
        BuildingLayout.Register<Temple, ProductAnim>(QVObjectID.BID_Temple, Workshop);
        BuildingLayout.Register<MilitaryCamp, ObjectAnim>(QVObjectID.BID_MilitaryCamp, Camp);
        BuildingLayout.Register<EmpireCastle, ObjectAnim>(QVObjectID.BID_EmpireCastle, Castle);
        BuildingLayout.Register<RallyPoint, ObjectAnim>(QVObjectID.BID_RallyPoint, Post);
        BuildingLayout.Register<Wall, WallAnim>(QVObjectID.BID_Wall, WallPiece);
        Resources.RegisterTemplate(Prefabs.PathOf(QVObjectID.BID_SmallCastle), Outpost);

        // Obstacles and decorations are registered straight from the enum, so a new kind that
        // counts as either needs no entry here. The snowman and the ship are tested before the
        // wider groups so that they get their own classes.
        foreach (QVObjectID kind in Enum.GetValues<QVObjectID>())
        {
            if (kind == QVObjectID.NID_SnowMan)
                BuildingLayout.Register<Snowman, ObjectAnim>(kind);
            else if (kind.IsNatural())
                BuildingLayout.Register<QVNatural, ObjectAnim>(kind);
            else if (kind == QVObjectID.DID_Ship)
                BuildingLayout.Register<Ship, ObjectAnim>(kind);
            else if (kind.IsDecoration())
                BuildingLayout.Register<QVDecoration, ObjectAnim>(kind);
        }
    }

    /// <summary>
    /// Built without BuildingLayout, so it gets none of the common parts such as rubble,
    /// scaffolding or move arrows.
    /// </summary>
    private static void Outpost(SceneObject root)
    {
        root.Add<SmallCastle>();
        root.AddChild(BuildingLayout.BodyName).Add<AnimatedSprite>().Library = Resources.Load<SpriteLibrary>(
            "Sprites/SmallCastle"
        );
    }

    private static void Store(BuildingLayout layout, StorageAnim anim) =>
        anim.StorageNumObject = layout.AddStill("Fill", "Fill");

    private static void Collector(BuildingLayout layout, MineAnim anim)
    {
        // The order sets the depth, as each sprite sorts in front of those before it: body 0, fill
        // 0.01, work 0.02.
        Store(layout, anim);
        anim.WorkObject = layout.AddStill("Work", "Work");
        SceneObject sign = layout.Art.AddChild(Ambsys.SignName, new Vector3(1.1f, 0.5f, -1.1f));
        sign.Add<SpriteRenderer>();
        sign.SetActive(false);
    }

    private static void Workshop(BuildingLayout layout, ProductAnim anim)
    {
        anim.ProductEffect = layout.AddClip("Work", "Work").Object;
        // The clip plays by itself, so the whole object is switched off to keep it hidden at
        // first.
        anim.ProductEffect.SetActive(false);
    }

    private static void Camp(BuildingLayout layout, ObjectAnim anim) =>
        anim.IdleEffectList.Add(layout.AddClip("Flag", "Idle"));

    private static void Castle(BuildingLayout layout, ObjectAnim anim)
    {
        layout.AddRange();
        // AddCommonParts adds the usual building site only when this list is empty, so the ruin
        // takes its place.
        anim.InbuildingAnimList.Add(layout.AddStill("Ruin", "Ruin"));
    }

    private static void Post(BuildingLayout layout, ObjectAnim anim)
    {
        layout.AddRange();
        SceneObject emblem = layout.Art.AddChild(RallyPoint.EmblemName, new Vector3(0, 3.2f, 0));
        emblem.LocalScale = new Vector3(1 / 130f);
        anim.IdleEffectList.Add(emblem.Add<SpriteRenderer>());
    }

    /// <summary>
    /// Register adds the Wall to the root before this runs, so Get finds it. The fire effect stays
    /// null if there is no art or emitter for it.
    /// </summary>
    private static void WallPiece(BuildingLayout layout, WallAnim anim)
    {
        (anim.WallObject, anim.mWall) = (layout.Body, layout.Root.Get<Wall>());
        anim.m_FireEffect = layout.Art.AddFx("WallFire")?.Get<ParticleEmitter>();
    }
}
