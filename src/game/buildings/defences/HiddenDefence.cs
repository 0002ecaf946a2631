/*
 * Hides a defence by switching off its building root when it starts in a scene where it should be
 * secret, and switches the root on again before the attack state begins.
 */
namespace Vantor.Buildings;

/// <summary>A defence that only its owner sees, until it attacks or is scouted.</summary>
public abstract class HiddenDefence : Defence, IStealthObject
{
    public virtual bool stealth
    {
        get => buildingRoot?.ActiveSelf ?? true;
        set => buildingRoot?.SetActive(value);
    }

    public override void StateAttack()
    {
        stealth = true;
        base.StateAttack();
    }

    protected override void Start()
    {
        base.Start();
        if (InHome || InEditor || ActiveScene is VZDefmodSceneManager)
            return;
        buildingCollider?.SetActive(false);
        // A defence that is already attacking or destroyed when Start runs stays in sight.
        if (mCurState is not (QVStateID.STATE_Attack or QVStateID.STATE_Destroy))
            stealth = false;
    }
}
