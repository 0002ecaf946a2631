/*
 * Registers, for each kind of hero, its wardrobe and a builder for its template. The builder
 * creates the hero component on the root, then the shadow, the avatar with its DressSystem and
 * attack point, the model and the halo, and lastly runs any extra step for that kind. The clip
 * tables built here map action numbers to clip names, and models start with the ground table.
 */
using System.Collections.Frozen;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Units;

/// <summary>The templates of the heroes. The rules use only "Root/Avatar" and its attack point, never the model below it.</summary>
public static class HeroLayout
{
    public const string AvatarName = "Avatar";

    private const float ShadowSize = 1.2f;
    /// <summary>
    /// Where the attack point sits relative to the avatar, so it turns with the hero.
    /// </summary>
    private static readonly Vector3 Muzzle = new(0, 1, 0.5f);

    /// <summary>The clip for each action.</summary>
    public static readonly FrozenDictionary<int, string> GroundController = Controller("").ToFrozenDictionary();
    /// <summary>
    /// Holds the same keys as the ground table, because Hero.UseController looks up the running
    /// action in the new table when it swaps them.
    /// </summary>
    public static readonly FrozenDictionary<int, string> FlyController = Controller("Fly").ToFrozenDictionary();

    [ResourceSource]
    private static void Register()
    {
        Register<Centurion>(HID_Centurion);
        Register<Athena>(HID_Athena);
        Register<Panda>(HID_Panda);
        // Her thunder needs an effect maker on the avatar, which exists only while the template is
        // being built.
        Register<Aphrodite>(
            HID_Aphrodite,
            (hero, avatar) => hero.m_Thunder.effectMaker = EffectNWayMaker.AddTo(avatar)
        );
        Register<Spartacus>(HID_Spartacus);
        Register<Artemis>(HID_Artemis);
        Register<Zeus>(HID_Zeus);
        Register<MinotaurK>(HID_MinotaurK);
        Register<DragonK>(HID_DragonK);
        Register<IceQ>(HID_IceQ);
        Register<Sylph>(HID_Sylph);
    }

    /// <summary>
    /// The optional step runs last, when the hero, dress, model and halo are already in place.
    /// </summary>
    private static void Register<T>(QVObjectID kind, Action<T, SceneObject>? more = null)
        where T : Hero, new()
    {
        Resources.Register(Quorvane.EquipPartConfig.PathOf(kind), () => Wardrobe.Of(kind));
        Resources.RegisterTemplate(
            Prefabs.PathOf(kind),
            root =>
            {
                T hero = root.Add<T>();
                // One generic builder serves all kinds, so the kind has to be stored on the hero;
                // its table row and looks are found by it.
                hero.objectID = kind;
                // The shadow hangs on the root and not on the avatar, so turning the avatar does
                // not turn it.
                AddShadow(root);
                SceneObject avatar = root.AddChild("Root").AddChild(AvatarName);
                var dress = avatar.Add<DressSystem>();
                dress.AttackPoint = avatar.AddChild("AttackPoint", Muzzle);
                hero.animator = AddModel(dress, kind);
                HaloSystem.AddTo(root, avatar);
                more?.Invoke(hero, avatar);
            }
        );
    }

    private static ModelAnimator? AddModel(DressSystem dress, QVObjectID kind)
    {
        // The model node is made even when no model loads, since worn pieces fall back to it when
        // a bone is missing.
        dress.m_Model = dress.Object.AddChild("Model");
        if (Resources.Load<Model>(Wardrobe.ModelPath(kind))?.Assemble(dress.m_Model) is not { } animator)
            return null;
        animator.States = GroundController;
        dress.animControl = animator;
        (dress.m_Head, dress.m_LPalm) = (animator.FindBone("Head"), animator.FindBone("LPalm"));
        dress.m_RPalm = animator.FindBone("RPalm");

        // The clip events and the trail below share this one bone; it may be null, and then hiding
        // and showing the weapon does nothing.
        SceneObject? weapon = dress.m_Model.Add<AnimationEvents>().weapon = animator.FindBone("Weapon");
        // The trail is shaped after the mesh of the model's built-in weapon, so a weapon without a
        // mesh gets none.
        if (FightsByHand(kind) && weapon?.GetInChildren<MeshRenderer>()?.Mesh is { } shape)
            dress.weaponTrail = WeaponTrail.AddTo(weapon, shape);
        return animator;
    }

    private static bool FightsByHand(QVObjectID kind) =>
        kind is HID_Centurion or HID_Panda or HID_Spartacus or HID_Zeus or HID_MinotaurK;

    private static void AddShadow(SceneObject root)
    {
        var shadow = root.AddChild("Shadow").Add<SpriteRenderer>();
        shadow.Sprite = Resources.Load<Sprite>("Ground/Shadow");
        (shadow.Facing, shadow.SortLayer) = (SpriteFacing.Ground, SortLayers.Decal);
        shadow.Object.LocalScale = new Vector3(ShadowSize);
    }

    /// <summary>
    /// Two enums share one table keyed by number, with clips named prefix plus action, such as
    /// "FlyIdle". The indexer is used for the swings because it overwrites an equal number where
    /// Add would throw.
    /// </summary>
    private static Dictionary<int, string> Controller(string prefix)
    {
        var clips = Enum.GetValues<AnimationType>().ToDictionary(action => (int)action, action => prefix + action);
        foreach (AttackChange swing in Enum.GetValues<AttackChange>())
            clips[(int)swing] = prefix + swing;
        return clips;
    }
}
