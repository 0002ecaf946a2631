namespace Vantor.Buildings;

// Where attackers stand: each gets a slot on a ring around the building, and later ones spread to the slots beside it.
public partial class QVBuilding
{
    public const int INNER_WEIGHT = 0;
    public const int OUTER_WEIGHT = 100;

    // Made on first use and kept, since buildings do not move in a battle.
    private List<TargetPoint>? mInnerTargetPointList;
    private List<TargetPoint>? mOuterTargetPointList;

    /// <summary>Appends the border of a rectangle, clockwise from its top left.</summary>
    public static void FindTargetPoint(List<TargetPoint> list, MapPos startPos, int width, int height)
    {
        for (int x = 0; x < width; x++)
            Add(x, 0);
        for (int y = 1; y < height; y++)
            Add(width - 1, y);
        for (int x = width - 2; x >= 0; x--)
            Add(x, height - 1);
        for (int y = height - 2; y > 0; y--)
            Add(0, y);

        void Add(int x, int y) => list.Add(new TargetPoint(startPos + new MapPos(x, y)));
    }

    /// <summary>The least used first, then the nearest.</summary>
    public static int SortTargetPointNumCompare(TargetPoint a, TargetPoint b) =>
        a.num != b.num ? a.num.CompareTo(b.num) : a.weight.CompareTo(b.weight);

    /// <summary>With a start cell the slot is reserved. Without one, it is the attacker's reserved slot or else the best for now.</summary>
    public override Vector3 GetAttackPosition(QVObject obj, MapPos startPos)
    {
        // In the village a yard's strollers come home to the yard, not to a slot about the walls.
        if (!InBattle && HasYard)
            return YardPoint();
        bool listed = mAttackerIDDict.TryGetValue(obj.uID, out MapPos slot);
        if (!startPos.IsNull)
        {
            TargetPoint best = BestSlot(startPos);
            best.num++;
            slot = best.pos;
            if (listed)
                mAttackerIDDict[obj.uID] = slot;
        }
        else if (!listed || slot.IsNull)
        {
            slot = BestSlot(QVUtility.WorldPosToMapPos(obj.Position, ObjectType.OT_Avatar)).pos;
        }
        return QVUtility.MapPosToWorldPos(slot, ObjectType.OT_Avatar);
    }

    private static int NearestSlot(List<TargetPoint> ring, MapPos origin, bool mustBeReachable)
    {
        (int nearest, int least) = (0, int.MaxValue);
        for (int i = 0; i < ring.Count; i++)
        {
            int distance = QVUtility.Distance(ring[i].pos, origin);
            if (distance < least && (!mustBeReachable || AStarPath.instance.CanBeArrive(ring[i].pos)))
                (nearest, least) = (i, distance);
        }
        return nearest;
    }

    private TargetPoint BestSlot(MapPos origin)
    {
        List<TargetPoint> inner = mInnerTargetPointList ?? MakeRings();
        List<TargetPoint>? outer = mOuterTargetPointList;
        int nearInner = NearestSlot(inner, origin, mustBeReachable: true);
        int nearOuter = outer == null ? 0 : NearestSlot(outer, origin, mustBeReachable: false);

        TargetPoint best = inner[nearInner];
        best.weight = INNER_WEIGHT;
        Offer(outer, nearOuter, OUTER_WEIGHT);
        for (int k = 1; k <= (mColliderWidth + mColliderHeight) / 4; k++)
        {
            Offer(inner, nearInner - k, INNER_WEIGHT + k);
            Offer(inner, nearInner + k, INNER_WEIGHT + k);
            Offer(outer, nearOuter - k, OUTER_WEIGHT + k);
            Offer(outer, nearOuter + k, OUTER_WEIGHT + k);
        }
        return best;

        // Of two equals the one offered first stays.
        void Offer(List<TargetPoint>? ring, int index, int weight)
        {
            if (ring?[QVUtility.PositiveMod(index, ring.Count)] is not { } slot)
                return;
            slot.weight = weight;
            if (
                SortTargetPointNumCompare(slot, best) < 0
                && (ring == outer || AStarPath.instance.CanBeArrive(slot.pos))
            )
                best = slot;
        }
    }

    private List<TargetPoint> MakeRings()
    {
        const int Sub = QVUtility.SubTileCount;
        MapPos corner = ColliderRect.leftTop;
        (int width, int height) = (Math.Max(mColliderWidth, 1), Math.Max(mColliderHeight, 1));
        if (width < Sub * mWidth && height < Sub * mHeight)
            FindTargetPoint(mOuterTargetPointList = [], corner - new MapPos(1, 1), width + 2, height + 2);
        FindTargetPoint(mInnerTargetPointList = [], corner, width, height);
        return mInnerTargetPointList;
    }

    /// <summary>A walking cell from which the building is attacked.</summary>
    public sealed class TargetPoint(MapPos cell)
    {
        public readonly MapPos pos = cell;

        /// <summary>How far it lies from the slot nearest to the attacker who is asking.</summary>
        public int weight;

        /// <summary>Attackers that were given this slot, dead ones included.</summary>
        public int num;
    }
}
