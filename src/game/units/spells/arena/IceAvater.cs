namespace Vantor.Units;

/// <summary>A field that freezes the enemies in it at once, and stays for the freeze's length.</summary>
public sealed class IceAvater : ArenaItemSkill
{
    private readonly float mIceRange;
    private readonly float _lastTime;

    public IceAvater(IcePredefinedData data, int level, Vector3 point)
        : base(EConfig.SkillType.Ice, point)
    {
        var row = data.GetUpgradeData(level);
        mIceRange = row.iceRange;
        _lastTime = row.lastTime;
        Show("ArenaIce", point, mIceRange);
        foreach (QVObject enemy in Targets(point, mIceRange, enemies: true))
            MessageRouter.instance.SendSetStateIceMessage(enemy, Sender, _lastTime);
    }

    public override void UpdateLogic()
    {
        if (Stood(_lastTime))
            End();
    }
}
