/*
 * Keeps the arrow's state in the scene: the root's position is the first point, its forward the
 * direction, and the x scales of tail and head add up to the length. SetPosition1 comes first,
 * SetPosition2 as often as the drag moves, and Hide last. Hide reads the second point back from
 * those scales and switches the object off; nothing here switches it on again.
 */
namespace Quorvane;

/// <summary>The arrow on the ground while a directional spell is dragged out. Its tip is the spell's second point.</summary>
public sealed class DirectIndicator : Component
{
    public const string TemplatePath = "UI/Prefab/DirectIndicator";

    private const float HeadLength = 1;

    /// <summary>The head's picture has a wide margin.</summary>
    private const float HeadZoom = 2;
    private const float ShaftWidth = 0.5f;
    private const float Lift = 0.01f;
    private const float LeastDrag = 0.001f;
    private static readonly Color Gold = new(1, 0.8f, 0.25f, 0.9f);

    private SceneObject m_Head = null!;
    private SceneObject m_Tail = null!;

    public void SetPosition1(Vector3 p1)
    {
        Object.Position = p1;
        // Without a drag, Hide then gives the same point twice.
        SetLength(0);
    }

    public void SetPosition2(Vector3 p2, float maxLength)
    {
        Vector3 drag = p2 - Object.Position;
        // Too short to give a direction, so the last facing and length stay.
        if (drag.Length() < LeastDrag)
            return;
        SetLength(Math.Min(maxLength, drag.Length()));
        Object.Forward = drag;
    }

    /// <summary>Returns the first point.</summary>
    public Vector3 Hide(out Vector3 p2)
    {
        p2 = Object.Position + Object.Forward * (m_Tail.LocalScale.X + m_Head.LocalScale.X);
        Object.SetActive(false);
        return Object.Position;
    }

    private void SetLength(float length)
    {
        // The head takes what there is first: a length of 0.6 is all head, and 3 gives a head of 1
        // on a shaft of 2.
        float head = Math.Min(length, HeadLength);
        float shaft = length - head;
        (m_Tail.LocalScale, m_Tail.LocalPosition) = (new(shaft, ShaftWidth, 1), new(0, Lift, shaft / 2));
        (m_Head.LocalScale, m_Head.LocalPosition) = (new(head, 1, 1), new(0, Lift, shaft + head / 2));
    }

    [Template(TemplatePath)]
    private static void Layout(SceneObject root)
    {
        var arrow = root.Add<DirectIndicator>();
        arrow.m_Tail = AddPiece(root, "Tail", "V2_BgBlkS0Sqr", 1);
        arrow.m_Head = AddPiece(root, "Head", "V2_BgTrainArrow", HeadZoom);
    }

    /// <summary>A sprite lying on the ground with its x axis along the arrow.</summary>
    private static SceneObject AddPiece(SceneObject root, string name, string spriteName, float zoom)
    {
        SceneObject piece = root.AddChild(name);
        piece.LocalRotation = Rotations.Euler(90, -90, 0);
        // The bare piece still carries the scale that Hide reads.
        if (Atlas.Default?.Find(spriteName) is not { } sprite)
            return piece;

        // Fits the picture to zoom by zoom units before the piece's own scale applies; the offset
        // puts its centre on the piece.
        var scale = new Vector3(zoom / sprite.Bounds.Width, zoom / sprite.Bounds.Height, 1);
        SceneObject picture = piece.AddChild("Sprite", -new Vector3(sprite.Bounds.Center, 0) * scale);
        picture.LocalScale = scale;
        var renderer = picture.Add<SpriteRenderer>();
        (renderer.Sprite, renderer.Facing) = (sprite, SpriteFacing.Object);
        (renderer.Color, renderer.SortLayer) = (Gold, SortLayers.Overlay);
        return piece;
    }
}
