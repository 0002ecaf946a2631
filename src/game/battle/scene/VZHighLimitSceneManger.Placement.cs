/*
 * Decides whether a unit or a spell may go at a world point. CanPut for an agent fetches the rule
 * of the point and hands it to CanPut by target, which asks the building grid, the unit tables or
 * both. Free ground goes through FindEmptyPlace, which also pops up the tip when it refuses.
 * CanCastMagic judges by spell id instead and shows no tip.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Battle;

// Where a unit or a spell may be put.
public abstract partial class VZHighLimitSceneManger
{
    /// <summary>Whether a unit may be put at the point; tells the player when not.</summary>
    public bool CanPutEmpty(Vector3 hit) => FindEmptyPlace(ref hit);

    /// <summary>
    /// An Empty target is tested on a copy of the point. With the player's option on, true may
    /// therefore mean only that a cell nearby is free, while the caller's pos stays where it was.
    /// </summary>
    public bool CanPut(PutTarget putTarget, float putTargetRadius, Vector3 pos) =>
        putTarget switch
        {
            PutTarget.Empty => CanPutEmpty(pos),
            PutTarget.Any => true,
            PutTarget.Enemy => VZBuildingAreaManager.IsOccupancy(pos)
                || HasUnitNear(mDictEnemyArmy, pos, putTargetRadius),
            PutTarget.Friend => HasUnitNear(mDictArmy, pos, putTargetRadius),
            _ => false,
        };

    /// <summary>Whether one of a slot's points may lie there; tells the player when not.</summary>
    public bool CanPut(AUAgent aua, Vector3 pos, bool isSecondPoint)
    {
        (PutTarget target, float radius) = aua.PutRule(isSecondPoint);
        if (CanPut(target, radius, pos))
            return true;
        // FindEmptyPlace has already shown its own tip for an Empty target, so another here would
        // double it.
        if (target != PutTarget.Empty)
            PopupTips.Push(aua.Type == BattleEntityType.Magic ? L.SCM_INVALIDCAST : L.SCM_INVALIDPLACE);
        return false;
    }

    public bool CanCastMagic(QVObjectID id, Vector3 pos, MapPos mp)
    {
        bool helps = id is TMID_Rage or TMID_Recover;
        // Tornado and Scout pass anywhere, and spells other than Rage and Recover also pass on an
        // occupied cell. What is left needs a unit in range: a friend for Rage and Recover, an
        // enemy for the rest.
        if (id is TMID_Tornado or TMID_Scout || (!helps && VZBuildingAreaManager.IsOccupancy(mp.x, mp.y)))
            return true;
        return QVUtility.GetTemplePreData().GetData(id) is { } spell
            && HasUnitNear(GetArmyList(isFriend: helps), pos, spell.range);
    }

    /// <summary>As <see cref="CanPutEmpty"/>. With the player's option on, a closed point moves to a free cell nearby.</summary>
    protected bool FindEmptyPlace(ref Vector3 hit)
    {
        MapPos cell = QVUtility.WorldPosToMapPos(hit, ObjectType.OT_Building);
        bool mayMove = VZSaveDataManager.Data[ConfigData.Flag.FindNearbyEmptySpace];
        // The landing test also takes the damage percentage, so the answer for one cell can change
        // as buildings fall.
        if (QVGameManager.instance.putAreaMode == PutAreaMode.Landing)
        {
            if (
                !VZBuildingAreaManager.IsLandingOccupancy(cell.x, cell.y, overallDamageRatio)
                || (mayMove && VZBuildingAreaManager.FindLandingSpace(cell.y, overallDamageRatio, ref hit))
            )
                return true;
            PopupTips.Push(L.SCM_INVALIDLAND);
            return false;
        }
        if (
            !VZBuildingAreaManager.IsOccupancy(cell.x, cell.y)
            || (mayMove && VZBuildingAreaManager.FindNearbyEmptySpace(cell.x, cell.y, ref hit))
        )
            return true;
        PopupTips.Push(L.SCM_INVALIDLOCTION);
        VZBuildingAreaManager.instance.AnimGraphBattle();
        return false;
    }

    private static bool HasUnitNear(ObjectTable units, Vector3 pos, float radius)
    {
        // This comes before the table is looked at, so with the flag set even an empty table
        // counts as a hit.
        if (VZSaveDataManager.Data[ConfigData.Flag.DisableMagicCastCheck])
            return true;
        // A negative radius becomes 0, because squaring would otherwise make -3 reach as far as 3.
        float reach = Math.Max(radius, 0);
        foreach (QVObject unit in units)
            if (
                unit.mCurState != QVStateID.STATE_Destroy
                && Vector3.DistanceSquared(unit.Position, pos) <= reach * reach
            )
                return true;
        return false;
    }
}
