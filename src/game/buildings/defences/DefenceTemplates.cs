/*
 * Hands BuildingLayout a callback for each defence kind, which completes the template with a
 * muzzle, a range disc and the parts peculiar to that kind. Register is the table of kinds; it
 * passes AddTower an optional extra step such as AddBow or AddSentry. AddTower places the attack
 * point and the range disc, then runs that step, and only then decides whether the tower needs a
 * recoil. Traps take the shorter way through AddTrap, which gives them a disc and a strike sound
 * but no muzzle.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Buildings;

/// <summary>The template of every tower and trap. Muzzles set flight times, so replays depend on them.</summary>
internal static class DefenceTemplates
{
    /// <summary>
    /// One animation status is made for each level, Ballista1 to Ballista12, so a further level
    /// needs a higher count here.
    /// </summary>
    private const int BallistaLevels = 12;
    /// <summary>
    /// Both the muzzle and the resting place of the ball, so that shots leave from where the ball
    /// is drawn. Moving it changes both.
    /// </summary>
    private static readonly Vector3 Thunderball = new(0, 2.35f, 0);
    private static readonly Color ForbiddenColor = new(1, 0.3f, 0.2f);

    [ResourceSource]
    private static void Register()
    {
        AddTower<ArcherTower, TowerAnim>(BID_ArcherTower, muzzle: new(0, 2.8f, 0.3f), AddSentry);
        AddTower<AntiAirTower, TowerAnim>(BID_AntiAirTower, muzzle: new(0, 2.5f, 0.2f));
        AddTower<BombTower, TowerAnim>(BID_BombTower, muzzle: new(0, 3, 0));
        AddTower<CannonTower, TowerAnim>(BID_FireBombard, muzzle: new(0, 1.6f, 0), AddForbiddenRing);
        AddTower<IceTower, TowerAnim>(BID_IceTower, muzzle: new(0, 2.2f, 0), AddForbiddenRing);
        AddTower<BallistaTower, BallistaAnim>(BID_BallistaTower, muzzle: new(0, 1.2f, 1), AddBow);
        AddTower<JupiterStatue, TowerAnim>(BID_JupiterStatue, muzzle: Thunderball, AddThunderball);
        AddTower<VulcanStatue, TowerAnim>(
            BID_VulcanStatue,
            muzzle: new(0, 2, 0.2f),
            (_, layout, anim) => anim.IdleAnimList.Add(layout.AddClip("Fire", "Idle"))
        );

        AddTrap<Trapper>(TID_Trapper, "Trap-Snap");
        AddTrap<Bomb>(TID_Bomb, "29-CannonHit");
        AddTrap<Bomb>(TID_BigBomb, "29-CannonHit");
        AddTrap<FireworkBomb>(TID_FireworkBomb, "Trap-Firework");
        AddTrap<FireworkBomb>(TID_GFireworkBomb, "Trap-Firework");
    }

    private static void AddTower<T, TAnim>(
        QVObjectID kind,
        Vector3 muzzle,
        Action<T, BuildingLayout, TAnim>? more = null
    )
        where T : Defence, new()
        where TAnim : TowerAnim, new() =>
        BuildingLayout.Register<T, TAnim>(
            kind,
            (layout, anim) =>
            {
                T tower = layout.Root.Get<T>()!;
                // This comes before the extra step, because AddBow passes the attack point on to
                // the bow's animation control.
                tower.AttackPoint = layout.Root.AddChild("AttackPoint", muzzle);
                layout.AddRange();
                // The extra step must run before the recoil test, since AddSentry sets the Gunner
                // that exempts the archer tower from recoil.
                more?.Invoke(tower, layout, anim);
                // A bow has an attack clip instead.
                if (anim is { Gunner: null } and not BallistaAnim)
                    anim.Recoil = AddRecoil(layout.Body.Object, tower.AttackPoint, kind);
            }
        );

    private static void AddTrap<T>(QVObjectID kind, string sound)
        where T : TrapBase, new() =>
        BuildingLayout.Register<T, TrapBaseAnim>(
            kind,
            (layout, _) =>
            {
                layout.AddRange();
                layout.Root.Get<T>()!.StrikeSound = sound;
            }
        );

    private static Recoil AddRecoil(SceneObject body, SceneObject muzzle, QVObjectID kind)
    {
        var recoil = body.Add<Recoil>();
        (recoil.Enabled, recoil.Flash) = (false, muzzle.AddFx($"{kind.ToNoPrefix()}Muzzle"));
        // The flash may be missing; if there is one, it starts hidden, just as the recoil starts
        // disabled.
        recoil.Flash?.SetActive(false);
        return recoil;
    }

    private static void AddSentry(ArcherTower tower, BuildingLayout layout, TowerAnim anim)
    {
        AnimatedSprite sentry = layout.AddClip("Sentry", null, "Sprites/Sentry");
        anim.IdleAnimList.Add(sentry);
        anim.Gunner = sentry.Object.Add<AnimControl2D8>();
        anim.Gunner.animStatus = [AnimationStat.Of("Sentry")];
    }

    /// <summary>
    /// Adds a second disc on top of the one from AddTower. CannonTower scales it by forbidRange /
    /// range, so 3 out of 10 gives 0.3. IceTower can use this step too, because it derives from
    /// CannonTower.
    /// </summary>
    private static void AddForbiddenRing(CannonTower tower, BuildingLayout layout, TowerAnim anim) =>
        tower.forbidRanageBG = layout.AddRange(color: ForbiddenColor).Object;

    private static void AddBow(BallistaTower tower, BuildingLayout layout, BallistaAnim anim)
    {
        AnimatedSprite bow = layout.AddClip("Bow", null, "Sprites/BallistaBow");
        anim.IdleAnimList.Add(bow);
        anim.attackAnimControl = bow.Object.Add<AnimControl2D16>();
        anim.attackAnimControl.animStatus =
        [
            .. Enumerable.Range(1, BallistaLevels).Select(level => AnimationStat.Of($"Ballista{level}")),
        ];
        // The bow's control gets the same attack point that shots leave from. With IsAnimRotate
        // set, Defence.AttackDelegate no longer turns that point itself, which would otherwise
        // compete with the animation.
        anim.attackAnimControl.AttackPoint = tower.AttackPoint;
        tower.IsAnimRotate = true;
    }

    private static void AddThunderball(JupiterStatue statue, BuildingLayout layout, TowerAnim anim)
    {
        AnimatedSprite ball = layout.AddClip("ElectricityBall", "Ball");
        anim.IdleAnimList.Add(ball);
        (statue.mElectricityBall, statue.buildingBase) = (ball.Object, layout.Body);
        // One entry is enough for all levels, because UpdateElectricityBall clamps the level to
        // the length of the array.
        statue.electricityBallPos = [ball.Object.LocalPosition = Thunderball];
    }
}
