using System.Globalization;
using System.Text;

namespace Vantor.Widgets;

/// <summary>A text being edited, with its caret and selection. The caret never stands inside a character or an emoji.</summary>
internal sealed class EditBuffer
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The selection's other end; at the caret when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);
    public int End => Math.Max(Caret, Mark);
    public string Selected => Text[Start..End];

    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public int Previous
    {
        get
        {
            var previous = 0;
            for (var i = 0; i < Caret; i += StringInfo.GetNextTextElementLength(Text, i))
                previous = i;
            return previous;
        }
    }

    public void Set(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool select) => (Caret, Mark) = (index, select ? Mark : index);

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    /// <summary>Deletes the selection, or else the character before or after the caret.</summary>
    public void Delete(bool forward)
    {
        if (Caret == Mark)
            Mark = forward ? Next : Previous;
        Replace("");
    }

    /// <summary>Puts in place of the selection as many of the accepted characters as the length allows.</summary>
    public void Insert(string typed, int maxLength, Func<string, bool> accepts)
    {
        var kept = new StringBuilder();
        var room = maxLength - Text.Length + End - Start;
        for (var elements = StringInfo.GetTextElementEnumerator(typed); elements.MoveNext(); )
        {
            var element = elements.GetTextElement();
            if (kept.Length + element.Length > room)
                break;
            if (!element.EnumerateRunes().Contains(Rune.ReplacementChar) && accepts(element))
                kept.Append(element);
        }
        if (kept.Length > 0)
            Replace(kept.ToString());
    }

    private void Replace(string text)
    {
        var caret = Start + text.Length;
        Text = string.Concat(Text.AsSpan(0, Start), text, Text.AsSpan(End));
        MoveTo(caret, select: false);
    }
}
