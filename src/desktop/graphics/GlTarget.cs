/*
 * Owns a framebuffer with one colour and one depth renderbuffer, both of a size and sample count
 * fixed at construction; another size needs a new target. Drawing goes to Name, and ResolveInto
 * then copies the colour out, averaging the samples if there are several. Dispose must run while
 * the GL context is current.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>An off-screen surface with colour and depth.</summary>
internal sealed class GlTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint[] _buffers;

    public GlTarget(GL gl, int width, int height, uint samples)
    {
        (_gl, Width, Height, Name) = (gl, width, height, gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Name);
        _buffers =
        [
            Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0),
            Attach(InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment),
        ];

        // Works on the framebuffer bound just above, so that binding has to come before the
        // buffers are made.
        uint Attach(InternalFormat format, FramebufferAttachment point)
        {
            uint buffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            // A sample count of 0 gives ordinary single-sample storage, so one call serves both
            // kinds of target.
            gl.RenderbufferStorageMultisample(
                RenderbufferTarget.Renderbuffer,
                samples,
                format,
                (uint)width,
                (uint)height
            );
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, point, RenderbufferTarget.Renderbuffer, buffer);
            return buffer;
        }
    }

    public uint Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Copies the picture into another surface of the same size, which is left bound.</summary>
    public void ResolveInto(uint other)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Name);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other);
        // Source and destination rectangles are equal because a multisampled blit may not scale.
        // Depth is not copied.
        _gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            0,
            0,
            Width,
            Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, other);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Name);
        _gl.DeleteRenderbuffers(_buffers);
    }
}
