/*
 * Does its work once in Init, where stealth objects in reach are uncovered and reported to the
 * task manager. Act only keeps the spell alive for PulseSeconds before destroying it.
 */
using Quorvane;

namespace Vantor.Units;

/// <summary>Uncovers hidden traps and statues at once, and shortens the mud of the trappers that it finds.</summary>
public sealed class MagicScout : Magic
{
    private const float PulseSeconds = 1;

    public override SearchType TargetType => SearchType.Building | SearchType.Trap;

    public override void Init(MagicBaseData? tp, int level)
    {
        base.Init(tp, level);
        ShowArea("Scout");
        PlayAudio("Scout-Cast");
        // For a trapper, m_Probed is the fraction of mud time taken away: MagicTrapperAura.Init
        // multiplies its duration by 1 - m_Probed, so 0.4 leaves 60 percent.
        foreach (QVObject found in FindTargets())
        {
            if (found is not IStealthObject hidden || found.mCurState == QVStateID.STATE_Failure)
                continue;
            // True means visible.
            hidden.stealth = true;
            (found as Trapper)?.m_Probed = ((ScoutUpgradeData)_upgData).duration;
            SptaskManager.Task.OnTrapScouted();
        }
    }

    protected override void Act()
    {
        if ((_t += Time.Delta) > PulseSeconds)
            _Destroy();
    }

    [Template("Magic/Scout")]
    private static void Layout(SceneObject root) => root.Add<MagicScout>();
}
