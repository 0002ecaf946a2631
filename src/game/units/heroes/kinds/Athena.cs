using Quorvane;

namespace Vantor.Units;

/// <summary>Calls down fire, and hovers while she wears her wings.</summary>
public sealed class Athena : Hero
{
    public const float flightHeight = 0.5f;

    private readonly FireStorm m_FireStorm = new();

    public override QVSkill Skill => m_FireStorm;

    public override void OnDressUpdated(HeroData record, bool ui)
    {
        bool flies = record.equipment_list.Exists(IsWings);
        UseController(flies ? HeroLayout.FlyController : HeroLayout.GroundController);
        InitHeight(flies && !ui ? flightHeight : 0);
    }

    // The fourth character of an item's code is its series.
    private static bool IsWings(Item item) =>
        item is { ItCf: EquipmentConfig { part: EConfig.Parts.neck }, item_code: [_, _, _, '2', ..] };
}
