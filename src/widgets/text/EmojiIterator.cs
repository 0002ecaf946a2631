namespace Vantor.Widgets;

/// <summary>Cuts a text into ordinary characters and emoji sequences. An unpaired surrogate ends the scan.</summary>
/// <param name="text">The text to scan.</param>
/// <param name="unitByUnit">Yield every UTF-16 unit on its own, for labels that draw no emoji.</param>
public struct EmojiIterator(string text, bool unitByUnit = false)
{
    public const char VariationSelector = '\uFE0F';
    private const int Joiner = 0x200D;
    private const int Keycap = 0x20E3;
    private const int CancelTag = 0xE007F;
    private const int Supplementary = 0x10000;
    private const int EndOfText = -2;
    private const int Broken = -3;

    private int _index;
    private int _length;

    /// <summary>The first code point of the current sequence.</summary>
    public int Char { get; private set; }

    /// <summary>Where the current sequence starts. Writing it makes the next step start exactly there.</summary>
    public int Offset
    {
        readonly get => _index;
        set => (_index, _length) = (value, 0);
    }

    public readonly int SequenceLength => _length;

    public readonly string Sequence => text.Substring(_index, _length);

    public void Reset() => Offset = 0;

    public bool MoveNext()
    {
        Offset = _index + _length;
        if (unitByUnit && _index < text.Length)
        {
            (Char, _length) = (text[_index], 1);
            return true;
        }
        var head = GetNextChar();
        if (head < 0)
            return false;
        Char = head;
        return FindSequence(head);
    }

    // A loop, not recursion: joiners chain without limit in text that other players typed.
    private bool FindSequence(int head)
    {
        while (head >= 0)
        {
            var next = UseNextChar(head);
            if (IsRegionalIndicatorSymbol(head) && IsRegionalIndicatorSymbol(next))
            {
                _length += 2;
                return true;
            }
            if (head >= Supplementary && IsTagComponent(next))
                return UseTagRun(next);
            if (next == VariationSelector || IsSkinTone(next) && TakesSkinTone(head))
                next = UseNextChar(next);
            if (next == Keycap)
                next = UseNextChar(next);
            if (next != Joiner)
                return next != Broken;
            head = UseNextChar(next);
        }
        return head != Broken;
    }

    private bool UseTagRun(int next)
    {
        while (IsTagComponent(next))
            next = UseNextChar(next);
        if (next == CancelTag)
            _length += 2;
        return next != Broken;
    }

    /// <summary>Takes a code point into the sequence and looks at the one after it.</summary>
    private int UseNextChar(int codePoint)
    {
        _length += codePoint >= Supplementary ? 2 : 1;
        return GetNextChar();
    }

    private readonly int GetNextChar()
    {
        var i = _index + _length;
        if (i >= text.Length)
            return EndOfText;
        return System.Text.Rune.TryGetRuneAt(text, i, out var rune) ? rune.Value : Broken;
    }

    private static bool IsRegionalIndicatorSymbol(int ch) => ch is >= 0x1F1E6 and <= 0x1F1FF;

    private static bool IsSkinTone(int ch) => ch is >= 0x1F3FB and <= 0x1F3FF;

    // A tone after a space or a letter stands alone, as its own swatch, rather than vanishing into what it follows.
    private static bool TakesSkinTone(int head) =>
        head is 0x261D or 0x26F9 or (>= 0x270A and <= 0x270D) || head >= Supplementary && !IsSkinTone(head);

    private static bool IsTagComponent(int ch) => ch is >= 0xE0020 and <= 0xE007E;
}
