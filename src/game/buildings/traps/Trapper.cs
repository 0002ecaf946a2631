namespace Vantor.Buildings;

/// <summary>The trap that swallows troops up to a housing space and, from level 2, leaves a slowing aura.</summary>
public sealed class Trapper : TrapBase
{
    /// <summary>The share by which a scout has shortened the aura.</summary>
    public float m_Probed;

    private bool HasAura => level > 1;

    public static int GetMaxAttackSpace(int level) =>
        QVUtility.GetBuildingPredefinedData().trapper.upgradeData.ElementAtOrDefault(level)?.attackValue ?? 0;

    /// <summary>Its disc shows the reach of the aura.</summary>
    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        SetRange(HasAura ? LevelRow<TrapperUpgradePredefinedData>().range : 0);
    }

    public override void StateAttack()
    {
        base.StateAttack();
        if (!HasAura || !InBattle)
            return;
        MagicTrapperAura aura = Fx.Place(MagicTrapperAura.TemplatePath, Position)!.Get<MagicTrapperAura>()!;
        aura.Init(this, LevelRow<TrapperUpgradePredefinedData>());
        ActiveScene.AddLogicObject(aura);
    }
}
