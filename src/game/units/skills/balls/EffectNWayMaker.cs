namespace Vantor.Units;

/// <summary>Lays a volley of balls out in a fan or a ring.</summary>
public sealed class EffectNWayMaker : Component
{
    /// <summary>So narrow that the outer balls of a volley still find something at the hero's range.</summary>
    private const int ThunderSpread = 60;

    public int DirectionWay = 8;

    /// <summary>The ball to copy.</summary>
    public SceneObject? WayChild;

    /// <summary>A fan of <see cref="SpreadAngle"/> degrees, rather than a ring.</summary>
    public bool UseSpreadDirection;
    public int SpreadAngle = 120;

    private SceneObject? effectRoot;

    public static EffectNWayMaker AddTo(SceneObject avatar)
    {
        var maker = avatar.Add<EffectNWayMaker>();
        (maker.UseSpreadDirection, maker.SpreadAngle) = (true, ThunderSpread);
        maker.WayChild = avatar.AddChild(nameof(ThunderBall));
        maker.WayChild.SetActive(false);
        maker.WayChild.Add<ThunderBall>();
        Fx.Attach(maker.WayChild, nameof(ThunderBall));
        return maker;
    }

    public void CreateWayMotion(QVSkill skill, Vector3 position, Vector3 angles, int n)
    {
        if (WayChild == null)
        {
            Log.Warning("WayChild is Null!");
            return;
        }
        DirectionWay = n;

        // Under the hero, the balls in flight would swing about whenever she turned.
        VZSceneManager scene = VZSceneManager.Active!;
        effectRoot = effectRoot.OrNull() ?? scene.root.AddChild("effectRoot(clone)");

        // In a ring the original stands for the first ball.
        WayChild.SetActive(!UseSpreadDirection);
        for (int i = UseSpreadDirection ? 0 : 1; i < n; i++)
        {
            SceneObject copy = WayChild.Copy(position, Rotations.Euler(0, angles.Y + YawOf(i, n), 0), effectRoot);
            copy.SetActive(true);
            var ball = copy.Get<SkillUpdater>()!;
            ball.Init(skill);
            scene.AddLogicObject(ball);
        }
    }

    /// <summary>Degrees from the hero's facing to one ball of a volley.</summary>
    public int YawOf(int index, int count)
    {
        if (!UseSpreadDirection)
            return 360 / count * index;
        int step = SpreadAngle / count;
        return (count % 2 == 1 ? 0 : step / 2) + step * (index - count / 2);
    }

    protected override void OnDisable() => effectRoot.OrNull()?.Destroy();
}
