/*
 * Drives check boxes, sliders, lists, text fields, tweens, grids and anchors through simulated
 * input and checks what they hold and show. Driver's clicks, drags and key strokes stand for the
 * user, and its Run and Step let time and frames pass. One test posts straight to Input instead,
 * so that many events wait for the same frame. Field builds a text input and clicks it, so
 * whatever is typed next goes there.
 */
namespace Vantor.Widgets.Tests;

public class ControlTests : WidgetTest
{
    [Fact]
    public void ARadioGroupKeepsExactlyOneBoxTicked()
    {
        var boxes = new[] { 0, 200 }
            .Select(x => Square(Root, x).Object.Add<CheckBox>(box => box.RadioGroup = Root))
            .ToArray();
        // The second box is clicked twice: a click on the ticked box must not untick it and leave
        // the group empty.
        foreach (var x in (int[])[0, 200, 200])
            Driver.Click(At(x, 0));
        Assert.Equal([false, true], boxes.Select(box => box.Checked));
    }

    [Fact]
    public void ASliderFollowsThePointerInSteps()
    {
        var slider = Square(Root).Object.Add<Slider>();
        (slider.Fill, slider.Thumb, slider.Steps) = (Root.AddChild("Fill").Add<Image>(), Root.AddChild("Thumb"), 5);
        // Over a width of 100 the pointer at 22 stands at (22 + 50) / 100 = 0.72. Five steps mean
        // stops at 0, 0.25, 0.5, 0.75 and 1, so the value becomes 0.75 and the thumb sits at -50 +
        // 75 = 25.
        slider.Fill.Size = new(100, 20);
        Driver.Drag(At(-40, 0), At(22, 0));
        Assert.Equal((0.75f, 0.75f, 25f), (slider.Value, slider.Fill.FillAmount, slider.Thumb.Position.X));
    }

    [Fact]
    public void APopupListTakesAChoiceOrClosesOnAClickBeside()
    {
        var popup = Square(Root).Object.Add<PopupList>(list => list.Items = ["Archer", "Thief"]);
        Driver.Click(popup.Object);
        Driver.Click("Rows/Thief");
        // Opens the list again after the choice, so the click beside it has something to close and
        // "Thief" must survive that.
        Driver.Click(popup.Object);
        Assert.True(popup.IsOpen);
        Driver.Click(At(400, 200));
        Assert.Equal(("Thief", false), (popup.Selection, popup.IsOpen));
    }

    [Fact]
    public void AFieldEditsWholeCharactersAndSubmits()
    {
        var field = Field();
        string? submitted = null;
        field.Submitted = text => submitted = text;
        // The emoji is a thumb plus a skin tone, four UTF-16 units in all. One Backspace must
        // remove the whole of it.
        Driver.Type("ab👍🏽c");
        Driver.Strike(Key.Left);
        Driver.Strike(Key.Backspace);
        // Text still being composed appears in the label at the caret, but is not yet part of
        // Text.
        Driver.Post(new InputEvent(InputKind.Composition, Text: "ni"));
        Assert.Equal(("abc", "abnic"), (field.Text, field.Label.Text));

        // The text is now "ab你c" with the caret before "c". Shift+Home selects "ab你", cutting
        // leaves "c", and pasting at the end gives "cab你".
        Driver.Type("你");
        Driver.Strike(Key.Shift, Key.Home);
        Driver.Strike(Key.Control, Key.X);
        Driver.Strike(Key.End);
        Driver.Strike(Key.Control, Key.V);
        Driver.Strike(Key.Enter);
        // Enter has submitted and ended the editing, so this must not arrive.
        Driver.Type("ignored");
        Assert.Equal(("cab你", "cab你"), (submitted, field.Text));
    }

    [Fact]
    public void KeysTypedBetweenTwoFramesAllReachTheFieldTheyWereTypedIn()
    {
        // The order matters: the field made last is clicked last and so has the focus when the
        // keys come.
        var other = Field(200);
        var field = Field();
        string? submitted = null;
        other.Submitted = text => submitted = text;
        // As a window hands them over between two frames: each key with its text, then a click on the other field.
        foreach (var (text, key) in new[] { ("L", Key.Shift), ("o", default(Key?)), ("a", Key.A), ("t", null) })
        {
            if (key != null)
                Input.Post(new InputEvent(InputKind.KeyDown, Key: key.Value));
            Input.Post(new InputEvent(InputKind.Text, Text: text));
            if (key != null)
                Input.Post(new InputEvent(InputKind.KeyUp, Key: key.Value));
        }
        // The click waits in the same batch as the keys. "Loat" must stay in the first field, and
        // "ok" with its Enter must go to the other.
        Input.Post(new InputEvent(InputKind.MouseMove, At(200, 0)));
        Input.Post(new InputEvent(InputKind.KeyDown, Key: Key.MouseLeft));
        Input.Post(new InputEvent(InputKind.KeyUp, Key: Key.MouseLeft));
        Input.Post(new InputEvent(InputKind.Text, Text: "ok"));
        Input.Post(new InputEvent(InputKind.KeyDown, Key: Key.Enter));
        Input.Post(new InputEvent(InputKind.KeyUp, Key: Key.Enter));
        Driver.Run(0.5);
        Assert.Equal(("Loat", "ok", "ok"), (field.Text, other.Text, submitted));
    }

    /// <summary>
    /// With nothing of the Arabic left of the click, the caret goes right after "ab ". With the
    /// leftmost letter there, it goes before that last typed letter; with the whole word there, to
    /// the end of the text.
    /// </summary>
    [Theory]
    [InlineData("", "ab xمرحبا")]
    [InlineData("ا", "ab مرحبxا")]
    [InlineData("مرحبا", "ab مرحباx")]
    public void AClickInArabicFindsTheLetterDrawnThere(string leftOfClick, string typed)
    {
        var field = Field();
        Driver.Type("ab مرحبا");
        // The line is drawn centred, and its Arabic from right to left: the last letter typed stands leftmost.
        var x = -Drawn(field.Label, "ab مرحبا") / 2 + Drawn(field.Label, "ab ") + Drawn(field.Label, leftOfClick);
        // Later than a double click would be.
        Driver.Run(1);
        // Half a unit past the boundary, so the click does not fall exactly between two letters.
        Driver.Click(At(x + 0.5f, 0));
        Driver.Type("x");
        Assert.Equal(typed, field.Text);
    }

    /// <summary>
    /// Measures the text shaped, because joined Arabic letters can differ in width from the ones
    /// typed.
    /// </summary>
    private static float Drawn(Label label, string text) => label.Measure(RightToLeft.Shape(text));

    /// <summary>
    /// Filtering comes before cutting: cut first, "1a2-" would leave just "12". In the second case
    /// the tab is dropped, and the emoji's two UTF-16 units would make five, over the limit of 4,
    /// so it is left out whole and not halved.
    /// </summary>
    [Theory]
    [InlineData(InputFilter.Digits, "1a2-3456", "1234")]
    [InlineData(InputFilter.None, "a\tbc😀", "abc")]
    public void PastedTextIsFilteredAndCut(InputFilter filter, string pasted, string kept)
    {
        var field = Field();
        (field.Filter, field.MaxLength, Driver.Host.Clipboard) = (filter, 4, pasted);
        Driver.Strike(Key.Control, Key.V);
        Assert.Equal(kept, field.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ALongTextStaysInsideItsFieldWithTheCaretInView(int lines)
    {
        var field = Field();
        field.Lines = lines;
        // Far longer than the field can show, with double spaces and Chinese to break lines at.
        Driver.Type("Start " + string.Concat(Enumerable.Repeat("of a  long 长长的 message ", 8)) + "end");
        Assert.EndsWith("end", field.Label.Text);
        Assert.Equal(lines, field.Label.Text.Split('\n').Length);
        Assert.InRange(field.Label.PrintedSize.X, 100, 200);
        // The caret jumps to the start of the text, and the visible part must follow it.
        Driver.Strike(Key.Home);
        Assert.StartsWith("Start", field.Label.Text);
    }

    [Fact]
    public void ATweenReversesOnTheSpotAndFinishesOnce()
    {
        var finishes = 0;
        var item = Root.AddChild("Item");
        // Runs from 0 to 100 in one second: 50 after half of it, then back to 25 a quarter later.
        // Reversing must neither jump to an end nor count as a finish.
        var tween = TweenPosition.Begin(item, 1, new(100, 0, 0));
        tween.Finished = _ => finishes++;
        Driver.Run(0.5);
        tween.Play(forward: false);
        Driver.Run(0.25);
        Assert.Equal(25, item.Position.X, 0.1);
        Driver.Run(1);
        Assert.Equal((0f, 1, false), (item.Position.X, finishes, tween.Enabled));
    }

    [Fact]
    public void AGridSortsByNameAndAnAnchorFollowsTheWindow()
    {
        var grid = Root.AddChild("Grid").Add<Grid>(cells => (cells.Sorted, cells.MaxPerLine) = (true, 2));
        grid.Object.Add<Anchor>().Side = Pivot.TopRight;
        // Sorting ignores case, giving a, B, c; by character code "B" would come first. The hidden
        // cell takes no place and stays at the grid's origin, so "c" starts the second row.
        var cells = new[] { "c", "hidden", "B", "a" }.Select(name => grid.Object.AddChild(name)).ToArray();
        cells[1].SetActive(false);
        Screen.Resize(2560, 1280);
        Driver.Step();
        Assert.Equal(
            [new(640, 120), new(640, 320), new(840, 320), new(640, 320)],
            cells.Select(cell => cell.Position.XY())
        );
    }

    [Fact]
    public void AnchorsKeepClearOfScreenCutOuts()
    {
        Pivot[] sides = [Pivot.Left, Pivot.Top, Pivot.BottomRight];
        var anchors = Array.ConvertAll(
            sides,
            side => Root.AddChild("Anchor").Add<Anchor>(anchor => anchor.Side = side)
        );
        // The view reaches from -500 to 500, so the left anchor moves in to -500 + 40 and the
        // right one to 500 - 10.
        UIScreen.Insets = (40, 10);
        Driver.Step();
        // Reset before the assertion, so that a failure cannot leave the insets set for other
        // tests.
        UIScreen.Insets = default;
        Assert.Equal([-460, 0, 490], anchors.Select(anchor => anchor.Object.LocalPosition.X));
    }

    /// <summary>A field that has just been clicked.</summary>
    private TextInput Field(float x = 0)
    {
        var label = Write("", 20);
        label.LineWidth = 200;
        var field = Square(Root, x).Object.Add<TextInput>(input => input.Label = label);
        // The click gives the field the focus, taking it from any field made before.
        Driver.Click(At(x, 0));
        return field;
    }
}
