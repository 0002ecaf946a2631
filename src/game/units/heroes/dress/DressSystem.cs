using Quorvane;
using static Vantor.Items.EConfig;

namespace Vantor.Units;

/// <summary>A hero's animation controller, which also makes the model wear the hero's equipment.</summary>
public sealed partial class DressSystem : AnimControl3D
{
    public const int PART_COUNT = 6;

    private const float ShowOffSeconds = 1;

    public SceneObject m_Model = null!;
    public SceneObject? m_Head;
    public SceneObject? m_LPalm;
    public SceneObject? m_RPalm;

    private readonly PartRef?[] _partRefs = new PartRef?[PART_COUNT];

    public PartRef? WornOn(Parts part) => _partRefs[(int)part];

    /// <summary>Changes only the parts whose look has changed.</summary>
    /// <param name="ui">The hero is shown in a window.</param>
    public void UpdateDress(Hero hero, HeroData record, bool ui)
    {
        if (EquipPartConfig.Load(hero.objectID) is { } config)
        {
            var helper = new DressUpHelper(this, hero);
            for (Parts part = 0; (int)part < PART_COUNT; part++)
            {
                Item? item = record.equipment_list.FindLast(worn => (worn.ItCf as EquipmentConfig)?.part == part);
                Dress(helper, config, part, item as Equipment);
            }
        }
        hero.OnDressUpdated(record, ui);
    }

    /// <summary>Shows off a piece that has just been put on.</summary>
    public void UpdateAnim(Hero hero, Parts part)
    {
        AnimationType? showOff = part switch
        {
            Parts.body => AnimationType.ChangeCloth,
            Parts.weapon => AnimationType.ChangeWeapon,
            Parts.head => AnimationType.ChangeHead,
            _ => null,
        };
        if (showOff == null)
            return;
        ActionChange(showOff.Value);
        After(ShowOffSeconds, () => hero.OrNull()?.anim?.ActionChange(AnimationType.Idle));
    }

    private void Dress(DressUpHelper helper, EquipPartConfig config, Parts part, Equipment? item)
    {
        helper.Begin(part, item);
        PartRef? worn = WornOn(part);
        if (worn != null && worn.item == item && worn.Shine == helper.Shine)
            return;
        if (worn == null)
            RemoveBuiltIn(part);
        worn?.TakeOff();

        EquipPartConfig.Part? look = config.FindConfig(part, helper.subName);
        helper.IsPlain = look?.name == EquipName.Default;
        worn = _partRefs[(int)part] = look?.DressUp(helper) ?? new PartNoRef();
        (worn.item, worn.Shine) = (item, helper.Shine);
    }

    /// <summary>The model comes in its own gear, so that a copy that is never dressed looks right.</summary>
    private void RemoveBuiltIn(Parts part)
    {
        foreach (string slot in HeroGear.SlotsOf((int)part))
            animControl?.FindBone(slot)?.Get<MeshRenderer>()?.Remove();
    }

    /// <summary>What is worn on one part.</summary>
    public abstract class PartRef
    {
        /// <summary>None for the hero's own piece.</summary>
        public Equipment? item;
        internal (float Brightness, bool Glows) Shine;

        public virtual void TakeOff() { }
    }

    public sealed class SinglePartRef(SceneObject? partRef) : PartRef
    {
        public override void TakeOff() => partRef?.Destroy();
    }

    public sealed class MultiPartRef(SceneObject?[] partRefs) : PartRef
    {
        public override void TakeOff() => Array.ForEach(partRefs, piece => piece?.Destroy());
    }

    /// <summary>The part has no look.</summary>
    public sealed class PartNoRef : PartRef;
}
