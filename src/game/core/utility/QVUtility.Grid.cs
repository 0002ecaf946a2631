using System.Runtime.CompilerServices;

namespace Vantor.Core;

/// <summary>The game's shared rules and conversions. This file lays the two grids out in the world.</summary>
public static partial class QVUtility
{
    public const int MapWidth = 44;
    public const int MapHeight = 44;
    public const int BuildAreaWidth = 40;
    public const int BuildAreaHeight = 40;
    public const int SubTileCount = 3;
    public const float TileSize = 1f;
    public const float SubTileSize = TileSize / SubTileCount;

    private const int StepCost = 10;

    public static readonly Vector3 LeftTop = new(-22, 0, 22);

    public static Vector3 MapPosToWorldPos(MapPos cell, ObjectType kind)
    {
        float size = CellSize(kind);
        return new Vector3(LeftTop.X + size / 2 + size * cell.x, LeftTop.Y, LeftTop.Z - (size / 2 + size * cell.y));
    }

    public static MapPos WorldPosToMapPos(Vector3 world, ObjectType kind) =>
        new((int)((world.X - LeftTop.X) / CellSize(kind)), (int)((LeftTop.Z - world.Z) / CellSize(kind)));

    public static MapPos OneDimenToTwoDimen(int index, ObjectType kind) =>
        new(index % RowWidth(kind), index / RowWidth(kind));

    public static int TwoDimenToOneDimen(MapPos cell, ObjectType kind) => cell.ToIndex(kind);

    /// <summary>Sums in another order than <see cref="MapPosToWorldPos"/>; replays depend on the last bit of both.</summary>
    public static Vector3 OneDimenToWorldPos(int index, ObjectType kind)
    {
        float size = CellSize(kind);
        MapPos cell = OneDimenToTwoDimen(index, kind);
        return new Vector3(size / 2 + (LeftTop.X + size * cell.x), LeftTop.Y, LeftTop.Z - size * cell.y - size / 2);
    }

    public static MapPos ConvertMicroToMacro(MapPos cell) => new(cell.x / SubTileCount, cell.y / SubTileCount);

    public static List<MapPos> ConvertMacroToMicro(MapPos cell)
    {
        var cells = new List<MapPos>(SubTileCount * SubTileCount);
        for (int i = 0; i < SubTileCount; i++)
        for (int j = 0; j < SubTileCount; j++)
            cells.Add(new MapPos(cell.x * SubTileCount + i, cell.y * SubTileCount + j));
        return cells;
    }

    /// <summary>The world centre of a footprint.</summary>
    public static Vector3 LeftTopToBuildingPos(MapPos leftTop, int width, int height) =>
        new(LeftTop.X + width / 2f + leftTop.x, LeftTop.Y, LeftTop.Z - (height / 2f + leftTop.y));

    public static Vector3 LeftTopToBuildingPos(MapRect rect) =>
        LeftTopToBuildingPos(rect.leftTop, rect.width, rect.height);

    /// <summary>Rows run toward -z, and turning the sign is left to the caller.</summary>
    public static Vector3 DeltaMapPosToWorldPos(MapPos delta) => new(delta.x, 0, delta.y);

    /// <summary>The SQUARED distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Distance(Vector3 a, Vector3 b)
    {
        // Spelled out, because a vectorised dot product may round differently from one processor to the next.
        Vector3 d = a - b;
        return d.X * d.X + d.Y * d.Y + d.Z * d.Z;
    }

    public static int Distance(MapPos a, MapPos b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    /// <summary>The path search's estimate of the cost between two cells.</summary>
    public static int Manhattan(MapPos a, MapPos b) => StepCost * Distance(a, b);

    public static bool InAttackRange(Vector3 a, Vector3 b, float range) => InAttackRange(Distance(a, b), range);

    public static bool InAttackRange(float squaredDistance, float range) => squaredDistance <= SquaredRange(range);

    /// <summary>The squared distance up to which <see cref="InAttackRange(float, float)"/> holds.</summary>
    public static float SquaredRange(float range) => range > 0 ? range * range : 0;

    public static MapPos RotateCloclwise(MapPos offset) => new(-offset.y, offset.x);

    public static int PositiveMod(int a, int b) => a % b < 0 ? a % b + b : a % b;

    private static float CellSize(ObjectType kind) => kind == ObjectType.OT_Avatar ? SubTileSize : TileSize;

    private static int RowWidth(ObjectType kind) => kind == ObjectType.OT_Avatar ? MapWidth * SubTileCount : MapWidth;
}
