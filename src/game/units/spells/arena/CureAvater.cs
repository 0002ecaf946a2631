using Vantor.Buildings;

namespace Vantor.Units;

/// <summary>A field that heals the player's units in it once a second, for a while.</summary>
public sealed class CureAvater : ArenaItemSkill
{
    private readonly int mCureLastSecond;
    private readonly float mCureRange;
    private readonly int mCureValuePreSecond;
    private float mLastTime;
    private float mTrigTime;

    public CureAvater(CurePredefinedData data, int level, Vector3 point)
        : base(EConfig.SkillType.Cure, point)
    {
        var row = data.GetUpgradeData(level);
        mCureLastSecond = Grown(row.cureLastSecond, row.upCureLastSecond, level);
        mCureRange = row.cureRange;
        mCureValuePreSecond = Grown(row.cureValuePreSecond, row.upCureValuePreSecond, level);
        if (Show("ArenaCure", point, mCureRange) is { } field)
            Stretch(field);
    }

    /// <summary>The field's ring is drawn for a second: it lasts as long as the cure, and chimes as it starts.</summary>
    private void Stretch(SceneObject field)
    {
        ParticleEmitter[] span =
        [
            .. field.GetAllInChildren<ParticleEmitter>().Where(part => part.Object.Name == "Span"),
        ];
        foreach (ParticleEmitter part in span)
            part.Object.Add<SyncParticleAndAudio>(sound => sound.m_AudioName = "Recover-Cast");
        field.Add<EffectTimeScale>(timing => timing.particles = span).Play(mCureLastSecond);
    }

    public override void UpdateLogic()
    {
        mLastTime += Time.FixedDelta;
        mTrigTime += Time.FixedDelta;
        if (mLastTime > mCureLastSecond)
        {
            End();
            return;
        }
        if (mTrigTime <= 1)
            return;
        mTrigTime = 0;
        foreach (QVObject friend in Targets(Point, mCureRange, enemies: false))
            MessageRouter.instance.SendAttackMessage(-mCureValuePreSecond, friend, Sender, ignoreArmor: true, Source);
    }
}
