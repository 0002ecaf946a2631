using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Draws draw lists with OpenGL 3.3.</summary>
public sealed unsafe class GlGraphics : IGraphics
{
    private const uint Samples = 4;

    private readonly GL _gl;
    private readonly GlPrograms _programs;
    private readonly GlTextures _textures;
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private readonly bool _inSoftware;
    private readonly Damage _damage = new();
    private readonly Func<Engine.Texture, bool> _textureChanged;
    private GlTarget? _smooth;

    /// <summary>The last picture, kept so that a software rasteriser redraws only where the next one differs.</summary>
    private GlTarget? _kept;

    private const int WholeFramesBetweenLooks = 15;
    private int _wholeFrames;

    public GlGraphics(GL gl)
    {
        (_gl, _programs, _textures) = (gl, new GlPrograms(gl), new GlTextures(gl));
        // Made once: a method group made into a delegate each frame would allocate each frame.
        _textureChanged = _textures.Changed.Contains;
        MaxTextureSize = gl.GetInteger(GetPName.MaxTextureSize);
        _inSoftware =
            gl.GetStringS(StringName.Renderer) is var name && (name.Contains("llvmpipe") || name.Contains("softpipe"));

        gl.BindVertexArray(_vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        Attribute(0, 3, VertexAttribPointerType.Float, 0);
        Attribute(1, 3, VertexAttribPointerType.Float, 12);
        Attribute(2, 2, VertexAttribPointerType.Float, 24);
        Attribute(3, 4, VertexAttribPointerType.UnsignedByte, 32);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);

        void Attribute(uint index, int size, VertexAttribPointerType type, int offset)
        {
            gl.EnableVertexAttribArray(index);
            gl.VertexAttribPointer(index, size, type, true, (uint)sizeof(Vertex), (void*)offset);
        }
    }

    public GL Api => _gl;

    /// <summary>Whether the processor rasterises, so that every drawn frame costs cores.</summary>
    public bool InSoftware => _inSoftware;
    public int MaxTextureSize { get; }
    public int DisplayHeight { get; set; }
    public long TextureBytes => _textures.ResidentBytes;

    /// <summary>Draws into the window. Edges are smoothed only where hardware makes that cheap.</summary>
    public void Present(DrawList list, int width, int height)
    {
        if (_inSoftware)
        {
            PresentChanges(list, width, height);
            return;
        }
        if (_smooth?.Width != width || _smooth.Height != height)
        {
            _smooth?.Dispose();
            _smooth = new GlTarget(_gl, width, height, Samples);
        }
        Draw(list, _smooth.Name, width, height);
        _smooth.ResolveInto(0);
    }

    public void Prepare(Vantor.Engine.Texture texture) => _textures.Bind(texture);

    /// <summary>The rectangles that the last frame redrew, or null when it was drawn whole.</summary>
    internal List<Rect>? LastRedrawn { get; private set; }

    /// <summary>The kept picture's pixels, top row first, as <see cref="Capture"/> gives them.</summary>
    internal byte[] ReadKept() => ReadPixels(_kept!.Name, _kept.Width, _kept.Height);

    internal void PresentChanges(DrawList list, int width, int height)
    {
        // While most of each frame changes (a battle, a scrolling map), keeping and comparing only adds work: draw
        // straight into the window, and look again now and then.
        if (_wholeFrames > 0)
        {
            _wholeFrames--;
            _damage.Forget();
            LastRedrawn = null;
            Draw(list, 0, width, height);
            return;
        }
        if (_kept?.Width != width || _kept.Height != height)
        {
            _kept?.Dispose();
            _kept = new GlTarget(_gl, width, height, 0);
            _damage.Forget();
        }
        // Textures written since the last frame change their pixels under unchanged corners.
        foreach (var call in list.Calls)
            if (call.State.Texture is { IsDisposed: false, IsEmpty: false } texture)
                _textures.Bind(texture);
        LastRedrawn = _damage.Find(list, width, height, _textureChanged);
        _textures.Changed.Clear();
        if (_damage.MostlyChanged)
            _wholeFrames = WholeFramesBetweenLooks;
        if (LastRedrawn is not { Count: 0 })
            Draw(list, _kept.Name, width, height, LastRedrawn);
        _kept.ResolveInto(0);
    }

    public byte[] Capture(DrawList list, int width, int height, bool smooth = true)
    {
        using var plain = new GlTarget(_gl, width, height, 0);
        if (smooth)
        {
            using var samples = new GlTarget(_gl, width, height, Samples);
            Draw(list, samples.Name, width, height);
            samples.ResolveInto(plain.Name);
        }
        else
            Draw(list, plain.Name, width, height);

        return ReadPixels(plain.Name, width, height);
    }

    private byte[] ReadPixels(uint surface, int width, int height)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface);
        var pixels = new byte[width * height * 4];
        fixed (byte* top = pixels)
            for (int row = 0; row < height; row++)
                _gl.ReadPixels(
                    0,
                    height - 1 - row,
                    (uint)width,
                    1,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    top + row * width * 4
                );
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return pixels;
    }

    /// <param name="only">Where to draw, each in turn; the whole surface when none is given.</param>
    private void Draw(DrawList list, uint surface, int width, int height, List<Rect>? only = null)
    {
        _textures.Sweep();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.ClearColor(list.Background.R, list.Background.G, list.Background.B, 1);
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, list.Indices, BufferUsageARB.StreamDraw);
        if (only == null)
        {
            DrawCalls(list);
            return;
        }
        _gl.Enable(EnableCap.ScissorTest);
        foreach (var rect in only)
        {
            _gl.Scissor((int)rect.X, (int)rect.Y, (uint)rect.Width, (uint)rect.Height);
            DrawCalls(list);
        }
        _gl.Disable(EnableCap.ScissorTest);
    }

    private void DrawCalls(DrawList list)
    {
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        int depthOfView = -1;
        bool blending = true;
        foreach (var (state, first, count) in list.Calls)
        {
            if (state.Texture is { IsDisposed: true } or { IsEmpty: true })
                continue;
            if (state.Solid && depthOfView != state.View)
            {
                _gl.Clear(ClearBufferMask.DepthBufferBit);
                depthOfView = state.View;
            }
            if (state.Solid)
                _gl.Enable(EnableCap.DepthTest);
            else
                _gl.Disable(EnableCap.DepthTest);
            // Blending reads every pixel beneath, which a software rasteriser pays for across the whole ground.
            bool blends = !state.Shader.Opaque || state.Clip.HasValue;
            if (blends != blending)
                Toggle(EnableCap.Blend, blending = blends);
            _textures.Bind(state.Texture);
            _programs.Use(state, list.Views[state.View]);
            _gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)count,
                DrawElementsType.UnsignedInt,
                (void*)(first * sizeof(int))
            );
        }
        _gl.Enable(EnableCap.Blend);
    }

    private void Toggle(EnableCap cap, bool on)
    {
        if (on)
            _gl.Enable(cap);
        else
            _gl.Disable(cap);
    }
}
