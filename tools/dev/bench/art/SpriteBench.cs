/*
 * Compares a full engine frame of 1,500 moving sprites with a bare resubmission of the same quads
 * through OpenGL. Measure builds the scene, runs the frame action for one unrecorded round, then
 * records time, allocation and draw calls. The floor comes last because BareFrame binds nothing
 * itself and relies on the state that the frames before it left in the context.
 */
using Silk.NET.OpenGL;
using Texture = Vantor.Engine.Texture;

namespace Vantor.Dev;

/// <summary>What the engine adds to the cost of drawing many moving sprites.</summary>
internal static class SpriteBench
{
    private const int Count = 1500;
    private const int Side = 64;
    private const int Frames = 150;

    [Bench("sprites")]
    private static void Measure(Figures figures)
    {
        using var driver = new Driver(graphics: Stage.Graphics);
        var atlas = Texture.FromPixels(Side, Side, [.. Enumerable.Repeat((byte)160, Side * Side * 4)]);
        var sprite = new Sprite { Texture = atlas, Bounds = Rect.Around(default, new(Side)) };
        new SceneObject("Camera").Add<Camera>(camera => (camera.Size, camera.Near) = (Screen.Height / 2, -1));
        for (int i = 0; i < Count; i++)
        {
            var item = new SceneObject("Sprite");
            item.Add<SpriteRenderer>().Sprite = sprite;
            item.Add<Circling>().Center = new(Dice.Range(-580f, 580f), Dice.Range(-300f, 300f), 0);
        }

        Action frame = () =>
        {
            driver.Step();
            Stage.Draw();
        };
        Figures.Time(Frames, frame);
        figures.Add("sprites.frame_ms", Figures.Percentile(Figures.Time(Frames, frame), 0.5));
        figures.Add("sprites.alloc_bytes", Figures.Allocation(Frames, frame));
        figures.Add("sprites.draw_calls", Stage.Compose().Calls.Length);
        // Compose runs once here, before timing starts, so the floor leaves out the building of
        // the vertex list.
        figures.Add("sprites.floor_ms", Figures.Percentile(Figures.Time(Frames, BareFrame(Stage.Compose())), 0.5));
    }

    // The last frame's quads again, with its program and texture still bound.
    private static unsafe Action BareFrame(DrawList list) =>
        () =>
        {
            var gl = Stage.Graphics.Api;
            gl.Clear(ClearBufferMask.ColorBufferBit);
            gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
            // Six indices to a quad make 9,000; null means offset 0 in the bound index buffer.
            gl.DrawElements(PrimitiveType.Triangles, Count * 6, DrawElementsType.UnsignedInt, null);
            // Waits for the GPU, so the sample covers the drawing and not just its queueing.
            gl.Finish();
        };

    private sealed class Circling : Component
    {
        public Vector3 Center;

        protected override void Update() =>
            Object.LocalPosition =
                Center + new Vector3(MathF.Cos(Time.Now + Center.X), MathF.Sin(Time.Now + Center.Y), 0) * 25;
    }
}
