/*
 * Carries the state of one pass over a hero's equipment parts. DressSystem calls Begin for each
 * part, compares the resulting Shine with that of the worn piece, and only on a change lets the
 * look build its pieces, which ask GetBone and UpdateEffects here. Begin must therefore come
 * first, as both depend on the current part.
 */
using Quorvane;
using static Vantor.Items.EConfig;

namespace Vantor.Units;

public sealed partial class DressSystem
{
    /// <summary>Serves one dressing: tells the pieces where to hang and how to shine.</summary>
    public sealed class DressUpHelper(DressSystem ds, Hero hero)
    {
        private const int DullUpToLevel = 10;
        private const float LevelsToFullShine = 20;
        private const int GlowFromLevel = 25;

        /// <summary>The material's brightness at full shine; more would wash the colours out.</summary>
        private const float FullShine = 0.25f;
        /// <summary>
        /// One material serves as the overlay of all glowing pieces, so changing it would change
        /// them all.
        /// </summary>
        private static readonly Material Glow = new() { Color = new(0.55f, 0.35f, 0.08f, 1), Additive = true };

        private readonly bool showRifEfx = !VZSaveDataManager.Data[ConfigData.Flag.HideEnchantEffect];

        public DressSystem ds { get; } = ds;
        public Hero hero { get; } = hero;
        public Parts part { get; private set; }
        public EquipName subName { get; private set; }
        public (float Brightness, bool Glows) Shine { get; private set; }

        /// <summary>The look is a stand-in, which keeps its shared material.</summary>
        internal bool IsPlain { get; set; }

        /// <summary>Turns to the next part.</summary>
        public void Begin(Parts next, Equipment? item)
        {
            (part, subName) = (next, (item?.ItCf as EquipmentConfig)?.subName ?? EquipName.None);
            // Level 10 and below give brightness 0, level 20 gives 0.5, and 30 or more gives 1.
            // The glow also needs level 25, the player's setting and a server time before the
            // item's rif.
            Shine =
                item == null
                    ? default
                    : (
                        Maths.Clamp01((item.level - DullUpToLevel) / LevelsToFullShine),
                        item.level >= GlowFromLevel && showRifEfx && QVGlobal.ServerTimeStamp < item.rif
                    );
        }

        /// <summary>
        /// Unbound pieces, other parts and missing bones all end up at the model's root.
        /// </summary>
        public SceneObject GetBone(bool bindBone) =>
            (bindBone, part) switch
            {
                (true, Parts.head) => ds.m_Head,
                (true, Parts.weapon) => ds.m_RPalm,
                (true, Parts.shield) => ds.m_LPalm,
                _ => null,
            } ?? ds.m_Model;

        public void UpdateEffects(MeshRenderer renderer, Material material)
        {
            renderer.Material = material;
            if (IsPlain || Shine == default)
                return;
            // Brightness is set on a copy, because the given material is shared with other pieces.
            // At level 20 it becomes 0.5 * 0.25 = 0.125.
            renderer.Material = material.Copy();
            renderer.Material.Brightness = Shine.Brightness * FullShine;
            renderer.Overlay = Shine.Glows ? Glow : null;
        }
    }
}
