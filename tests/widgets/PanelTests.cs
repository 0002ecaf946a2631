/*
 * Checks what panels put into a draw list and what the pointer finds at a place, which have to
 * agree on order and clipping. Tests build a small scene under Root, call Draw and read back
 * vertices, calls, textures and clips; four vertices make one quad. UIPointer.Pick is then asked
 * about the same scene. Changes made between two draws show whether panels notice them without
 * being told.
 */
namespace Vantor.Widgets.Tests;

public class PanelTests : WidgetTest
{
    [Fact]
    public void DrawingAndPickingFollowDepthThenZThenTheTree()
    {
        Picture[] squares = [Square(Root), Square(Root.AddChild("Window").Add<Panel>().Object), Square(Root)];
        for (var i = 0; i < squares.Length; i++)
            squares[i].brightness = i;

        AssertOrder(0, 1, 2);
        // A lower z is nearer to the viewer, so square 0 is now drawn last.
        squares[0].Object.LocalPosition = new(0, 0, -1);
        AssertOrder(1, 2, 0);
        // A widget's depth counts only within its own panel, so the order stays as it was.
        squares[1].Depth = 9;
        AssertOrder(1, 2, 0);
        // The panel's depth outranks z, which moves the window's square to the front.
        squares[1].Panel!.Depth = 1;
        AssertOrder(2, 0, 1);

        void AssertOrder(params int[] order)
        {
            Assert.Equal(order, Draw().Vertices.ToArray().Chunk(4).Select(quad => (int)quad[0].Uv2.Y));
            // The last one drawn lies on top and must be the one picked.
            Assert.Same(squares[order[^1]].Object, UIPointer.Pick(At(0, 0)).Object);
        }
    }

    /// <summary>
    /// Squares are 100 wide. At a spacing of 110 the four backs share one call and the four icons
    /// another; at 10 the cards overlap, and merging would draw a lower icon over a higher card, so
    /// 4 × 2 calls remain.
    /// </summary>
    [Theory]
    [InlineData(110, 2)]
    [InlineData(10, 8)]
    public void CardsShareDrawCallsUnlessTheyOverlap(float spacing, int calls)
    {
        var icon = Texture.FromPixels(1, 1, new byte[4]);
        for (var i = 0; i < 4; i++)
        {
            var card = Root.AddChild("Card", new(i * spacing, 0, 0)).Add<Panel>().Object;
            Square(card);
            Square(card).Texture = icon;
        }
        Assert.Equal(calls, Draw().Calls.Length);
    }

    [Fact]
    public void AWorldSpriteIsDrawnOnceBetweenWidgetsWithThePanelsClipAndAlpha()
    {
        var window = Root.AddChild("Window").Add<Panel>(panel => (panel.Alpha, panel.Clip) = (0.5f, new(0, 0, 80, 80)));
        var hero = new Sprite { Texture = Texture.FromPixels(1, 1, new byte[4]) };
        Square(window.Object);
        window.Object.AddChild("Hero").Add<SpriteRenderer>().Sprite = hero;
        Square(window.Object);
        // Lies wholly outside the clip and must add no vertices: 12 remain, for two squares and
        // the hero.
        Square(window.Object, x: 200);

        var list = Draw();
        Assert.Equal(
            [Texture.White, hero.Texture, Texture.White],
            list.Calls.ToArray().Select(call => call.State.Texture)
        );
        // The clip is given as centre and size, but comes out as a corner and size: 80 wide around
        // 0 starts at -40.
        Assert.All(list.Calls.ToArray(), call => Assert.Equal(new Rect(-40, -40, 80, 80), call.State.Clip?.Area));
        // The top byte of the colour is alpha, and half of 255 rounds to 128.
        Assert.Equal(Enumerable.Repeat(128u, 12), list.Vertices.ToArray().Select(vertex => vertex.Color >> 24));
        // Within the square, which reaches 50, but beyond the clip, which ends at 40.
        Assert.Null(UIPointer.Pick(At(45, 0)).Object);
    }

    /// <summary>
    /// A quarter of a width of 100 is 25, so filling from the left covers -50 to -25 and from the
    /// right 25 to 50. Clockwise, a quarter turn from the top covers the right half of the width, 0
    /// to 50.
    /// </summary>
    [Theory]
    [InlineData(ImageMode.Simple, FillDirection.Right, 9, -50, 50)]
    [InlineData(ImageMode.Tiled, FillDirection.Right, 9, -50, 50)]
    [InlineData(ImageMode.Filled, FillDirection.Right, 9, -50, -25)]
    [InlineData(ImageMode.Filled, FillDirection.Left, 9, 25, 50)]
    [InlineData(ImageMode.Filled, FillDirection.Clockwise, 2, 0, 50)]
    public void AnImageAppearsWhenItsSpriteIsBaked(
        ImageMode mode,
        FillDirection direction,
        int quads,
        float left,
        float right
    )
    {
        var sprite = new Sprite { Bounds = new(0, 0, 40, 40), Border = new(10) };
        var image = Root.AddChild("Image").Add<Image>();
        (image.Atlas, image.SpriteName, image.Size) = (new Atlas(), "Frame", new(100));
        (image.Mode, image.FillDirection, image.FillAmount) = (mode, direction, 0.25f);
        // Drawn once while the atlas lacks the sprite, so the image must later find it without any
        // change to itself.
        Draw();
        image.Atlas.Add("Frame", sprite);
        Assert.Empty(Draw().Vertices.ToArray());

        // Only the texture makes the sprite drawable; adding it to the atlas left the picture
        // empty.
        sprite.Texture = Texture.White;
        var xs = Draw().Vertices.ToArray().Select(vertex => MathF.Round(vertex.Position.X)).ToArray();
        Assert.Equal((quads * 4, left, right), (xs.Length, xs.Min(), xs.Max()));
    }

    [Fact]
    public void ACopyOfALiveWidgetDrawsOnItsOwn()
    {
        var label = Write("ab");
        // Drawing first makes the label live, so the copy must not share its place in the panel.
        // Two labels of two letters give 4 quads, 16 vertices; a third letter in one gives 20.
        Draw();
        var copy = label.Copy(Root);
        Assert.Equal(16, Draw().Vertices.Length);
        copy.Text = "abc";
        Assert.Equal(20, Draw().Vertices.Length);
    }

    [Fact]
    public void PickingSeesThroughOutermostPanelsWithNothingToPress()
    {
        var square = Square(Root);
        // These bars lie in front of the square, but their pictures offer nothing to press, so the
        // pick must go through all three.
        var bars = Enumerable.Range(0, 3).Select(_ => Outermost()).ToArray();
        foreach (var bar in bars)
            bar.Object.Add<Picture>(picture => picture.Size = new(100));
        Assert.Same(square.Object, UIPointer.Pick(At(0, 0)).Object);

        var empty = Outermost();
        (empty.Object.LocalPosition, empty.Clip) = (new(300, 0, 0), new(0, 0, 100, 100));
        // A scroll panel can be dragged, so its clip area is hit even without any widget in it.
        var list = empty.Object.Add<ScrollPanel>();
        Assert.Equal(new PointerHit(empty.Object, list, Root.Get<Camera>()), UIPointer.Pick(At(300, 0)));

        // Added after the bars were already picked through, so an earlier finding that a panel is
        // empty must not stick.
        var late = Square(bars[1].Object);
        Assert.Same(late.Object, UIPointer.Pick(At(0, 0)).Object);
    }

    /// <summary>A panel of its own in front of the camera's, as an overhead bar is.</summary>
    [Fact]
    public void WidgetBoundsFollowMovedScaledAndTurnedObjects()
    {
        // The bounds are in the list's own space, so its place at 500, 500 must not show up in
        // them.
        var list = Root.AddChild("List", new(500, 500, 0));
        var row = list.AddChild("Row", new(10, -20, 0));
        row.LocalScale = new(2, 2, 1);
        // The row's scale doubles both offset and size: the centre is 10 + 2 × 30 = 70 and the
        // half width 100, so the right edge is 170.
        Square(row, x: 30);
        var turned = Square(list, x: -200).Object;
        turned.LocalEuler = new(0, 0, 45);

        var bounds = list.WidgetBounds();
        // Turned by 45 degrees, a square of 100 reaches half its diagonal, about 70.7, to each
        // side.
        var half = 50 * MathF.Sqrt(2);
        Assert.Equal(-200 - half, bounds.Min.X, 3);
        Assert.Equal(-20 - 100, bounds.Min.Y, 3);
        Assert.Equal(10 + 2 * 30 + 100, bounds.Max.X, 3);
        Assert.Equal(-20 + 100, bounds.Max.Y, 3);
    }

    /// <summary>
    /// Made without a parent, so no other panel stands above it.
    /// </summary>
    private static Panel Outermost() => new SceneObject("Bar") { Layer = 5 }.Add<Panel>(panel => panel.Depth = 5);
}
