namespace Vantor.Scene;

// Buildings stand still in a fight and an area reaches few of them, so the far ones are passed over without reading
// the building at all.
public abstract partial class VZSceneManager
{
    /// <summary>The ground that a building's corners span.</summary>
    private readonly record struct Footprint(Vector3 Min, Vector3 Max)
    {
        /// <summary>For what is not a building: it has to be looked at.</summary>
        public static readonly Footprint Unknown = new(
            new Vector3(float.NegativeInfinity),
            new Vector3(float.PositiveInfinity)
        );

        /// <summary>Most buildings lie far off: nothing of a footprint that the circle cannot reach across the ground can count.</summary>
        public bool MayTouch(Vector3 origin, float radius)
        {
            (float outX, float outZ) = (
                Math.Max(Math.Max(Min.X - origin.X, origin.X - Max.X), 0),
                Math.Max(Math.Max(Min.Z - origin.Z, origin.Z - Max.Z), 0)
            );
            return radius < 0
                || !(outX > radius || outZ > radius || outX * outX + outZ * outZ > radius * radius * 1.001f);
        }

        public bool IsFinite =>
            float.IsFinite(Min.X) && float.IsFinite(Min.Z) && float.IsFinite(Max.X) && float.IsFinite(Max.Z);
    }

    /// <summary>The footprints of each table's slots, kept while the table and the buildings' corners stay as they are.</summary>
    private sealed class Footprints
    {
        private readonly Dictionary<ObjectTable, FootprintMap> _tables = [];

        public FootprintMap Of(ObjectTable table)
        {
            if (!_tables.TryGetValue(table, out FootprintMap? map))
                _tables[table] = map = new FootprintMap();
            if (map.Version != table.Version || map.Corners != QVBuilding.CornersVersion)
                map.Read(table);
            return map;
        }
    }

    /// <summary>
    /// One table's footprints, and a coarse grid over the ground that tells for each square which slots' footprints
    /// reach into it. A square lists more than its footprints may touch, never fewer: each is still tested.
    /// </summary>
    private sealed class FootprintMap
    {
        private const int MostSquares = 24;

        // Rounding in the test of a footprint cannot reach this far.
        private const float Slack = 0.01f;

        private Footprint[] _slots = [];
        private int _words;
        private (float X, float Z) _origin;
        private float _square;
        private int _columns;
        private int _rows;

        // For each square, and before them for the slots that every area has to look at, a bit for each slot.
        private ulong[] _bits = [];
        private ulong[] _near = [];

        public int Version { get; private set; } = -1;
        public int Corners { get; private set; } = -1;
        public ReadOnlySpan<Footprint> Slots => _slots;

        public void Read(ObjectTable table)
        {
            (Version, Corners) = (table.Version, QVBuilding.CornersVersion);
            ReadOnlySpan<QVObject?> slots = table.Slots;
            if (_slots.Length != slots.Length)
                _slots = new Footprint[slots.Length];
            (float minX, float minZ, float maxX, float maxZ) = (
                float.MaxValue,
                float.MaxValue,
                float.MinValue,
                float.MinValue
            );
            for (int i = 0; i < slots.Length; i++)
            {
                _slots[i] = slots[i] is QVBuilding { corners: var corners }
                    ? new Footprint(corners[3], corners[1])
                    : Footprint.Unknown;
                if (slots[i] == null || !_slots[i].IsFinite)
                    continue;
                (float lowX, float highX, float lowZ, float highZ) = Span(_slots[i]);
                (minX, maxX) = (Math.Min(minX, lowX), Math.Max(maxX, highX));
                (minZ, maxZ) = (Math.Min(minZ, lowZ), Math.Max(maxZ, highZ));
            }
            _words = (slots.Length + 63) / 64;
            bool any = minX <= maxX;
            _origin = any ? (minX, minZ) : (0, 0);
            _square = any ? Math.Max(Math.Max(maxX - minX, maxZ - minZ) / MostSquares, 1) : 1;
            (_columns, _rows) = any
                ? (
                    Math.Min(MostSquares, (int)((maxX - minX) / _square) + 1),
                    Math.Min(MostSquares, (int)((maxZ - minZ) / _square) + 1)
                )
                : (1, 1);
            int length = (1 + _columns * _rows) * _words;
            if (_bits.Length != length)
                _bits = new ulong[length];
            else
                Array.Clear(_bits);
            if (_near.Length != _words)
                _near = new ulong[_words];

            for (int i = 0; i < slots.Length; i++)
            {
                if (slots[i] == null)
                    continue;
                (int word, ulong bit) = (i / 64, 1UL << (i % 64));
                if (!_slots[i].IsFinite)
                {
                    _bits[word] |= bit;
                    continue;
                }
                (float lowX, float highX, float lowZ, float highZ) = Span(_slots[i]);
                (int firstColumn, int lastColumn) = (Column(lowX), Column(highX));
                (int firstRow, int lastRow) = (Row(lowZ), Row(highZ));
                for (int column = firstColumn; column <= lastColumn; column++)
                for (int row = firstRow; row <= lastRow; row++)
                    _bits[(1 + column * _rows + row) * _words + word] |= bit;
            }
        }

        /// <summary>A bit for each slot whose footprint may reach a circle, for the next query only.</summary>
        public Span<ulong> Near(Vector3 centre, float radius)
        {
            Span<ulong> near = _near;
            if (radius < 0 || !float.IsFinite(radius) || !float.IsFinite(centre.X) || !float.IsFinite(centre.Z))
            {
                // Every slot, as the footprint test will let any of them through.
                near.Fill(ulong.MaxValue);
                if (_slots.Length % 64 != 0)
                    near[^1] = (1UL << (_slots.Length % 64)) - 1;
                return near;
            }
            _bits.AsSpan(0, _words).CopyTo(near);
            float reach = radius + Slack + Math.Abs(radius) * 0.001f;
            (int firstColumn, int lastColumn) = (Column(centre.X - reach), Column(centre.X + reach));
            (int firstRow, int lastRow) = (Row(centre.Z - reach), Row(centre.Z + reach));
            for (int column = firstColumn; column <= lastColumn; column++)
            for (int row = firstRow; row <= lastRow; row++)
            {
                ReadOnlySpan<ulong> square = _bits.AsSpan((1 + column * _rows + row) * _words, _words);
                for (int word = 0; word < _words; word++)
                    near[word] |= square[word];
            }
            return near;
        }

        private static (float LowX, float HighX, float LowZ, float HighZ) Span(Footprint footprint) =>
            (
                Math.Min(footprint.Min.X, footprint.Max.X) - Slack,
                Math.Max(footprint.Min.X, footprint.Max.X) + Slack,
                Math.Min(footprint.Min.Z, footprint.Max.Z) - Slack,
                Math.Max(footprint.Min.Z, footprint.Max.Z) + Slack
            );

        // A place beyond the grid falls in its edge square, which holds whatever reaches that far.
        private int Column(float x) => (int)Math.Clamp(MathF.Floor((x - _origin.X) / _square), 0, _columns - 1);

        private int Row(float z) => (int)Math.Clamp(MathF.Floor((z - _origin.Z) / _square), 0, _rows - 1);
    }
}
