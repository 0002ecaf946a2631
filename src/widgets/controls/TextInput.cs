namespace Vantor.Widgets;

/// <summary>Which characters a text field takes.</summary>
public enum InputFilter
{
    None,
    Digits,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,
}

/// <summary>A text field: it has the keyboard from a click on its collider until Enter, Escape or a click elsewhere.</summary>
public partial class TextInput : Component, IPressHandler, IDragOwner, ISelectHandler, IDoubleClickHandler
{
    private readonly EditBuffer _buffer = new();

    /// <summary>Shows the text. Its line width is the field's width.</summary>
    public Label Label = null!;

    /// <summary>Lines shown at once. With more than one the text wraps; with one it slides sideways.</summary>
    public int Lines = 1;

    /// <summary>In UTF-16 units.</summary>
    public int MaxLength = 256;
    public InputFilter Filter;

    /// <summary>A further test for each character or emoji typed or pasted.</summary>
    public Func<string, bool>? Accepts;
    public bool IsPassword;

    /// <summary>Raised when the player has edited the text.</summary>
    public Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public Action<string>? Submitted;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _buffer.Text;
        set
        {
            _buffer.Set(value ?? "");
            _stale = true;
        }
    }

    /// <summary>Shown faintly while the field is empty and idle.</summary>
    public string Placeholder
    {
        get;
        set => (field, _stale) = (value, true);
    } = "";

    public bool Focused
    {
        get => Enabled && UIPointer.Selected == Object;
        set
        {
            if (value ? IsRunning : UIPointer.Selected == Object)
                UIPointer.Selected = value ? Object : null;
        }
    }

    /// <summary>Types at the caret, as far as the filters and the length allow.</summary>
    public void Insert(string text)
    {
        var before = Text;
        _buffer.Insert(text, MaxLength, Allows);
        Edited(before);
    }

    public void OnPress(bool pressed)
    {
        if (!pressed || !Enabled)
            return;
        MoveCaret(IndexAtPointer(), Input.IsHeld(Key.Shift));
        Focused = true;
    }

    public void OnDrag(Vector2 delta) => MoveCaret(IndexAtPointer(), select: true);

    public void OnDoubleClick() => SelectAll();

    public void OnSelect(bool selected)
    {
        Runtime.Host.SetTextInput(selected && Enabled ? ScreenArea() : null);
        _stale = true;
    }

    protected override void OnDisable()
    {
        if (_cursor is { Enabled: true })
            Runtime.Host.SetTextInput(null);
        _cursor?.Enabled = false;
        Focused = false;
        _stale = true;
    }

    protected override void Update()
    {
        if (!Focused)
            return;
        if (Input.TypedText.Length > 0)
            Insert(Input.TypedText);
        // While the input method is composing, the keys are its own.
        if (Input.Composition.Length == 0)
            foreach (var key in Input.KeyStrokes)
                Strike(key, Input.IsHeld(Key.Control), Input.IsHeld(Key.Shift));
    }

    private void Strike(Key key, bool control, bool shift)
    {
        var before = Text;
        switch (key)
        {
            case Key.Enter or Key.Escape:
                Input.Consume(key);
                Focused = false;
                if (key == Key.Enter)
                    Submitted?.Invoke(Text);
                break;
            case Key.Backspace or Key.Delete:
                _buffer.Delete(forward: key == Key.Delete);
                Edited(before);
                break;
            case Key.Left:
                MoveCaret(shift || _buffer.Start == _buffer.End ? _buffer.Previous : _buffer.Start, shift);
                break;
            case Key.Right:
                MoveCaret(shift || _buffer.Start == _buffer.End ? _buffer.Next : _buffer.End, shift);
                break;
            case Key.Home or Key.Up or Key.End or Key.Down:
                MoveCaret(key is Key.Home or Key.Up ? 0 : Text.Length, shift);
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X when control && !IsPassword && _buffer.Start < _buffer.End:
                Runtime.Host.Clipboard = _buffer.Selected;
                if (key == Key.X)
                    Strike(Key.Delete, false, false);
                break;
            case Key.V when control:
                Insert(Runtime.Host.Clipboard.ReplaceLineEndings(" "));
                break;
        }
    }

    private bool Allows(string element) =>
        !char.IsControl(element[0])
        && Accepts?.Invoke(element) != false
        && Filter switch
        {
            InputFilter.Digits => element.All(char.IsAsciiDigit),
            InputFilter.Alphanumeric => element.All(char.IsAsciiLetterOrDigit),
            _ => true,
        };

    private void SelectAll()
    {
        _buffer.SelectAll();
        _stale = true;
    }

    private void MoveCaret(int index, bool select)
    {
        _buffer.MoveTo(index, select);
        _stale = true;
    }

    private void Edited(string before)
    {
        _stale = true;
        if (Text != before)
            Changed?.Invoke(Text);
    }
}
