namespace Vantor.Screens;

/// <summary>The button of a kind of battle that is open to everyone for as long as the server offers it.</summary>
public sealed class BCEnabledButton : BCLockableButton
{
    public override void Init(MePlayerData me) => SetLock(null);
}
