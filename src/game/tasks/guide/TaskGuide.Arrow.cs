namespace Vantor.Tasks;

// The arrow over the target and the four quads that darken everything but a hole around it.
public sealed partial class TaskGuide
{
    private const string Path = "TaskGuide";
    private const float ArrowLift = 46;
    private const float BobHeight = 8;
    private const float BobSpeed = 5;
    private const int OnTop = 10_000;

    // What a spot of arrow costs off the screen, and on another button of the village's screen.
    private const float OffScreen = 1000;
    private const float OnVillageButton = 64;

    // Far wider and taller than any screen, so that no edge of a quad ever shows.
    private static float Reach => UIScreen.Width * 2;

    private static TaskGuide Create(SceneObject parent)
    {
        var root = parent.AddGroup(Path);
        var guide = root.Add<TaskGuide>();
        guide.m_MaskL = AddMask(root, "MaskL");
        guide.m_MaskR = AddMask(root, "MaskR");
        guide.m_MaskT = AddMask(root, "MaskT");
        guide.m_MaskB = AddMask(root, "MaskB");
        guide.m_Arrow = root.AddGroup("Arrow");
        var arrow = guide.m_Arrow.AddImage("Sprite", "guide-arrow", (0, 0, 52, 68));
        arrow.Depth = OnTop + 1;
        arrow.Object.Add<TutArrow>();
        _inst = guide;
        guide.SetMaskActive(false);
        root.SetActive(false);
        return guide;
    }

    private static Image AddMask(SceneObject root, string name)
    {
        var quad = root.AddImage(name, "guide-shade", (0, 0, 1, 1));
        quad.Depth = OnTop;
        // No collider: a touch beside the hole ends the guide (the marker hears it begin) and still reaches what the
        // player meant, such as a window's close button.
        return quad;
    }

    private static readonly Vector2 ArrowSize = new(52, 68);

    // The sides the arrow may stand on, in the order preferred: where it stands off the target, and where its tip points.
    // Then the corners, for a target whose every side has a neighbouring button that the arrow would seem to point at.
    private static readonly (Vector2 Side, float Turn)[] Sides =
    [
        (Vector2.UnitY, 0),
        (-Vector2.UnitY, 180),
        (Vector2.UnitX, -90),
        (-Vector2.UnitX, 90),
        (Vector2.Normalize(new(1, 1)), -45),
        (Vector2.Normalize(new(-1, 1)), 45),
        (Vector2.Normalize(new(1, -1)), -135),
        (Vector2.Normalize(new(-1, -1)), 135),
    ];

    // The hole last cut, around all that the target draws.
    private Extent _hole;

    // The middle of the arrow, from the guide object, and the way it points.
    private Vector2 _arrowAt = new(0, ArrowLift);
    private Vector2 _pointing = -Vector2.UnitY;

    protected override void Update()
    {
        if (m_Arrow.ActiveSelf)
        {
            var at = _arrowAt - _pointing * BobHeight * MathF.Sin((float)Time.Real * BobSpeed);
            m_Arrow.LocalPosition = new Vector3(at, 0);
        }
    }

    public void SetMaskActive(bool shown)
    {
        m_MaskL.Object.SetActive(shown);
        m_MaskR.Object.SetActive(shown);
        m_MaskT.Object.SetActive(shown);
        m_MaskB.Object.SetActive(shown);
    }

    private void ShowPointer(bool shown)
    {
        m_Arrow.SetActive(shown);
        SetMaskActive(shown);
    }

    /// <summary>Places the arrow and the hole again when the target moved. False once the target is gone.</summary>
    private bool UpdateArrow(TaskClickButton marker, bool force)
    {
        var target = marker.Object;
        if (!target.Alive())
            return false;
        bool visible = target.ActiveInTree;
        if (m_Arrow.ActiveSelf != visible)
            ShowPointer(visible);
        if (!visible)
            return true;
        var p = target.Position;
        var hole = Extent.Around(new Vector2(p.X, p.Y), Vector2.Zero);
        var box = marker.mCollider.OrNull();
        if (box != null)
        {
            var scale = target.WorldScale;
            var size = new Vector2(box.Size.X * scale.X, box.Size.Y * scale.Y);
            hole = Extent.Around(new(p.X + scale.X * box.Center.X, p.Y + scale.Y * box.Center.Y), size);
            // The price or caption that a button draws beyond its collider is part of what the player is shown, and
            // so is a badge that comes later, such as the count of new mail.
            hole = hole.Join(DrawnBy(target));
        }
        if (!force && Vector3.DistanceSquared(p, marker.mLastPosition) < 9.99999944e-11f && hole == _hole)
            return true;
        _hole = hole;
        if (box != null)
            UpdateMask(hole.Size);
        else
            SetMaskActive(false);
        marker.mLastPosition = p;
        Object.Position = new Vector3(hole.Center.X, hole.Center.Y + hole.Size.Y / 2, p.Z - InFront);
        PlaceArrow(target, hole);
        return true;
    }

    private static Extent DrawnBy(SceneObject target)
    {
        var drawn = Extent.Empty;
        foreach (var widget in target.GetAllInChildren<Widget>())
            if (widget.LocalBounds.Size is { X: > 0, Y: > 0 })
                drawn = drawn.Join(
                    widget.Get<Spin>() is null ? widget.LocalBounds.Transform(widget.Object.Matrix) : Upright(widget)
                );
        return drawn;
    }

    // Turning rays are round, so they stay within their upright box; the turned box's corners would reach the
    // neighbouring cards.
    private static Extent Upright(Widget widget)
    {
        var bounds = widget.LocalBounds;
        var centre = Vector2.Transform(bounds.Center, widget.Object.Matrix);
        return Extent.Around(centre, bounds.Size * widget.Object.WorldScale.XY());
    }

    // Stands the arrow clear of all that the target draws (its price, its caption), on the side where it covers the
    // least text around it and stays on the screen.
    private void PlaceArrow(SceneObject target, Extent hole)
    {
        var own = Object.WorldScale;
        var drawn = hole.Join(DrawnBy(target));
        var texts = TextsAround(target);
        var buttons = ButtonsAround(target);
        float buttonWeight = TreesAround(target).Contains(UIRoots.InGame) ? OnVillageButton : 0.25f;
        var screen = Extent.Around(Vector2.Zero, UIScreen.Size);
        float best = float.MaxValue;
        foreach (var (side, turn) in Sides)
        {
            // A corner is plainer than no side at all, but less plain than a side that hides next to nothing.
            if (side.X != 0 && side.Y != 0 && best < Area(Extent.Around(Vector2.Zero, ArrowSize * own.XY())) / 8)
                break;
            // Off the drawn edge on this side, across from the hole's middle; or off its corner.
            var edge = drawn.Center + new Vector2(MathF.Sign(side.X), MathF.Sign(side.Y)) * (drawn.Size / 2);
            var from = new Vector2(side.X == 0 ? hole.Center.X : edge.X, side.Y == 0 ? hole.Center.Y : edge.Y);
            var middle = from + side * ArrowLift * own.XY();
            var extent =
                side.X == 0 ? ArrowSize
                : side.Y == 0 ? new Vector2(ArrowSize.Y, ArrowSize.X)
                : new Vector2((ArrowSize.X + ArrowSize.Y) * MathF.Sqrt(0.5f));
            var size = (extent + new Vector2(2 * BobHeight)) * own.XY();
            // Where a text stands in the way, the arrow may also stand beyond it, still pointing at the target.
            var beyond = middle;
            foreach (var text in texts.Where(text => text.Overlaps(Extent.Around(middle, size))))
                beyond +=
                    side
                    * MathF.Max(
                        0,
                        Vector2.Dot(side, text.Center - beyond) + Depth(text.Size, side) + Depth(size, side)
                    );
            foreach (var place in (Vector2[])[middle, beyond])
            {
                var box = Extent.Around(place, size);
                // In a window a button under the arrow misleads less than a hidden text, and far less than an arrow
                // off the screen. On the village's screen, whose buttons stand apart, an arrow on another one seems
                // to point at it, so a corner is taken sooner. Among places that hide as little, one next to the
                // target is plainer than one beyond a text.
                float covered =
                    texts.Sum(text => Area(box.Intersect(text)))
                    + buttons.Sum(button => Area(box.Intersect(button))) * buttonWeight
                    + OffScreen * (Area(box) - Area(box.Intersect(screen)))
                    + Vector2.Distance(place, middle);
                if (covered >= best)
                    continue;
                best = covered;
                var local = place - Object.Position.XY();
                _arrowAt = new(local.X / own.X, local.Y / own.Y);
                _pointing = -side;
                m_Arrow.LocalRotation = Rotations.Around(Vector3.UnitZ, turn);
            }
        }
        Update();

        static float Area(Extent e) => e.IsEmpty ? 0 : e.Size.X * e.Size.Y;

        // Half of a box's depth along the side.
        static float Depth(Vector2 size, Vector2 side) => MathF.Abs(Vector2.Dot(side, size)) / 2;
    }

    // The texts that a player sees near the target: those drawn with it, and the screens' over a thing in the world.
    private static List<Extent> TextsAround(SceneObject target)
    {
        List<Extent> texts = [];
        foreach (var tree in TreesAround(target))
        foreach (var label in tree.GetAllInChildren<Label>())
            if (
                label.Text.Length > 0
                && !label.Object.IsAtOrBelow(target)
                && label.LocalBounds.Size is { X: > 0, Y: > 0 }
            )
                texts.Add(label.LocalBounds.Transform(label.Object.Matrix));
        return texts;
    }

    // The other buttons there: an arrow standing on one would seem to point at it.
    private static List<Extent> ButtonsAround(SceneObject target)
    {
        List<Extent> buttons = [];
        foreach (var tree in TreesAround(target))
        foreach (var button in tree.GetAllInChildren<Button>())
            if (
                !button.Object.IsAtOrBelow(target)
                && !target.IsAtOrBelow(button.Object)
                && button.Object.WidgetBounds() is { Size: { X: > 0, Y: > 0 } } drawn
            )
                buttons.Add(drawn.Transform(button.Object.Matrix));
        return buttons;
    }

    private static SceneObject[] TreesAround(SceneObject target)
    {
        var root = target.GetInParents<Panel>()?.Root.Object ?? UIRoots.Popups;
        return root == UIRoots.ObjectUI.Parent ? [root, UIRoots.InGame] : [root];
    }

    // The hole spans -x/2..x/2 across and -y..0 down from the guide object, which stands at its top edge.
    private void UpdateMask(Vector2 worldSize)
    {
        var own = Object.WorldScale;
        var hole = new Vector2(worldSize.X / own.X, worldSize.Y / own.Y);
        float reach = Reach;
        SetMaskActive(true);
        Place(m_MaskL, -(hole.X + reach) / 2, -hole.Y / 2, reach, hole.Y);
        Place(m_MaskR, (hole.X + reach) / 2, -hole.Y / 2, reach, hole.Y);
        Place(m_MaskT, 0, reach / 2, 2 * reach + hole.X, reach);
        Place(m_MaskB, 0, -hole.Y - reach / 2, 2 * reach + hole.X, reach);

        static void Place(Image quad, float x, float y, float width, float height)
        {
            quad.Object.LocalPosition = new Vector3(x, y, 0);
            quad.Object.LocalScale = new Vector3(width, height, 1);
        }
    }
}
