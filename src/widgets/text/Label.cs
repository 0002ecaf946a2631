namespace Vantor.Widgets;

/// <summary>
/// Draws text. Its scale is the font size, its pivot also aligns its lines, and its size can be read as soon as the
/// text is set.
/// </summary>
public class Label : Widget
{
    private const float Unbounded = 100_000;
    private const int FitSteps = 6;

    // A word that would need more shrinking than this is broken instead.
    private const float SmallestWordScale = 0.6f;

    [NotCopied]
    private bool _stale = true;
    private string _processed = "";
    private Vector2 _printed;
    private float _processedFontSize;
    private float _fitScale = 1;
    private int _glyphGeneration;

    /// <summary>The text. A backslash followed by "n" breaks the line, unless <see cref="Encoding"/> is None.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => Restyle(ref field, value ?? "");
    } = "";

    public TextFont Font
    {
        get;
        set => Restyle(ref field, value);
    } = TextFont.Default;

    public EncodingStyle Encoding
    {
        get;
        set => Restyle(ref field, value);
    } = EncodingStyle.Parse;

    /// <summary>The width at which lines wrap, in the parent's units; 0 for no wrapping.</summary>
    public float LineWidth
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>The most lines shown; 0 for any number.</summary>
    public int MaxLines
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>
    /// A box in the parent's units that the text shrinks to fit; 0 leaves an axis free. With a
    /// <see cref="LineWidth"/> the text wraps first and shrinks only as far as it still must; none of it is left out.
    /// </summary>
    public Vector2 FitBox
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>
    /// Whether the text shrinks so that its widest word fits <see cref="LineWidth"/> rather than breaking inside it.
    /// Off for what players type, where one long word should not make a whole message small.
    /// </summary>
    public bool KeepsWords
    {
        get;
        set => Restyle(ref field, value);
    } = true;

    public float FontSize
    {
        get => Size.X;
        set => Size = new(value);
    }

    /// <summary>The outline's colour, to a hundredth. It is kept in <see cref="Widget.grayScale"/> and <see cref="Widget.brightness"/>.</summary>
    public Color Outline
    {
        get => new(High(grayScale), Low(grayScale), High(brightness), Low(brightness));
        set => (grayScale, brightness) = (Pack(value.R, value.G), Pack(value.B, value.A));
    }

    /// <summary>The text as drawn, with its line breaks.</summary>
    public string ProcessedText => Fresh()._processed;

    /// <summary>The factor by which the text shrank to fit <see cref="FitBox"/> or its widest word.</summary>
    public float FitScale => Fresh()._fitScale;

    /// <summary>The size of the drawn text in the parent's units.</summary>
    public Vector2 PrintedSize => relativeSize * Size;

    public override Vector2 relativeSize => Fresh()._printed * _fitScale;

    protected override Paint? Paint => Font.dynamicFont.Paint;

    /// <summary>Supplies emoji pictures; a plain label has none.</summary>
    protected virtual UIEmojiBase? Emoji => null;

    /// <summary>The width of a line of plain text in this label's font, in the parent's units.</summary>
    public float Measure(string text) => Font.CalculatePrintedSize(text, EncodingStyle.None, Emoji).X * FontSize;

    /// <summary>Draws the glyphs of texts to come now, so that a changing counter makes no work when it first shows them.</summary>
    public void Prepare(string characters) => Font.dynamicFont.RequestCharactersInTexture(characters);

    /// <summary>Plain text broken into lines of a width in the parent's units.</summary>
    public string WrapText(string text, float width) =>
        Font.WrapText(text, width / FontSize, 0, EncodingStyle.None, Emoji);

    /// <summary>The longest tail of a plain text that fits a width in the parent's units.</summary>
    public string GetEndOfLineThatFits(string text, float width) =>
        Font.GetEndOfLineThatFits(text, width / FontSize, Emoji);

    /// <summary>Prints the glyphs, or for the emoji companion the pictures, into a widget's geometry.</summary>
    public void Print(Geometry geometry, Color color, bool textMode)
    {
        Fresh();
        Font.Print(
            _processed,
            color,
            geometry,
            Encoding,
            Emoji,
            Pivot.TextAlignment(),
            Font.ToUnits(_printed.X),
            textMode
        );
        foreach (ref var corner in geometry.Corners)
            corner.Position *= _fitScale;
    }

    /// <summary>Wraps and measures the text again before it is next used.</summary>
    public void MarkTextChanged()
    {
        _stale = true;
        MarkChanged();
    }

    /// <summary>Wraps and measures the text.</summary>
    protected virtual void ProcessText()
    {
        var text = RightToLeft.Shape(Encoding == EncodingStyle.None ? Text : Text.Replace("\\n", "\n"));
        var fits = FitBox != default && FontSize > 0;
        var scale = 1f;
        Wrap(text, scale, fits ? 0 : MaxLines);
        if (TextFont.SplitAWord && WordScale(text) is var smaller && smaller < 1)
            Wrap(text, scale = smaller, fits ? 0 : MaxLines);
        if (fits && LineWidth > 0 && Overflows(scale))
        {
            // Smaller text wraps into fewer lines, so the largest size that fits has to be searched for.
            var tooLarge = scale;
            scale = 0;
            for (var step = 0; step < FitSteps; step++)
            {
                var middle = (scale + tooLarge) / 2;
                Wrap(text, middle, 0);
                (scale, tooLarge) = Overflows(middle) ? (scale, middle) : (middle, tooLarge);
            }
            scale = scale > 0 ? scale : tooLarge;
            Wrap(text, scale, 0);
        }
        _fitScale = fits ? MathF.Min(scale, LargestScaleInBox()) : scale;
    }

    private float WordScale(string text)
    {
        if (!KeepsWords || LineWidth <= 0 || FontSize <= 0)
            return 1;
        var widest = Font.WidestWord(text, Encoding, Emoji) * FontSize;
        // A hair under, so that rounding to font units still leaves the word room.
        return widest > LineWidth ? MathF.Max(LineWidth / widest * 0.999f, SmallestWordScale) : 1;
    }

    protected override bool OnUpdate()
    {
        Fresh();
        return base.OnUpdate() | _glyphGeneration != Font.dynamicFont.Generation;
    }

    protected override void OnFill(Geometry geometry)
    {
        Print(geometry, Color, textMode: true);
        _glyphGeneration = Font.dynamicFont.Generation;
        if (Outline.A > 0)
            TextShader.AddOutline(geometry, _fitScale / Font.size);
    }

    private static float Pack(float high, float low) => Hundredths(high) + Hundredths(low) / 100;

    private static float Hundredths(float value) => value >= 1 ? 0.99f : MathF.Floor(value * 100) / 100;

    private static float High(float packed) => (int)MathF.Round(packed * 10_000) / 100 % 100 / 100f;

    private static float Low(float packed) => (int)MathF.Round(packed * 10_000) % 100 / 100f;

    private void Wrap(string text, float scale, int maxLines)
    {
        var width = LineWidth > 0 && FontSize > 0 ? LineWidth / (FontSize * scale) : Unbounded;
        _processed =
            LineWidth > 0 || maxLines > 0
                ? Font.WrapText(text, MathF.Min(width, Unbounded), maxLines, Encoding, Emoji)
                : text;
        _printed = Font.CalculatePrintedSize(_processed, Encoding, Emoji);
    }

    private bool Overflows(float scale) =>
        FitBox.Y > 0 && _printed.Y * FontSize * scale > FitBox.Y
        || MaxLines > 0 && _processed.AsSpan().Count('\n') >= MaxLines;

    private float LargestScaleInBox()
    {
        var room = FitBox / (_printed * FontSize);
        return MathF.Min(FitBox.X > 0 ? room.X : 1, FitBox.Y > 0 ? room.Y : 1);
    }

    private Label Fresh()
    {
        if (_stale || _processedFontSize != FontSize && (LineWidth > 0 || FitBox != default))
        {
            (_stale, _processedFontSize) = (false, FontSize);
            ProcessText();
            // A label may have scaled itself to fit.
            _processedFontSize = FontSize;
            MarkChanged();
        }
        return this;
    }

    private void Restyle<T>(ref T slot, T value) => _stale |= Change(ref slot, value);
}
