namespace Vantor.Widgets;

/// <summary>A page of glyphs. Each is made when first asked for, since a game shows few of the thousands on offer.</summary>
public sealed class DynamicStrokeFontData(int count, Func<int, DynamicStrokeFontData.Glyph> make)
{
    private readonly Glyph?[] m_Glyphs = new Glyph?[count];

    public Glyph this[int index] =>
        m_Glyphs[index] ?? Interlocked.CompareExchange(ref m_Glyphs[index], make(index), null) ?? m_Glyphs[index]!;

    /// <summary>A block of pixels and where it stands relative to the pen.</summary>
    public sealed class Glyph
    {
        /// <summary>The block is stored turned by a quarter turn.</summary>
        public bool m_Flipped;
        public int m_Width;
        public int m_Height;

        /// <summary>The block's top edge above the baseline, in font units.</summary>
        public float m_OffsetY;

        /// <summary>The block's left edge, in font units; negative where the outline overhangs the pen.</summary>
        public float OffsetX { get; init; }

        /// <summary>Pixels to a font unit.</summary>
        public float Density { get; init; } = 1;

        /// <summary>How far the pen moves, when that is not the drawn width.</summary>
        public float? Advance { get; init; }

        /// <summary>Makes the pixels, so that measuring text bakes nothing.</summary>
        public required Func<byte[]> Bake { get; init; }

        /// <summary>Row after row, the lowest first.</summary>
        public byte[] m_Pixels => field ??= Bake();

        public Vector2 DrawnSize => (m_Flipped ? new Vector2(m_Height, m_Width) : new(m_Width, m_Height)) / Density;
    }
}
