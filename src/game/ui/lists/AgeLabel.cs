namespace Vantor.UI;

/// <summary>
/// Says on a label how long ago a server time was, and keeps saying it while the label shows: its text follows the
/// clock by the second, so that an age never stands still on an open window, nor lags what another screen says.
/// </summary>
public sealed class AgeLabel : Component
{
    private UILabelEx _label = null!;
    private long _since;
    private Func<int, string> _text = null!;
    private long _shownAt;

    /// <summary>Shows on <paramref name="label"/> the text of the seconds from <paramref name="since"/> to now.</summary>
    public static void Show(UILabelEx label, long since, Func<int, string> text)
    {
        var age = label.Object.Get<AgeLabel>() ?? label.Object.Add<AgeLabel>();
        (age._label, age._since, age._text) = (label, since, text);
        age.Write(QVGlobal.ServerTimeStamp);
    }

    protected override void Update()
    {
        var now = QVGlobal.ServerTimeStamp;
        if (now != _shownAt)
            Write(now);
    }

    private void Write(long now)
    {
        _shownAt = now;
        _label.Text = _text((int)(now - _since));
    }
}
