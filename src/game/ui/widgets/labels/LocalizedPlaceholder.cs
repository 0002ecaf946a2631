namespace Vantor.UI;

/// <summary>Keeps a text field's faint hint in the language of the moment, as a keyed label is kept.</summary>
public sealed class LocalizedPlaceholder : Component
{
    public string m_Key = "";
    private string? mLanguage;

    public void Localize()
    {
        if (Get<TextInput>() is { } input && L.GetString(m_Key) is { } text)
            (input.Placeholder, mLanguage) = (text, L.Language);
    }

    protected override void OnEnable()
    {
        if (mLanguage != L.Language)
            Localize();
    }
}
