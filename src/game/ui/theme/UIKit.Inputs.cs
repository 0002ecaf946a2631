/*
 * Builds a check box, slider, text field and drop-down list out of plain scene objects. Each
 * method adds a root object at the given box, places the images and labels inside it in the box's
 * local coordinates, and then attaches the component that runs the control, handing it the parts
 * it must change later. The caller's callback goes to that component and may be null. The
 * drop-down differs in that its list component sits on a button's own object and shares that
 * button's caption.
 */
namespace Vantor.UI;

public static partial class UIKit
{
    /// <summary>A box to tick with its caption. Given the same group object, several become radio buttons.</summary>
    public static CheckBox AddCheckBox(
        this SceneObject parent,
        string name,
        string text,
        Box box,
        Action<bool>? changed,
        SceneObject? radioGroup = null
    )
    {
        // The pointer area is the whole box, so the caption belongs to it as much as the square
        // does.
        var group = parent.AddGroup(name, box).CatchPointer(box.Size);
        var square = box.Local.Left(box.Height);
        group.AddImage("Background", radioGroup == null ? "check-box" : "radio", square);
        // A radio dot is inset by a sixth of the height: in a box 36 high, 6 on each side leave a
        // dot of 24. The tick is only shifted by 3.
        var mark =
            radioGroup == null
                ? group.AddIcon("Mark", "tick", square.Move(3, 3))
                : group.AddIcon("Mark", "round-green", square.Inset(box.Height / 6));
        // Hidden at first, so a new box looks unticked.
        mark.Object.SetActive(false);
        group.AddText("Label", text, box.Local.Trim(left: box.Height + Theme.Gap), align: Pivot.Left);
        return group.Add<CheckBox>(check =>
            (check.Mark, check.RadioGroup, check.Changed) = (mark.Object, radioGroup, changed)
        );
    }

    /// <summary>A value from 0 to 1 to drag. The box's height is the size of the knob.</summary>
    public static Slider AddSlider(
        this SceneObject parent,
        string name,
        Box box,
        Action<float>? changed,
        Tint tint = Tint.Green
    )
    {
        var group = parent.AddGroup(name, box).CatchPointer(box.Size);
        // For a box 36 high this takes 12 off each end and 9 off top and bottom, leaving a track
        // 18 high and, after the next inset, a fill 14 high.
        var track = box.Local.Inset(box.Height / 3, box.Height / 4);
        group.AddImage("Track", "bar-track", track);
        var fill = group.AddImage("Fill", Theme.Sprite("bar", tint), track.Inset(2));
        var knob = group.AddIcon("Knob", "knob", box.Local.Right(box.Height));
        return group.Add<Slider>(slider => (slider.Fill, slider.Thumb, slider.Changed) = (fill, knob.Object, changed));
    }

    /// <summary>A field to type in. Enter submits.</summary>
    public static TextInput AddInput(
        this SceneObject parent,
        string name,
        Box box,
        int maxLength,
        Action<string>? submitted = null,
        int lines = 1
    )
    {
        var group = parent.AddGroup(name, box).CatchPointer(box.Size);
        // Several lines get more room above and below, and their text starts at the top instead of
        // being centred vertically.
        var inside = box.Local.Inset(14, lines > 1 ? 10 : 4);
        group.AddImage("Background", "input", box.Local);
        var label = group.AddText("Label", "", inside, align: lines > 1 ? Pivot.TopLeft : Pivot.Left);
        (label.FitBox, label.LineWidth) = (default, inside.Width);
        var input = group.Add<TextInput>();
        (input.Label, input.MaxLength, input.Lines, input.Submitted) = (label, maxLength, lines, submitted);
        return input;
    }

    /// <summary>A button that drops a list: fill its <c>Items</c> and set its <c>Selection</c>.</summary>
    public static PopupList AddDropDown(this SceneObject parent, string name, Box box, Action<string>? changed)
    {
        var button = parent.AddBareButton(name, "button", Tint.Teal, box, null);
        var face = box.Local.Trim(12, 1, 10, ButtonLip);
        // The icon takes 22 at the right end and the caption gives up 26 there, which keeps 4
        // between them.
        button.Icon = button.Object.AddIcon("Icon", "drop-down", face.Right(22));
        var list = button.Object.Add<PopupList>();
        list.Caption = button.Caption = button.Object.AddText("Label", "", face.Trim(right: 26), Theme.Light);
        (list.BackgroundSprite, list.HighlightSprite, list.Changed) = ("slot-brown", "bar-teal", changed);
        // Rows are 20 narrower than the button: a box 200 wide gives rows of 180 by 40.
        list.RowSize = new Vector2(box.Width - 20, 40);
        return list;
    }
}
