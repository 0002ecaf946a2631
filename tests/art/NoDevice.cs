namespace Vantor.Art.Tests;

/// <summary>A device that takes every texture and draws nothing, for parts that work only where pictures are drawn.</summary>
internal sealed class NoDevice : IGraphics
{
    public int MaxTextureSize => 8192;
    public int DisplayHeight => 720;

    public void Prepare(Texture texture) => texture.TakeUploads();

    public byte[] Capture(DrawList list, int width, int height, bool smooth = true) => new byte[width * height * 4];
}
