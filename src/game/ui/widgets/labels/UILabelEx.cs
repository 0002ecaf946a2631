namespace Vantor.UI;

/// <summary>A label that shows a text key in the language in force, and can scale itself into an area.</summary>
public class UILabelEx : Label
{
    public bool m_Localized;
    public bool m_CheckLimitArea;

    /// <summary>In the parent's units; 0 leaves an axis free.</summary>
    public Vector2 m_LimitArea;

    /// <summary>The largest scale that fitting may give.</summary>
    public float m_DefaultSize;

    /// <summary>Writes the text of a label that has no key.</summary>
    public Func<string>? Writer;
    private string? mLocalizationId;
    private string? mLanguage;

    public string? localizationId
    {
        get => mLocalizationId;
        set
        {
            mLocalizationId = value;
            Localize();
        }
    }

    /// <summary>Shows the key's text. A key that names no text leaves the label as it is.</summary>
    public void Localize()
    {
        if (mLocalizationId != null && L.GetString(mLocalizationId) is { } text)
            Text = text;
    }

    /// <summary>A label without a key asks the other components of its object to rewrite it.</summary>
    public void UpdateLanguage()
    {
        mLanguage = L.Language;
        if (m_Localized)
            Localize();
        else if (Writer != null)
            Text = Writer();
        else
            Object.Call("OnUpdateLanguage", this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_Localized)
            mLocalizationId ??= Text;
        else
            mLanguage ??= L.Language;
        if (mLanguage != L.Language)
            UpdateLanguage();
    }

    protected override void ProcessText()
    {
        base.ProcessText();
        if (!m_CheckLimitArea || PrintedSize.X <= 0)
            return;
        var room = m_LimitArea / PrintedSize;
        var factor = m_LimitArea.X == 0 ? 1 : room.X;
        if (m_LimitArea.Y != 0)
            factor = MathF.Min(factor, room.Y);
        if (factor != 1)
            Size = Vector2.Clamp(Size * factor, Vector2.Zero, new(m_DefaultSize));
    }
}
