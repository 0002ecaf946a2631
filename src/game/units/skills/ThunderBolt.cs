/*
 * Trigger only adds balls to a store. UpdateLogic empties it volley by volley through effectMaker,
 * which copies and starts the balls. Those in flight read speed and attackRange from this skill,
 * so _InternalInit must run first.
 */
namespace Vantor.Units;

/// <summary>Stores thunder balls and lets them go in fans. They share the hero's skill value.</summary>
public sealed class ThunderBolt : QVSkill
{
    private const float VolleyInterval = 0.5f;
    private const int LargestVolley = 6;
    private const int UsualVolley = 5;

    public EffectNWayMaker effectMaker = null!;

    private IceBallUpgradePredefinedData mUpgData = null!;
    private int mLeftCount;
    private float time;

    public float speed => Table.iceBall.speed;
    public float attackRange => mUpgData.attackRange;
    public override QVSkillID Id => QVSkillID.IceBall;

    public override void Trigger() => mLeftCount += mUpgData.attackCount;

    public override void UpdateLogic()
    {
        // The timer gains time only while balls are stored, as the first test skips the addition.
        if (mLeftCount <= 0 || (time += Time.Delta) <= VolleyInterval)
            return;
        time = 0;
        // Eight stored balls leave as 5 and then 3, but six leave together.
        int count = mLeftCount <= LargestVolley ? mLeftCount : UsualVolley;
        effectMaker.CreateWayMotion(this, Hero.anim!.AttackPoint!.Position, Hero.localEulerAngles, count);
        mLeftCount -= count;
    }

    protected override void _InternalInit(int lvIdx, bool isPvp)
    {
        mUpgData = SetUp(Table.iceBall, lvIdx);
        EffectValue = mUpgData.attackCount == 0 ? 0 : EffectValue / mUpgData.attackCount;
        if (GameSettingAssets.HasToggle(GameSettingAssets.ToggleConfig.TType.Hero4Reduce))
            EffectValue = (int)(GameSettingAssets.Instance.ReduceHero4Percent * EffectValue);
        mLeftCount = 0;
    }
}
