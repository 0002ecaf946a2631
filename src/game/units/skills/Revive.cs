namespace Vantor.Units;

/// <summary>The health with which the minotaur king rises again. It never fires in place of a blow.</summary>
public sealed class Revive : QVSkill
{
    /// <summary>The share of the total that is given back on top of the effect value.</summary>
    private float mHPPrecent;

    public override QVSkillID Id => QVSkillID.Revive;

    public override bool TriggerCheck() => false;

    public override void Trigger() { }

    public void ShowEffect() => Fx.Show(nameof(Revive), Hero.Position);

    public void OnRevive()
    {
        Hero.curHP = Math.Min(Hero.totalHP, EffectValue + (int)(mHPPrecent * Hero.totalHP));
        Hero.ResetSpeedMod();
        SptaskManager.Task.OnRevive(Hero, Hero.curHP);
    }

    protected override void _InternalInit(int lvIdx, bool isPvp)
    {
        ReviveUpgradePredefinedData row = ReadRow(Table.revive, lvIdx);
        mHPPrecent = (row.HPPrecent + row.HPPrecentUp * lvIdx) * 0.01f;
        EffectValue = row.HPBase + lvIdx * row.HPBaseUp;
    }
}
