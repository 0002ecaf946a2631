/*
 * Keeps one GL array texture for each engine texture that was bound, under the texture's id. Bind
 * takes the waiting uploads, creates the copy if there is none, writes the blocks and leaves the
 * copy bound for drawing; Sweep deletes copies that are no longer wanted. Create, Upload and
 * Allocate work on whatever is bound to the array target, so binding comes first. Dxt5 data stays
 * compressed where the device supports it and is decoded to RGBA elsewhere.
 */
using Silk.NET.OpenGL;
using Texture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

/// <summary>The device's copies of the textures, brought up to date when they are drawn.</summary>
internal sealed unsafe class GlTextures(GL gl)
{
    /// <summary>
    /// Each page of a texture is one layer of the array, chosen in the shader by the third texture
    /// coordinate.
    /// </summary>
    private const TextureTarget Target = TextureTarget.Texture2DArray;
    private const InternalFormat Packed = InternalFormat.CompressedRgbaS3TCDxt5Ext;

    /// <summary>
    /// The owner is held weakly so that this table does not keep a texture alive; Sweep finds the
    /// dead reference and frees the device's copy.
    /// </summary>
    private readonly Dictionary<int, (uint Name, WeakReference<Texture> Owner, long Bytes)> _resident = [];

    /// <summary>A device without the packed form gets such textures unpacked, at four times the memory.</summary>
    private readonly bool _unpacks = !Enumerable
        .Range(0, gl.GetInteger(GetPName.NumExtensions))
        .Any(i => gl.GetStringS(StringName.Extensions, (uint)i) == "GL_EXT_texture_compression_s3tc");

    /// <summary>
    /// Adds up the sizes noted when each copy was created; later changes to a texture's Bytes are
    /// not seen.
    /// </summary>
    public long ResidentBytes => _resident.Values.Sum(entry => entry.Bytes);

    /// <summary>The textures made or written since the set was last cleared.</summary>
    public HashSet<Texture> Changed { get; } = [];

    public void Bind(Texture texture)
    {
        var format = texture.Format == TextureFormat.Alpha ? PixelFormat.Red : PixelFormat.Rgba;
        // Taken before the copy is made, since Create looks through the blocks to see which pages
        // and levels they will fill.
        var blocks = texture.TakeUploads();
        bool fresh = !_resident.TryGetValue(texture.Id, out var entry);
        if (fresh)
            _resident[texture.Id] = (Create(texture, format, blocks), new(texture), texture.Bytes);
        else
            gl.BindTexture(Target, entry.Name);

        // Both branches above leave the texture bound, which Upload relies on.
        Upload(texture, format, blocks);
        if (fresh || blocks.Length > 0)
            Changed.Add(texture);
    }

    /// <summary>Frees the textures that were disposed of or forgotten.</summary>
    public void Sweep()
    {
        // Removing entries inside the loop is allowed: Dictionary.Remove does not invalidate a
        // running enumerator in modern .NET.
        foreach (var (id, entry) in _resident)
        {
            if (entry.Owner.TryGetTarget(out var texture) && texture is { IsDisposed: false, IsEmpty: false })
                continue;
            gl.DeleteTexture(entry.Name);
            _resident.Remove(id);
        }
    }

    /// <summary>
    /// Writes the blocks to the bound texture in the order given, so a later block wins where two
    /// overlap.
    /// </summary>
    private void Upload(Texture texture, PixelFormat format, TextureUpload[] blocks)
    {
        bool levelsGiven = false;
        foreach (var block in blocks)
        {
            var (page, x, y, width, height, _) = block;
            levelsGiven |= block.Level > 0;
            ReadOnlySpan<byte> pixels = block.Pixels;
            // Decoded pixels go on to the plain upload below, one uint of four bytes each,
            // matching the Rgba format that Bind chose.
            if (texture.Format == TextureFormat.Dxt5 && _unpacks)
                pixels = System.Runtime.InteropServices.MemoryMarshal.AsBytes<uint>(Dxt5.Decode(pixels, width, height));
            else if (IsPacked(texture))
            {
                gl.CompressedTexSubImage3D(
                    Target,
                    block.Level,
                    x,
                    y,
                    page,
                    (uint)width,
                    (uint)height,
                    1,
                    Packed,
                    (uint)pixels.Length,
                    pixels
                );
                // Compressed blocks are already written by now and must not reach the uncompressed
                // call.
                continue;
            }
            gl.TexSubImage3D(
                Target,
                block.Level,
                x,
                y,
                page,
                (uint)width,
                (uint)height,
                1,
                format,
                PixelType.UnsignedByte,
                pixels
            );
        }
        // Smaller levels are rebuilt from level 0 after a write, unless some block brought its
        // own, which this would overwrite. Dxt5 textures are left out, even when unpacked, and
        // have only the levels that their blocks bring.
        if (blocks.Length > 0 && texture.MipLevels > 0 && !levelsGiven && texture.Format != TextureFormat.Dxt5)
            gl.GenerateMipmap(Target);
    }

    /// <summary>
    /// Makes the texture, sets its sampling, reserves storage and clears the pages that the coming
    /// blocks do not cover. The new texture stays bound.
    /// </summary>
    private uint Create(Texture texture, PixelFormat format, TextureUpload[] coming)
    {
        uint name = gl.GenTexture();
        gl.BindTexture(Target, name);
        // MipLevels is the index of the last level, so 0 means the base alone. Without this limit
        // GL would expect a full chain and treat the texture as incomplete when sampled with a
        // mipmap filter.
        Set(TextureParameterName.TextureMaxLevel, (GLEnum)texture.MipLevels);
        Set(TextureParameterName.TextureMinFilter, texture.MipLevels > 0 ? GLEnum.LinearMipmapNearest : GLEnum.Linear);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        // Taking the smaller copy late keeps sprites sharp between two levels.
        if (texture.MipLevels > 0)
            gl.TexParameter(Target, TextureParameterName.TextureLodBias, -0.45f);
        if (format == PixelFormat.Red)
        {
            // Alpha textures store one channel, so a stored 0.5 is read as (0.5, 0.5, 0.5, 0.5):
            // premultiplied white at half strength, which a shader can tint like a coloured
            // texture.
            Set(TextureParameterName.TextureSwizzleG, GLEnum.Red);
            Set(TextureParameterName.TextureSwizzleB, GLEnum.Red);
            Set(TextureParameterName.TextureSwizzleA, GLEnum.Red);
        }

        // Has to agree with IsPacked, which picks between the compressed and plain calls for this
        // storage.
        var storage = texture.Format switch
        {
            TextureFormat.Alpha => InternalFormat.R8,
            TextureFormat.Dxt5 when !_unpacks => Packed,
            _ => InternalFormat.Rgba8,
        };
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        Allocate(texture, 0, storage, format);
        // Halved copies that come made need their storage first; those that the device makes get it as they are made.
        if (coming.Any(block => block.Level > 0))
            for (int level = 1; level <= texture.MipLevels; level++)
                Allocate(texture, level, storage, format);
        // New storage may hold anything, and filtering reads the gaps between sprites. A page about to be written whole
        // has none.
        var bytes = (nuint)texture.BytesOf((int)width, (int)height);
        // One zeroed page at four bytes a pixel serves all pages in turn. Alpha pages read only
        // its first quarter.
        var blank = System.Runtime.InteropServices.NativeMemory.AllocZeroed(width * height, 4);
        for (int page = 0; page < texture.Pages; page++)
            if (
                !coming.Any(block =>
                    block is { Level: 0, X: 0, Y: 0 }
                    && block.Page == page
                    && block.Width == width
                    && block.Height == height
                )
            )
            {
                if (IsPacked(texture))
                    gl.CompressedTexSubImage3D(Target, 0, 0, 0, page, width, height, 1, Packed, (uint)bytes, blank);
                else
                    gl.TexSubImage3D(Target, 0, 0, 0, page, width, height, 1, format, PixelType.UnsignedByte, blank);
            }
        // The upload calls have copied the data by the time they return, and this unmanaged memory
        // is not garbage collected.
        System.Runtime.InteropServices.NativeMemory.Free(blank);
        return name;
    }

    /// <summary>
    /// Reserves a level for all pages without filling it, as the null data pointer asks. Each level
    /// halves the sides: a 256 by 128 texture has 64 by 32 at level 2. The compressed call also
    /// needs the exact byte count, which is one page's bytes times the pages.
    /// </summary>
    private void Allocate(Texture texture, int level, InternalFormat storage, PixelFormat format)
    {
        var (width, height, pages) = ((uint)texture.Width >> level, (uint)texture.Height >> level, (uint)texture.Pages);
        if (IsPacked(texture))
            gl.CompressedTexImage3D(
                Target,
                level,
                storage,
                width,
                height,
                pages,
                0,
                (uint)(texture.BytesOf((int)width, (int)height) * pages),
                null
            );
        else
            gl.TexImage3D(Target, level, storage, width, height, pages, 0, format, PixelType.UnsignedByte, null);
    }

    /// <summary>
    /// False for Dxt5 on a device that unpacks, so such textures take the same calls as plain RGBA.
    /// </summary>
    private bool IsPacked(Texture texture) => texture.Format == TextureFormat.Dxt5 && !_unpacks;

    private void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(Target, name, (int)value);
}
