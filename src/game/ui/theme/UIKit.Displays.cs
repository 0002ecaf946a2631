namespace Vantor.UI;

public static partial class UIKit
{
    /// <summary>An icon and an amount, kept together at one side or the middle of the box.</summary>
    public static PriceTag AddPrice(
        this SceneObject parent,
        string name,
        Box box,
        Pivot align = Pivot.Center,
        TextStyle? style = null
    )
    {
        float size = MathF.Min(box.Height, 34);
        style ??= Theme.Light with { Size = size * 0.74f };
        var tag = parent.AddGroup(name, box).Add<PriceTag>();
        (tag.Width, tag.Align, tag.Color) = (box.Width, align, style.Color);
        tag.Icon = tag.Object.AddIcon("Icon", null, (0, 0, size, size));
        tag.Label = tag.Object.AddText(
            "Label",
            "",
            (0, 0, box.Width - size - PriceTag.Gap, box.Height * 1.2f),
            style,
            Pivot.Left
        );
        return tag;
    }

    /// <summary>A bar whose second fill shows the share that a pending choice would add.</summary>
    public static SliderBarPlus AddSliderBarPlus(
        this SceneObject parent,
        string name,
        Box box,
        Tint tint = Tint.Green,
        string? icon = null
    )
    {
        var bar = parent.AddBar(name, box, tint, icon);
        return bar.Object.Add<SliderBarPlus>(plus => (plus.progressBar, plus.progressBarInc) = (bar.Fill, bar.Gain));
    }

    /// <summary>A bar with a text on it, and a symbol over its left end if one is given.</summary>
    public static ProgressBar AddBar(
        this SceneObject parent,
        string name,
        Box box,
        Tint tint = Tint.Green,
        string? icon = null
    )
    {
        var bar = parent.AddGroup(name, box).Add<ProgressBar>();
        var track = box.Local.Trim(left: icon == null ? 0 : box.Height);
        var inside = track.Inset(MathF.Min(2.5f, box.Height / 7));
        bar.Object.AddImage("Track", "bar-track", track);
        bar.Gain = bar.Object.AddImage(
            "Gain",
            Theme.Sprite("bar", tint == Tint.Yellow ? Tint.Green : Tint.Yellow),
            inside
        );
        bar.Fill = bar.Object.AddImage("Fill", Theme.Sprite("bar", tint), inside);
        (bar.Fill.Mode, bar.Gain.Mode, bar.Value, bar.Preview) = (ImageMode.Filled, ImageMode.Filled, 0, 0);
        bar.Label = bar.Object.AddText(
            "Label",
            "",
            track.Inset(12, -2),
            Theme.Light with
            {
                Size = Math.Clamp(box.Height * 0.66f, 12, 20),
            }
        );
        if (icon != null)
            bar.Icon = bar.Object.AddIcon(
                "Icon",
                icon,
                box.Local.Place(box.Height * 1.5f, box.Height * 1.5f, Pivot.Left)
            );
        return bar;
    }

    /// <summary>A framed picture of a troop, item or reward, with a count and a level that start empty.</summary>
    public static Slot AddSlot(
        this SceneObject parent,
        string name,
        Box box,
        string? icon = null,
        Tint tint = Tint.Blue
    )
    {
        var slot = parent.AddGroup(name, box).Add<Slot>();
        var style = Theme.Light with { Size = Math.Clamp(box.Height * 0.23f, 14, 22) };
        var corners = box.Local.Inset(7, 4);
        slot.Frame = slot.Object.AddImage("Frame", Theme.Sprite("slot", tint), box.Local);
        slot.Icon = slot.Object.AddIcon("Icon", icon, box.Local.Inset(6));
        slot.Count = slot.Object.AddText("Count", "", corners, style, Pivot.BottomRight);
        slot.Level = slot.Object.AddText("Level", "", corners, style with { Color = Theme.Gold }, Pivot.TopLeft);
        slot.Selection = slot.Object.AddImage("Selection", "selection", box.Local.Inset(-6)).Object;
        slot.Selected = false;
        return slot;
    }

    /// <summary>A group on a surface: "card", "inset", "panel", "panel-dark", "pill", "row-gold", "tile-blue" and so on.</summary>
    public static SceneObject AddCard(
        this SceneObject parent,
        string name,
        Box box,
        string surface = "card",
        Action? clicked = null
    )
    {
        var card = parent.AddGroup(name, box).CatchPointer(box.Size);
        card.AddImage("Background", surface, box.Local);
        if (clicked != null)
        {
            var button = card.OnClick(box.Size, clicked);
            (button.HoverScale, button.PressedScale) = (1 + 3 / box.Width, 1 - 6 / box.Width);
        }
        return card;
    }

    /// <summary>A speech bubble whose tail points down from the middle of the box.</summary>
    public static SceneObject AddBubble(this SceneObject parent, string name, Box box)
    {
        var bubble = parent.AddGroup(name, box);
        bubble.AddImage("Background", "bubble", box.Local);
        bubble.AddImage("Tail", "bubble-tail", (0, box.Local.MinY - 2, 28, 20));
        return bubble;
    }

    /// <summary>A section's title on a band that fades at both ends.</summary>
    public static UILabelEx AddHeading(this SceneObject parent, string name, string text, Box box)
    {
        var group = parent.AddGroup(name, box);
        group.AddImage("Background", "strip", box.Local);
        return group.AddText("Label", text, box.Local.Inset(box.Width * 0.15f, 0), Theme.Light);
    }

    /// <summary>A title on a red banner between laurels. The banner is 62 high.</summary>
    public static UILabelEx AddRibbon(
        this SceneObject parent,
        string name,
        string text,
        float x,
        float y,
        float width,
        bool laurels = true
    )
    {
        var group = parent.AddGroup(name, x, y);
        if (laurels)
            foreach (int side in (int[])[-1, 1])
            {
                var sprig = group.AddGroup("Laurel", side * (width / 2 + 8), -1);
                sprig.LocalScale = new Vector3(-side, 1, 1);
                sprig.AddImage("Leaves", "laurel", (0, 0, 72, 36));
            }
        group.AddImage("Background", "ribbon", (0, 0, width, 62));
        // Clear of the rivets that stand 40 in from each end.
        return group.AddText("Label", text, (0, 5, width - 116, 42), Theme.Title with { Size = 28 });
    }

    /// <summary>A caption, after a symbol if one is given, with a value at the far end. Returns the value's label.</summary>
    public static UILabelEx AddStat(this SceneObject parent, string name, string text, Box box, string? icon = null)
    {
        var group = parent.AddGroup(name, box);
        var line = box.Local.Trim(left: icon == null ? 0 : box.Height + 4);
        group.AddImage("Rule", "white", box.Local.Bottom(1.2f).Move(0, -2), Theme.FadedInk.WithAlpha(0.3f));
        if (icon != null)
            group.AddIcon("Icon", icon, box.Local.Left(box.Height));
        group.AddText("Caption", text, line.Left(line.Width * 0.56f), Theme.Small with { Size = 18 }, Pivot.Left);
        // Without a caption the value may use the whole line, so that a long figure keeps its size.
        var value = text.Length == 0 ? line : line.Right(line.Width * 0.42f);
        return group.AddText("Value", "", value, Theme.Body, Pivot.Right);
    }

    private static readonly Vector2 BadgeSize = new(32, 28);

    /// <summary>
    /// A red count for the corner of a button; hidden while it is 0. A badge never covers a label: a caption of the
    /// button that it would cover gives up the room on that side, and shrinks to what is left.
    /// </summary>
    public static Badge AddBadge(this SceneObject parent, string name, float x, float y)
    {
        KeepLabelsClear(parent, Extent.Around(new(x, y), BadgeSize));
        var badge = parent.AddGroup(name, x, y).Add<Badge>();
        badge.Object.AddImage("Background", "badge", (0, 0, BadgeSize.X, BadgeSize.Y));
        badge.Label = badge.Object.AddText("Label", "", (0, 0, 25, 24), Theme.Tiny);
        badge.Count = 0;
        return badge;
    }

    /// <summary>Narrows each label under a parent whose box meets a badge's face, from the side the badge stands on.</summary>
    private static void KeepLabelsClear(SceneObject parent, Extent badge)
    {
        foreach (var label in parent.GetAllInChildren<Label>(includeInactive: true))
        {
            if (label.FitBox.X <= 0 || label.Object.GetInParents<Badge>() != null)
                continue;
            var at = parent.InverseTransformPoint(label.Object.Position).XY();
            var size = label.FitBox;
            var centre = at - label.Pivot.FromCenter() * size;
            var box = Extent.Around(centre, size);
            if (!box.Overlaps(badge))
                continue;
            bool right = badge.Center.X >= centre.X;
            float width = right ? badge.Min.X - box.Min.X : box.Max.X - badge.Max.X;
            // A badge in the middle of a caption is a layout's own choice; only a corner is taken from it.
            if (width < size.X / 2)
                continue;
            var kept = new Vector2(width, size.Y);
            var moved = new Vector2(right ? box.Min.X + width / 2 : box.Max.X - width / 2, centre.Y);
            label.Object.LocalPosition += new Vector3(moved + label.Pivot.FromCenter() * kept - at, 0);
            label.FitBox = kept;
        }
    }

    /// <summary>A row of stars, none of them earned yet.</summary>
    public static StarRow AddStars(this SceneObject parent, string name, Box box, int count = 3)
    {
        var row = parent.AddGroup(name, box).Add<StarRow>();
        row.Stars =
        [
            .. box.Local.Columns(count, 0).Select((cell, i) => row.Object.AddIcon($"Star{i + 1}", "star-empty", cell)),
        ];
        return row;
    }

    /// <summary>Slowly turning rays, to put behind a prize.</summary>
    public static Image AddRays(this SceneObject parent, string name, Box box)
    {
        var rays = parent.AddImage(name, "rays", box, Color.Hex(0xfff3b0));
        rays.Object.Add<Spin>();
        return rays;
    }
}
