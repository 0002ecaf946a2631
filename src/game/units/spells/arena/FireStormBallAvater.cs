/*
 * Scatters a number of meteors around a point in the sky and lets each fall at a fixed speed until
 * it bursts on the ground. The constructor draws all the places at once. UpdateLogic then lowers
 * every meteor, strikes the enemies around those that land, and calls End when none is left, which
 * frees the scene for the next skill.
 */
namespace Vantor.Units;

/// <summary>A shower of meteors that fall straight down and burst on the enemies below.</summary>
public sealed class FireStormBallAvater : ArenaItemSkill
{
    public const float SPEED = 8;
    private const float ShowBelow = 10;
    private const int HighestStart = 10;

    private readonly int mAttackValue;
    private readonly float mDamageRange;
    private readonly List<Meteor> mMetroList = [];

    /// <param name="sky">The point 10 units above the ground where the shower starts.</param>
    /// <param name="chance">The fight's own stream, which places the meteors.</param>
    public FireStormBallAvater(MetroPredefinedData data, int level, Vector3 sky, QVRandom chance)
        : base(EConfig.SkillType.Metro, sky)
    {
        var row = data.GetUpgradeData(level);
        mAttackValue = row.attackDamage;
        mDamageRange = row.damageRange;
        int count = Grown(row.metroNum, row.upMetroNum, level);
        float reach = row.metroRange;
        for (int i = 0; i < count; i++)
        {
            // Maps the draw to an offset around the centre: 250 with a reach of 8 gives (0.25 -
            // 0.5) * 8 = -2.
            float x = (chance.Rand(1001) / 1000f - 0.5f) * reach;
            float z = (chance.Rand(1001) / 1000f - 0.5f) * reach;
            // The height is drawn last, after x and z. Changing the order or number of draws would
            // place the meteors differently for the same stream.
            mMetroList.Add(new Meteor(sky + new Vector3(x, chance.Rand(HighestStart), z)));
        }
    }

    public int Count => mMetroList.Count;

    public IEnumerable<Vector3> Meteors => mMetroList.Select(meteor => meteor.Position);

    public override void UpdateLogic()
    {
        // With a step of 0.16, a meteor at 0.3 sinks to 0.14 and bursts at once, since another
        // step would take it below the ground.
        float step = SPEED * Time.FixedDelta;
        // Runs backwards because RemoveAt shifts the later entries down.
        for (int i = mMetroList.Count - 1; i >= 0; i--)
        {
            Meteor meteor = mMetroList[i];
            meteor.Position -= new Vector3(0, step, 0);
            if (meteor.Position.Y < ShowBelow)
                meteor.Show();
            // It strikes when it reaches the ground or would pass it.
            if (meteor.Position.Y - step > 0)
                continue;
            Vector3 ground = meteor.Position with { Y = 0 };
            meteor.Burst(ground);
            mMetroList.RemoveAt(i);
            foreach (QVObject enemy in Targets(ground, mDamageRange, enemies: true))
                MessageRouter.instance.SendAttackMessage(mAttackValue, enemy, Sender, ignoreArmor: false, Source);
        }
        if (mMetroList.Count == 0)
            End();
    }

    private sealed class Meteor(Vector3 position)
    {
        private SceneObject? _visual;

        public Vector3 Position = position;

        public void Show()
        {
            // The visual is placed once, on the first step below ShowBelow, and from then on only
            // moved.
            _visual ??= Fx.Place("Fx/Meteor", Position);
            _visual?.LocalPosition = Position;
        }

        public void Burst(Vector3 ground)
        {
            _visual?.Destroy();
            // The blast isn't added to the skill's visuals, so End doesn't take it away with them.
            Fx.Place("Fx/MeteorBlast", ground)?.LocalScale = new Vector3(0.6f);
        }
    }
}
