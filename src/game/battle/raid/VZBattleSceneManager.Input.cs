using System.Diagnostics.CodeAnalysis;

namespace Vantor.Battle;

// Presses on the map. They never touch the battle: all they do is check a placement and queue an order.
public sealed partial class VZBattleSceneManager
{
    /// <summary>Seconds between the units that a held press drops.</summary>
    public const float MIN_INERVAL = 0.1f;

    /// <summary>How many walking cells to either side those units scatter.</summary>
    public const int RANGDOM_RANGE = 2;

    /// <summary>A drag of this share of the least length is lengthened; a shorter one is refused.</summary>
    private const float NearlyLongEnough = 0.8f;
    private const float NoLeastLength = 0.01f;

    private PutState mPutState;
    private float mLastCreateTime;

    private enum PutState
    {
        Idle,

        /// <summary>A held press drops one unit after another.</summary>
        ContinuousPut,

        /// <summary>The gesture only moves the camera.</summary>
        Dragging,

        /// <summary>The line of a directional placement is being drawn.</summary>
        Directing,
        Ignore,
    }

    public override void OnPress(SceneObject? obj, Vector3 hitPos)
    {
        if (mPutState == PutState.Idle)
            _OnPut(hitPos, rand: false);
        mPutState = PutState.Idle;
    }

    public override void OnContinuePress(SceneObject? obj, Vector3 hitPos)
    {
        if (Time.Now - mLastCreateTime < MIN_INERVAL)
            return;
        mLastCreateTime = Time.Now;
        if (mPutState == PutState.ContinuousPut)
            _OnPut(hitPos, rand: true);
        else if (mPutState == PutState.Idle && _OnPutPre(out AUAgent? slot))
        {
            mPutState = slot.PutMode == PutMode.Directional ? PutState.Dragging : PutState.ContinuousPut;
            if (mPutState == PutState.ContinuousPut)
                _OnPutDo(hitPos, rand: true, slot);
        }
    }

    public override bool OnDrag(SceneObject? obj, Vector3 hitPos)
    {
        if (mPutState == PutState.ContinuousPut)
        {
            OnContinuePress(obj, hitPos);
            return true;
        }
        if (mPutState == PutState.Idle)
            BeginDrag();
        if (mPutState != PutState.Directing)
            return false;

        if (IsUndecided && SelectedSlot is { PutMode: PutMode.Directional, m_UpgConfig: { } level })
            mUI?.DragIndicator(hitPos, level.MaxPutLength);
        else
        {
            mUI?.HideIndicator(out _);
            mPutState = PutState.Ignore;
        }
        return true;
    }

    public override void OnRelease()
    {
        if (mPutState == PutState.Directing)
            _OnDirectionalPut();
        mPutState = PutState.Idle;
    }

    /// <summary>Queues the drop of one unit from an airship, if the airship has room for it.</summary>
    public bool TryPushAirborneOrder(int index, AUAgent aua, int housingSpace, Airship airship, int airshipIndex)
    {
        if (!IsUndecided || SlotAt(index) != aua || !airship.CheckAirborneOrConsume(aua, out _, housingSpace))
            return false;
        Order(index, BattleOrderType.Airborne, Walkable(WalkingCellAt(airship.Position)));
        Order(airshipIndex, BattleOrderType.AirshipIndex, MapPos.Null);
        return true;
    }

    /// <summary>Queues the selected slot's placement along a line, cut or stretched to a length that its level allows.</summary>
    public void PutAlong(Vector3 start, Vector3 end)
    {
        if (!_OnPutPre(out AUAgent? slot))
            return;
        if (slot is not { PutMode: PutMode.Directional, m_UpgConfig: { } level })
        {
            PopupTips.PushRed(L.SCM_DIFFERENTUNIT);
            return;
        }
        float length = Vector3.Distance(start, end);
        float least = level.MinPutLength;
        if (length < least && (least <= NoLeastLength || length < NearlyLongEnough * least))
        {
            AskForLongerDrag(slot);
            return;
        }
        if (length > level.MaxPutLength || length < least)
            end = start + (end - start) / length * (length < least ? least : level.MaxPutLength);
        if (!CanPut(slot, end, isSecondPoint: true))
            return;
        Order(SelectedAUAgent, BattleOrderType.TwoPoint, WalkingCellAt(start));
        Order(SelectedAUAgent, BattleOrderType.SecondPoint, WalkingCellAt(end));
    }

    private void BeginDrag()
    {
        // Looking around is no reason to be told to select something.
        Vector3 start = QVCamera.instance.pressPosition;
        bool directs =
            SelectedSlot is { PutMode: PutMode.Directional }
            && _OnPutPre(out AUAgent? slot)
            && _OnPutCheck(start, slot);
        mPutState = directs ? PutState.Directing : PutState.Dragging;
        if (directs)
            mUI?.SetIndicator(this, start);
    }

    private void _OnDirectionalPut()
    {
        if (mUI != null)
            PutAlong(mUI.HideIndicator(out Vector3 end), end);
    }

    private bool _OnPutPre([NotNullWhen(true)] out AUAgent? aua)
    {
        bool open = IsUndecided && _hasTarget;
        aua = open ? SelectedSlot : null;
        if (open && aua == null)
            QVGlobal.instance.popupTips.PushTipAlone(L.SCM_SELECTSOLDIER);
        return aua != null;
    }

    private bool _OnPutCheck(Vector3 hit, AUAgent aua)
    {
        if (!aua.IsEmpty)
            return CanPut(aua, hit, isSecondPoint: false);
        aua.TryCastActiveSkill(this, hit);
        if (mPutState != PutState.Idle)
            mPutState = PutState.Ignore;
        return false;
    }

    private void _OnPut(Vector3 hit, bool rand)
    {
        if (!_OnPutPre(out AUAgent? slot))
            return;
        if (slot.PutMode == PutMode.Directional)
            AskForLongerDrag(slot);
        else
            _OnPutDo(hit, rand, slot);
    }

    private void _OnPutDo(Vector3 hit, bool rand, AUAgent aua)
    {
        if (!_OnPutCheck(hit, aua))
            return;
        // The check may have passed for a free cell nearby, and that is where the unit belongs.
        if (aua.PutRule(isSecondPoint: false).Target == PutTarget.Empty)
            FindEmptyPlace(ref hit);
        MapPos cell = WalkingCellAt(hit);
        if (aua.Type != BattleEntityType.Magic)
            cell = rand ? GetRandPos(Walkable(cell)) : Walkable(cell);
        Order(SelectedAUAgent, BattleOrderType.Normal, cell);
    }

    private static void AskForLongerDrag(AUAgent slot) =>
        ReplyTips.Hint(slot.Type == BattleEntityType.Magic ? L.SCM_DRAGCAST : L.SCM_DRAGPLACE);

    private static MapPos GetRandPos(MapPos cell)
    {
        const int Side = 2 * RANGDOM_RANGE + 1;
        Span<MapPos> free = stackalloc MapPos[Side * Side];
        int count = 0;
        foreach (MapPos near in new MapRect(cell.x - RANGDOM_RANGE, cell.y - RANGDOM_RANGE, Side, Side))
        {
            MapPos plot = QVUtility.ConvertMicroToMacro(near);
            if (IsWalkable(near) && !VZBuildingAreaManager.IsOccupancy(plot.x, plot.y))
                free[count++] = near;
        }
#pragma warning disable RS0030 // The cell goes into the order, so a replay need not draw it again.
        return count > 0 ? free[Dice.Range(0, count)] : cell;
#pragma warning restore RS0030
    }

    private static MapPos WalkingCellAt(Vector3 point)
    {
        MapPos cell = QVUtility.WorldPosToMapPos(point, ObjectType.OT_Avatar);
        cell.SubClamp();
        return cell;
    }

    private static bool IsWalkable(MapPos cell) => !cell.IsSubOverflow && AStarPath.instance.IsWalkable(cell);

    private static MapPos Walkable(MapPos cell) =>
        IsWalkable(cell) ? cell : AStarPath.instance.GetWalkableSurround(cell);
}
