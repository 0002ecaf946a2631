/*
 * Lays out the field's text and maps between text indices and places on the label. After a change,
 * LateUpdate builds _shown from the text or its bullets plus the composition, lets ShowLine or
 * ShowLines choose the ranges in _lines, then fills the label and places the cursor. Span, X and
 * IndexAtPointer read _shown and _lines, so they answer for the last layout.
 */
using System.Globalization;

namespace Vantor.Widgets;

public partial class TextInput
{
    private const float PlaceholderAlpha = 0.5f;

    /// <summary>The lines in view, as ranges of <see cref="_shown"/>.</summary>
    private readonly List<(int Start, int End)> _lines = [];

    [NotCopied]
    private bool _stale = true;
    private string _shown = "";
    private string _composition = "";
    /// <summary>
    /// An index into _shown when one line is shown, but the number of wrapped lines above the view
    /// when there are more.
    /// </summary>
    private int _scroll;
    private float _width;
    private TextCursor? _cursor;

    private float LineHeight => (float)Label.Font.LineHeight / Label.Font.size;

    protected override void LateUpdate()
    {
        var composition = Focused ? Input.Composition : "";
        if (!_stale && composition == _composition)
            return;
        (_stale, _composition) = (false, composition);
        // The width moves into _width and leaves the label 0, as fitting is done here; a width set
        // later is taken over at the next layout.
        if (Label.LineWidth > 0)
            (_width, Label.LineWidth) = (Label.LineWidth, 0);

        var hinting = Text.Length == 0 && !Focused;
        // The caret stands after the composition: with "abcd", the buffer's caret at 2 and "xy"
        // composed, _shown is "abxycd" and this is 4.
        var caret = _buffer.Caret + composition.Length;
        _shown = IsPassword
            ? new string('•', Text.Length + composition.Length)
            : Text.Insert(_buffer.Caret, composition);
        _lines.Clear();
        if (Lines > 1)
            ShowLines(Focused ? caret : 0);
        else
            ShowLine(Focused ? caret : 0);

        (Label.Encoding, Label.MaxLines, Label.Alpha) = (EncodingStyle.None, 0, hinting ? PlaceholderAlpha : 1);
        Label.FitBox = new Vector2(hinting ? _width : 0, 0);
        Label.Text = hinting ? Placeholder : string.Join('\n', _lines.Select(line => _shown[line.Start..line.End]));
        ShowCursor(composition.Length > 0 ? _buffer.Caret : _buffer.Mark, caret);
    }

    private void ShowLine(int caret)
    {
        // The least scroll that still shows the caret, then the greatest that leaves no gap at the
        // end. If 4 of 10 equal characters fit and the caret is at 7, these are 3 and 6: a scroll
        // of 0 becomes 3, and 5 stays.
        var earliest = caret - Label.GetEndOfLineThatFits(_shown[..caret], _width).Length;
        var latest = Math.Min(caret, _shown.Length - Label.GetEndOfLineThatFits(_shown, _width).Length);
        _scroll = Math.Max(earliest, Math.Min(_scroll, latest));
        _lines.Add(
            (_scroll, LastBoundary(_scroll, _shown.Length, _width > 0 ? _width : float.MaxValue, nearest: false))
        );
    }

    private void ShowLines(int caret)
    {
        var start = 0;
        foreach (var line in Label.WrapText(_shown, _width).Split('\n'))
        {
            // Wrapping only adds breaks and drops spaces, so every line is still found in order.
            start = Math.Max(start, _shown.IndexOf(line, start, StringComparison.Ordinal));
            // The first start is read before the assignment, so the pair is the line's start and
            // end. "ab cd" wrapped after "ab" gives (0, 2), skips the space, then gives (3, 5).
            _lines.Add((start, start = Math.Min(start + line.Length, _shown.Length)));
            if (start < _shown.Length && _shown[start] is ' ' or '\n')
                start++;
        }
        var caretLine = LineOf(caret);
        // Pulls back a view past the end, then moves it just far enough to hold the caret's line:
        // of 5 lines with 3 shown and the caret on the last, the range is 2 to 4, so 0 becomes 2.
        _scroll = Math.Clamp(Math.Min(_scroll, _lines.Count - Lines), Math.Max(0, caretLine - Lines + 1), caretLine);
        _lines.RemoveRange(0, _scroll);
        if (_lines.Count > Lines)
            _lines.RemoveRange(Lines, _lines.Count - Lines);
    }

    private void ShowCursor(int mark, int caret)
    {
        if (!Focused && _cursor == null)
            return;
        _cursor ??= Label.Object.AddChild("Cursor").Add<TextCursor>();
        (_cursor.Enabled, _cursor.Color, _cursor.Depth) = (Focused, Label.Color, Label.Depth);
        // A line outside the selection gets a span of no width, as X clamps both indices to the
        // line.
        _cursor.Show(Span(LineOf(caret), caret, caret), _lines.Select((_, row) => Span(row, mark, caret)));
    }

    /// <summary>
    /// An index on a space dropped by wrapping belongs to the line before it.
    /// </summary>
    private int LineOf(int index) => Math.Max(0, _lines.FindLastIndex(line => line.Start <= index));

    /// <summary>The part of a line between two indices, in the label's own space.</summary>
    private Extent Span(int row, int from, int to)
    {
        var corner = LineCorner(row);
        return Extent.Between(corner + new Vector2(X(row, from), 0), corner + new Vector2(X(row, to), -LineHeight));
    }

    /// <summary>
    /// Where an index stands on its line, from the line's start. Arabic is drawn from right to left, so inside a run
    /// of it the letters after the index stand to its left; the run's ends keep to the text around it.
    /// </summary>
    private float X(int row, int index)
    {
        var (start, end) = _lines[row];
        var line = _shown[start..end];
        var at = Math.Clamp(index, start, end) - start;
        var (runStart, runEnd) = RightToLeft.RunAround(line, at);
        if (at == runEnd)
            return Label.Measure(RightToLeft.Shape(line[..at])) / Label.FontSize;
        var left = Label.Measure(RightToLeft.Shape(line[..runStart]));
        return (left + Label.Measure(RightToLeft.Shape(line[at..runEnd]))) / Label.FontSize;
    }

    private Vector2 LineCorner(int row)
    {
        var width = Label.Measure(RightToLeft.Shape(_shown[_lines[row].Start.._lines[row].End])) / Label.FontSize;
        return new Vector2(-width * Label.Pivot.FromTopLeft().X, Label.LocalBounds.Max.Y - row * LineHeight);
    }

    private int IndexAtPointer()
    {
        if (_lines.Count == 0)
            return Text.Length;
        var point = Label.Object.InverseTransformPoint(new Vector3(UIPointer.WorldPosition, 0)).XY();
        var row = Math.Clamp((int)((Label.LocalBounds.Max.Y - point.Y) / LineHeight), 0, _lines.Count - 1);
        var x = point.X - LineCorner(row).X;
        var (start, end) = _lines[row];
        if (_shown.AsSpan(start, end - start).IndexOfAnyInRange('\u0600', '\u06FF') < 0)
            return Math.Min(Text.Length, LastBoundary(start, end, x * Label.FontSize, nearest: true));
        // Right to left runs put the boundaries out of order along the line: the nearest one is taken.
        var (nearest, distance) = (start, float.MaxValue);
        for (var index = start; index <= end; )
        {
            if (MathF.Abs(X(row, index) - x) is var off && off < distance)
                (nearest, distance) = (index, off);
            // The end is a candidate too, but the step below cannot pass it, so the loop has to be
            // left here.
            if (index == end)
                break;
            index = Math.Min(end, index + StringInfo.GetNextTextElement(_shown, index).Length);
        }
        return Math.Min(Text.Length, nearest);
    }

    /// <summary>The boundary between characters that lies within a width from a start, or else nearest to it.</summary>
    private int LastBoundary(int index, int end, float width, bool nearest)
    {
        while (index < end)
        {
            var element = StringInfo.GetNextTextElement(_shown, index);
            var advance = Label.Measure(element);
            width -= advance;
            // For a click, an element is passed once the width covers half of it: with advances of
            // 10, a width of 14 stops after the first and 16 after the second. Otherwise an
            // overrun of half a unit is let through.
            if (width < (nearest ? -advance / 2 : -0.5f))
                break;
            index += element.Length;
        }
        return Math.Min(index, end);
    }

    private Rect ScreenArea()
    {
        if (WidgetCamera.Showing(Object) is not { } camera)
            return default;
        var box = Label.LocalBounds.Transform(Label.Object.Matrix);
        return Rect.Between(camera.WorldToScreen(new(box.Min, 0)).XY(), camera.WorldToScreen(new(box.Max, 0)).XY());
    }
}
