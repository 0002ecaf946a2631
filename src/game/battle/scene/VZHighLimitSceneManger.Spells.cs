using System.Diagnostics.CodeAnalysis;
using static Quorvane.Magic;

namespace Vantor.Battle;

// Casting spells, and what they reach.
public abstract partial class VZHighLimitSceneManger
{
    /// <summary>Adds what a spell reaches: buildings, then traps, then units.</summary>
    public void GetMagicAttackTargetList(SearchType searchType, Vector3 pos, float radius, List<QVObject> targetList)
    {
        bool friendly = Has(SearchType.Friend);
        if (!friendly && Has(SearchType.Building | SearchType.Trap))
        {
            if (Has(SearchType.Building))
                GetBattleBuildingList(targetList);
            if (Has(SearchType.Trap))
                mDictTrap.AppendTo(targetList);
            FilterBuildingListInRange(targetList, pos, radius);
        }
        if (!Has(SearchType.AllUnit))
            return;
        Targets reach =
            !Has(SearchType.AirUnit) ? Targets.TARGETS_Ground
            : !Has(SearchType.GroundUnit) ? Targets.TARGETS_Air
            : Targets.TARGETS_GroundAndAir;
        GetArmyList(targetList, GetArmyList(friendly), reach, pos, radius);

        bool Has(SearchType any) => (searchType & any) != 0;
    }

    public bool CastMagic(MagicBaseData? tp, Vector3 pos, int level) => CastMagic(tp, pos, level, out _);

    public bool CastMagic(MagicBaseData? tp, Vector3 pos, int level, [NotNullWhen(true)] out Magic? magic) =>
        Cast(tp, pos, null, level, out magic);

    /// <summary>Casts a spell along a line. False when the spell finds nothing to act on.</summary>
    public bool CastMagic(MagicBaseData? tp, Vector3 pos, Vector3 pos2, int level) => Cast(tp, pos, pos2, level, out _);

    private bool Cast(MagicBaseData? row, Vector3 pos, Vector3? pos2, int level, [NotNullWhen(true)] out Magic? magic)
    {
        magic = row?.Instantiate(pos)?.Get<Magic>();
        if (row == null || magic == null)
            return false;
        magic.Object.SetParent(root);
        magic.Init(row, level);
        // A refused cast is not recorded, so it must not so much as take a slot among the logic units.
        if (pos2 is { } end && !magic.SetPosition2(end))
            return false;
        AddLogicObject(magic);
        SptaskManager.Task.OnCastMagic(row.magicID, level);
        return true;
    }
}
