namespace Vantor.UI;

/// <summary>A control that explains something in the shared dialog when clicked.</summary>
public class Tip : Component, IClickHandler
{
    public string? m_TipId;
    public string? m_TitleId;

    public void OnClick()
    {
        if (string.IsNullOrEmpty(m_TipId))
            return;
        var title = string.IsNullOrEmpty(m_TitleId) ? L.DC_TITLE : L.GetString(m_TitleId);
        QVGlobal.instance.dialogUI.InitSimple(L.GetString(m_TipId) ?? "", title ?? "");
    }
}
