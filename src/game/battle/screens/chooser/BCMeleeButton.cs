namespace Vantor.Battle;

/// <summary>The empire melee's button, open to everyone for as long as the server offers it.</summary>
public sealed class BCMeleeButton : BCLockableButton
{
    public override void Init(MePlayerData me) =>
        SetLock(GameSettingAssets.HasToggleS(GameSettingAssets.STCempireMelee) ? null : L.DAILY_UpcomingEvent);
}
