namespace Vantor.UI;

/// <summary>
/// The parts that layouts are made of; see docs/windows.md. A name may be a path, whose groups are made on the way.
/// A text that is the name of a key follows the language. What is added later is drawn on top.
/// </summary>
public static partial class UIKit
{
    /// <summary>An empty object, to show, hide or move several things together.</summary>
    public static SceneObject AddGroup(this SceneObject parent, string name, float x = 0, float y = 0)
    {
        string[] steps = name.Split('/');
        foreach (string step in steps.AsSpan(..^1))
            parent = parent.FindChild(step) ?? parent.AddChild(step);
        return parent.AddChild(steps[^1], new Vector3(x, y, 0));
    }

    /// <summary>A group at the box's centre. Lay its children out in <see cref="Box.Local"/>.</summary>
    public static SceneObject AddGroup(this SceneObject parent, string name, Box box) =>
        parent.AddGroup(name, box.X, box.Y);

    /// <summary>A group that stays at a side or corner of the screen.</summary>
    public static SceneObject AddAnchor(this SceneObject parent, string name, Pivot side) =>
        parent.AddGroup(name).Add<Anchor>(anchor => anchor.Side = side).Object;

    /// <summary>A sprite stretched over the box; one with a border keeps its corners.</summary>
    public static Image AddImage(this SceneObject parent, string name, string? sprite, Box box, Color? color = null) =>
        parent
            .AddGroup(name, box)
            .Add<Image>(image =>
                (image.SpriteName, image.Size, image.Color) = (sprite, box.Size, color ?? Color.White)
            );

    /// <summary>A symbol or portrait, as large as fits the box without distortion.</summary>
    public static Image AddIcon(this SceneObject parent, string name, string? sprite, Box box)
    {
        var icon = parent.AddImage(name, sprite, box);
        icon.KeepAspect = true;
        return icon;
    }

    /// <summary>One line of text, which shrinks if the box is too small for it.</summary>
    public static UILabelEx AddText(
        this SceneObject parent,
        string name,
        string text,
        Box box,
        TextStyle? style = null,
        Pivot align = Pivot.Center
    )
    {
        style ??= Theme.Body;
        var at = box.Point(align);
        var label = parent.AddGroup(name, at.X, at.Y).Add<UILabelEx>();
        (label.FontSize, label.Color, label.Outline) = (style.Size, style.Color, style.Outline);
        (label.Pivot, label.FitBox) = (align, box.Size);
        label.SetText(text);
        return label;
    }

    /// <summary>Text that wraps, and then shrinks if it must. In a box of height 0 it grows instead.</summary>
    public static UILabelEx AddParagraph(
        this SceneObject parent,
        string name,
        string text,
        Box box,
        TextStyle? style = null,
        Pivot align = Pivot.TopLeft
    )
    {
        var label = parent.AddText(name, text, box, style, align);
        label.LineWidth = box.Width;
        return label;
    }

    /// <summary>Binds the label to a key, or shows a plain text. What a player wrote goes to <c>Text</c> instead.</summary>
    public static void SetText(this UILabelEx label, string keyOrText)
    {
        label.Writer = null;
        label.m_Localized = L.GetString(keyOrText) != null;
        label.localizationId = label.m_Localized ? keyOrText : null;
        if (label.m_Localized)
            label.UpdateLanguage();
        else
            label.Text = keyOrText;
    }

    /// <summary>Shows a text that code puts together, and puts it together again when the language changes.</summary>
    public static void SetText(this UILabelEx label, Func<string> write)
    {
        (label.m_Localized, label.Writer) = (false, write);
        label.UpdateLanguage();
    }

    /// <summary>Gives a card that hangs from its origin a height, in its background and its clicks. Returns the height.</summary>
    public static float HangCard(this Image background, float height)
    {
        background.Size = background.Size with { Y = height };
        var touch = background.Object.Parent!.CatchPointer(background.Size).Get<BoxCollider>()!;
        touch.Center = new Vector3(0, -height / 2, 0);
        return height;
    }

    /// <summary>Lets a group take clicks in an area around its origin, and answer them as a button does.</summary>
    public static Button OnClick(this SceneObject target, Vector2 size, Action? clicked) =>
        target.MakeButton<Button>(size, clicked);

    /// <summary>
    /// Names the art areas (<see cref="ArtAreas"/>) that a window or screen shows. Their pixels load when it first opens,
    /// behind a bar if they take a while, and may go once it is closed.
    /// </summary>
    public static AreaArt UseArt(this SceneObject root, params string[] areas) =>
        root.Add<AreaArt>(art => art.Name(areas));

    /// <summary>Keeps the pointer from everything behind it, and veils the screen in a colour if one is given.</summary>
    public static SceneObject AddBlocker(this SceneObject parent, string name, Color? veil = null)
    {
        var blocker = veil == null ? parent.AddGroup(name) : parent.AddImage(name, "white", default, veil).Object;
        blocker.LocalScale = new Vector3(UIScreen.Size, 1);
        blocker.Add<Stretch>();
        blocker.Add<BoxCollider>();
        return blocker;
    }

    static T MakeButton<T>(this SceneObject target, Vector2 size, Action? clicked)
        where T : Button, new()
    {
        target.CatchPointer(size);
        return target.Add<T>(button => button.Clicked = clicked);
    }

    static SceneObject CatchPointer(this SceneObject target, Vector2 size)
    {
        target.GetOrAdd<BoxCollider>().Size = new Vector3(size, 1);
        return target;
    }
}
