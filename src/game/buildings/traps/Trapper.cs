namespace Vantor.Buildings;

/// <summary>The trap that swallows troops up to a housing space and, from level 2, leaves a slowing aura.</summary>
public sealed class Trapper : TrapBase
{
    private const string AuraTemplate = "Magic/TrapperAura";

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
        if (!HasAura || !InBattle || Resources.Load<Template>(AuraTemplate) is not { } template)
            return;
        MagicTrapperAura aura = template.Create(ActiveScene.root).Get<MagicTrapperAura>()!;
        aura.Object.Position = Position;
        aura.Init(this, LevelRow<TrapperUpgradePredefinedData>());
        ActiveScene.AddLogicObject(aura);
    }
}
