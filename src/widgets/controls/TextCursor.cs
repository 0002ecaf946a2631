/*
 * Draws a text field's selection as translucent quads and its caret as a blinking one on top. Show
 * replaces both and restarts the blink, OnUpdate switches the caret by the real clock, and OnFill
 * adds quads from what those two stored.
 */
namespace Vantor.Widgets;

/// <summary>The blinking caret and the selection of a text field. It lies below the field's label and shares its space.</summary>
internal sealed class TextCursor : Widget
{
    private const float CaretWidth = 0.09f;
    private const float SelectionAlpha = 0.3f;
    private const double BlinkSeconds = 1;

    private readonly List<Extent> _selection = [];
    private Extent _caret;
    private double _movedAt;
    private bool _lit;

    public TextCursor() => Pivot = Pivot.TopLeft;

    protected override Paint? Paint => new(Texture.White, Shader.Standard);

    public void Show(Extent caret, IEnumerable<Extent> selection)
    {
        (_caret, _movedAt) = (caret with { Max = caret.Max + new Vector2(CaretWidth, 0) }, Time.Real);
        _selection.Clear();
        _selection.AddRange(selection);
        MarkChanged();
    }

    protected override bool OnUpdate()
    {
        // Counted from the last Show, so a caret that has just moved is lit: 0.3 s gives lit, 0.7
        // s dark, 1.2 s lit again.
        Change(ref _lit, (Time.Real - _movedAt) % BlinkSeconds < BlinkSeconds / 2);
        return base.OnUpdate();
    }

    protected override void OnFill(Geometry geometry)
    {
        foreach (var span in _selection)
            geometry.AddQuad(span.Min, span.Max, default, default, Color.WithAlpha(SelectionAlpha));
        if (_lit)
            geometry.AddQuad(_caret.Min, _caret.Max, default, default, Color);
    }
}
