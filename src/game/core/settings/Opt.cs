namespace Vantor.Core;

/// <summary>A row that shows and flips one option. Its caption is the child label "lbl".</summary>
public sealed class Opt : Component
{
    private const char InvertMark = '*';

    public Label m_OnOff = null!;
    public Image m_OnOffBg = null!;

    private ConfigData.Flag _w;
    private bool _r;

    /// <param name="t_Flag">The option.</param>
    /// <param name="t_Loc">The caption's key. A leading '*' shows a set bit as "off", for options that disable something.</param>
    /// <param name="cfg">The options to read the state from.</param>
    public void Init(ConfigData.Flag t_Flag, string t_Loc, ConfigData cfg)
    {
        _w = t_Flag;
        _r = t_Loc.StartsWith(InvertMark);
        Utility.FindComponent<Label>(Object, "lbl").Text = L.GetString(t_Loc.TrimStart(InvertMark)) ?? "";
        SetState(cfg[t_Flag]);
    }

    public void SetState(bool on) =>
        (m_OnOff.Text, m_OnOffBg.SpriteName) = on != _r ? (L.OM_ON, "V2_BtnGreen") : (L.OM_OFF, "V2_BtnOrange");

    public void OnOffClick()
    {
        ConfigData options = VZSaveDataManager.Data;
        SetState(options[_w] = !options[_w]);
    }
}
