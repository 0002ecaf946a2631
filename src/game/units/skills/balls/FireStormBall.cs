/*
 * Init aims the root at a point ahead of the hero, and UpdateLogic moves it there in a straight
 * line. The children move with it and burst as each touches the ground. The highest starts 1.3
 * above the root, so the object outlives its strike.
 */
namespace Vantor.Units;

/// <summary>The swarm of <see cref="FireStorm"/>. It strikes once, as it reaches the ground; its children are only seen.</summary>
public sealed class FireStormBall : SkillUpdater<FireStorm>
{
    public const string TemplatePath = "Skill/FireStorm";
    public const float SPEED = 8;

    private static readonly Vector3[] Swarm =
    [
        new(0, 0, 0),
        new(1.5f, 0.5f, 0.4f),
        new(-1.3f, 0.9f, 0.9f),
        new(0.3f, 1.3f, -1.5f),
    ];

    private bool _landed;

    public override void Init(QVSkill skill)
    {
        base.Init(skill);
        // On the right, mDir is still the hero's facing from the base call.
        mDir = (skill.Hero.Position + mDir * mSkill.Record.distance - Object.Position).Normalized();
    }

    public override void UpdateLogic()
    {
        Vector3 from = Object.Position;
        Object.Position = from + mDir * SPEED * Time.Delta;
        if (!_landed && Object.Position.Y <= 0)
        {
            _landed = true;
            // The point before this step is used, as the new one may lie below the ground.
            mSkill.StrikeAround(from, mSkill.Record.attackRange);
        }

        bool falling = false;
        foreach (SceneObject fireball in Object.Children)
        {
            // A swarm that is not descending counts as landed, or it would fly on without end.
            if (fireball.Position.Y > 0 && mDir.Y < 0)
            {
                falling = true;
            }
            else if (fireball.ActiveSelf)
            {
                Fx.Show("FireStormBlast", fireball.Position with { Y = 0 });
                fireball.SetActive(false);
            }
        }
        if (!falling)
            Object.Destroy();
    }

    [Template(TemplatePath)]
    private static void Layout(SceneObject root)
    {
        root.Add<FireStormBall>();
        foreach (Vector3 offset in Swarm)
            Fx.Attach(root.AddChild("Fireball", offset), "FireStorm");
    }
}
