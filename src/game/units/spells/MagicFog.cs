/*
 * Init builds one state from the level's row, and LastingMagic hands it to the caster's units in
 * range that have an attack component.
 */
using Quorvane;

namespace Vantor.Units;

/// <summary>Makes troops and heroes harder to hit.</summary>
public sealed class MagicFog() : LastingMagic(seconds: 12)
{
    /// <summary>Points of dodge.</summary>
    public int EffectValue => Maths.RoundToInt(((FogUpgradeData)_upgData).dodge * 100);

    public override void Init(MagicBaseData? tp, int level)
    {
        base.Init(tp, level);
        // Needs the row that the base call picks; a dodge of 0.25 gives 25.
        _state = new FogState.Data(this, EffectValue);
        ShowArea("Fog");
        PlayAudio("Fog-Cast");
    }

    protected override bool Affects(QVObject unit) => unit.attackComponent != null;

    [Template("Magic/Fog")]
    private static void Layout(SceneObject root) => root.Add<MagicFog>();
}
