/*
 * Builds one rage request in Init, which LastingMagic can give to the units that Affects lets
 * through.
 */
using Quorvane;

namespace Vantor.Units;

/// <summary>Speeds up troops, but never heroes.</summary>
public sealed class MagicRage() : LastingMagic(seconds: 15)
{
    public float EffectValue => ((RageUpgradeData)_upgData).speedUp;

    public override void Init(MagicBaseData? tp, int level)
    {
        base.Init(tp, level);
        // RageState is matched by kind, so a second rage spell refreshes the running state instead
        // of adding its speed on top.
        _state = new RageState.Data(this, EffectValue);
        ShowArea("Rage");
        PlayAudio("Rage-Cast");
    }

    protected override bool Affects(QVObject unit) => unit is not Hero;

    [Template("Magic/Rage")]
    private static void Layout(SceneObject root) => root.Add<MagicRage>();
}
