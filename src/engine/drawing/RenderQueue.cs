/*
 * Each Add packs a renderer's draw order into one integer key, and Flush sorts the keys with their
 * renderers, draws them in ascending order and leaves the queue empty for reuse.
 */
namespace Vantor.Engine;

/// <summary>Sorts renderers back to front and draws them, without allocating once it has grown.</summary>
internal sealed class RenderQueue
{
    private Renderer[] _renderers = new Renderer[16];
    private ulong[] _keys = new ulong[16];
    private int _count;

    public void Add(Renderer renderer, in View view)
    {
        if (_count == _keys.Length)
        {
            Array.Resize(ref _renderers, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }
        // Flipping the bits this way makes floats order as unsigned integers do.
        uint nearness = BitConverter.SingleToUInt32Bits(
            renderer.SortBias - Vector3.Dot(renderer.Object.Position, view.Forward) + 0f
        );
        // So -1 becomes 0x407FFFFF and 1 becomes 0xBF800000; the added 0 above gives -0 and 0 the
        // same key.
        nearness = (int)nearness < 0 ? ~nearness : nearness | 0x8000_0000;
        // Layer fills the top 8 bits (-20 becomes 108), nearness the next 32, and the serial's low
        // 24 break ties.
        _keys[_count] =
            (ulong)(byte)(renderer.SortLayer + 128) << 56 | (ulong)nearness << 24 | (uint)renderer.Serial & 0xFF_FFFF;
        _renderers[_count++] = renderer;
    }

    public void Flush(DrawList list, in View view)
    {
        var renderers = _renderers.AsSpan(0, _count);
        _keys.AsSpan(0, _count).Sort(renderers);
        _count = 0;
        foreach (var renderer in renderers)
        {
            try
            {
                renderer.Draw(list, view);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
        // Drops the references, so that the queue keeps no drawn renderer alive.
        renderers.Clear();
    }
}
