/*
 * Checks which pictures the animation components show and on which fixed step their attacks land.
 * Tick advances the sandbox by one step and then calls the component's logic, so expected times
 * are step counts at 0.02 seconds a step. Times such as 0.11 and 0.99 fall between two steps,
 * which makes the rounding up visible. Units are built from bare scene objects by Unit, while the
 * tower test needs a real turret to count its shots.
 */
using Vantor.Playtest;

namespace Vantor.Tests.Scene;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// Twenty-two clips, with facings for the right-hand side only; left-hand facings have to reuse
    /// them mirrored.
    /// </summary>
    private static readonly SpriteLibrary Clips = new(
        from action in (string[])["Idle", "Attack"]
        from facing in (string[])["U", "RU", "RU1", "RU2", "RU3", "R", "RD", "RD1", "RD2", "RD3", "D"]
        select new SpriteClip(action + facing, [new Sprite(), new Sprite()])
    );

    private readonly Sandbox _box = new();

    public void Dispose() => _box.Dispose();

    /// <summary>
    /// Eight directions change halfway between multiples of 45, so 23 already belongs to 45 and 157
    /// still to 135. With sixteen the step is 22.5 and the change comes at 11.25, so 12 snaps to
    /// 22.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "IdleRU", false, 0)]
    [InlineData(false, 23, "IdleR", false, 45)]
    [InlineData(false, 157, "IdleD", false, 135)]
    [InlineData(false, 200, "IdleRD", true, 180)]
    [InlineData(false, 337, "IdleU", false, 315)]
    [InlineData(true, 355, "IdleRU2", false, 0)]
    [InlineData(true, 12, "IdleRU1", false, 22.5f)]
    [InlineData(true, 70, "IdleRD3", false, 67.5f)]
    [InlineData(true, 160, "IdleRD1", true, 157.5f)]
    [InlineData(true, 300, "IdleRU3", true, 292.5f)]
    public void AFacingPicksClipMirrorAndMuzzle(bool sixteen, float angle, string clip, bool mirrored, float muzzleYaw)
    {
        AnimControl2D unit = sixteen ? Unit<AnimControl2D16>(Clips) : Unit<AnimControl2D8>(Clips);
        unit.DirectChange(Toward(angle));

        // A negative X scale is what mirrors the sprite.
        Assert.Equal((clip, mirrored), (unit.Get<AnimatedSprite>()!.Clip!.Name, unit.Object.LocalScale.X < 0));
        // The muzzle snaps to the centre of the chosen direction instead of following the exact
        // angle.
        Assert.True(Vector3.Distance(Toward(muzzleYaw), unit.AttackPoint!.Position) < 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HitsFallOnTheSameStepsWithAndWithoutArt(bool drawn)
    {
        // Without clips there is no animation to take the timing from, so the hits must come from
        // the attack times alone.
        AnimControl2D unit = Unit<AnimControl2D8>(drawn ? Clips : null);
        List<int> hits = [];
        unit.attackActionDelegate = () => hits.Add(Time.Steps);
        unit.UpdateAttackTime(new AttackComponent { triggerTime = 0.11f, interval = 0.99f }, 1);
        unit.ActionChange(AnimationType.Attack);

        // The swing's clip has long ended by now: facing the same way changes nothing, turning restarts the cycle.
        Tick(40, unit.UpdateLogic);
        unit.DirectChange(Toward(5));
        Tick(30, unit.UpdateLogic);
        unit.DirectChange(Toward(90));
        Tick(10, unit.UpdateLogic);
        // 0.11 seconds rounds up to 6 steps and 0.99 to 50, giving 6 and 56. The turn to 90 comes
        // after 40 + 30 = 70 steps and starts a new cycle, so the next hit is at 76 instead of
        // 106.
        Assert.Equal([6, 56, 76], hits);
    }

    [Fact]
    public void ATowerKeepsItsReloadWhenItStopsAndStartsAgain()
    {
        var turret = (Turret)_box.Build(QVObjectID.BID_ArcherTower, 10, 10);
        (turret.attackComponent!.triggerTime, turret.attackComponent.interval) = (0.11f, 0.99f);
        TowerAnim tower = turret.Object.Add<TowerAnim>();
        tower.Init(turret);
        tower.SetAttack();
        Tick(10, tower.UpdateLogic);
        tower.SetIdle();
        Tick(100, tower.UpdateLogic);
        tower.SetAttack();
        Tick(45, tower.UpdateLogic);
        // The first shot fell on step 6 and the next is due after 56 steps of attacking. The 100
        // idle steps do not count, so 10 + 45 is one short.
        Assert.Equal(1, turret.Shots);
        Tick(1, tower.UpdateLogic);
        Assert.Equal(2, turret.Shots);
    }

    [Fact]
    public void ABuildingShowsTheListsOfItsStatus()
    {
        var root = new SceneObject();
        ObjectAnim anim = root.Add<ObjectAnim>(a =>
            (a.IdleAnimList, a.IdleEffectList, a.InbuildingAnimList, a.InUpdateAnimList, a.DestoryAnimList) = (
                Part("body"),
                Part("smoke"),
                Part("site"),
                Part("scaffold"),
                Part("rubble")
            )
        );

        Assert.Equal("body smoke", Shown());
        // Level 0 replaces the idle lists, body and smoke, with the building site.
        anim.SetLevel(0);
        Assert.Equal("site", Shown());
        anim.SetLevel(2);
        anim.SetInUpdate();
        // During an upgrade the body stays visible but its effects give way to the scaffold.
        Assert.Equal("body scaffold", Shown());
        anim.SetDestory();
        Assert.Equal("rubble", Shown());

        List<Renderer> Part(string name) => [root.AddChild(name).Add<SpriteRenderer>()];
        // Names come in the order the parts were added, which the expected strings rely on.
        string Shown() => string.Join(' ', root.GetAllInChildren<Renderer>().Select(part => part.Object.Name));
    }

    [Fact]
    public void AModelAlternatesItsSwingsAndWindsDownASpecialAttack()
    {
        var root = new SceneObject();
        ModelAnimator model = root.AddChild("Model").Add<ModelAnimator>();
        AnimControl3D unit = root.Add<AnimControl3D>();
        (unit.AttackActionCompleteTime, unit.AttackSCompleteTime) = (0.19f, 0.99f);
        int ended = 0;
        unit.s_attackAllCompleteDelegate = () => ended++;

        unit.ActionChange(AnimationType.Attack);
        // The first swing is Attack2; once 0.19 seconds, rounded up to 10 steps, have passed, the
        // model switches to Attack1.
        Assert.Equal((int)AttackChange.Attack2, model.State);
        Tick(10, unit.UpdateLogic);
        Assert.Equal((int)AttackChange.Attack1, model.State);

        unit.ActionChange(AnimationType.SAttack);
        Tick(24, unit.UpdateLogic);
        Assert.Equal((int)AnimationType.SAttack, model.State);
        Tick(25, unit.UpdateLogic);
        // At step 49 the model is already idle, but the attack counts as complete only at step 50,
        // which is 0.99 seconds rounded up.
        Assert.Equal(((int)AnimationType.Idle, 0), (model.State, ended));
        Tick(1, unit.UpdateLogic);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// Both rows use the same shape, so the frames differ by one level's worth of pictures, 64 - 58
    /// = 6.
    /// </summary>
    [Theory]
    [InlineData(10, 58, false)]
    [InlineData(11, 64, true)]
    public void AWallShowsItsShapeAndBurnsAboveLevelTen(int level, int frame, bool burns)
    {
        var root = new SceneObject();
        var pieces = new SpriteLibrary(new SpriteClip("Wall", new Sprite[72]));
        AnimatedSprite piece = root.AddChild("Piece").Add<AnimatedSprite>(sprite => sprite.Library = pieces);
        ParticleEmitter fire = root.AddChild("Fire").Add<ParticleEmitter>();
        WallAnim wall = root.Add<WallAnim>(anim => (anim.WallObject, anim.m_FireEffect) = (piece, fire));
        wall.SetLevel(level);
        wall.SetDirect(WallDirect.DirLE);
        _box.Run(1);

        Assert.Equal((frame, burns), (piece.Frame, fire.Object.ActiveSelf));
    }

    /// <summary>
    /// A unit vector on the ground plane; yaw 0 points along positive Z.
    /// </summary>
    private static Vector3 Toward(float yaw) => Rotations.Euler(0, yaw, 0).Rotate(Vector3.UnitZ);

    /// <summary>
    /// The muzzle hangs on the root beside the sprite, so mirroring the sprite's scale does not
    /// move it. It starts one unit ahead, which lets its position be compared with Toward.
    /// </summary>
    private static T Unit<T>(SpriteLibrary? clips)
        where T : AnimControl2D, new()
    {
        var root = new SceneObject();
        SceneObject sprite = root.AddChild("Sprite");
        sprite.Add<AnimatedSprite>(player => player.Library = clips);
        return sprite.Add<T>(unit => unit.AttackPoint = root.AddChild("Muzzle", Vector3.UnitZ));
    }

    // A frame of the sandbox is as long as a fixed step.
    private void Tick(int steps, Action logic)
    {
        for (int i = 0; i < steps; i++)
        {
            // The clock moves before the logic runs, so in a fresh sandbox the first call sees
            // step 1.
            _box.Step();
            logic();
        }
    }
}
