/*
 * Shows one layout in the UIFormEditMode window and opens it for editing. Layout builds the card
 * with its two buttons, then the window's Init calls Init here with an id from 0 to 3. A tap on a
 * button passes that id and the button's use to the window's OnEditLayout.
 */
using static Vantor.Net.EvtGetAllBuildData;

namespace Vantor.Village;

/// <summary>One saved layout, with a button to edit it for each use.</summary>
public sealed class FormSelectCard : Component
{
    private UILabelEx m_FormName = null!;
    private ThemeButton m_BtnMatch = null!;
    private ThemeButton m_BtnCitywar = null!;
    private Image _picture = null!;
    private SceneObject _rays = null!;
    /// <summary>
    /// Null until Init, and a tap does nothing while it is.
    /// </summary>
    private UIFormEditMode? editMode;
    private int formId;

    public void Init(UIFormEditMode window, int id)
    {
        (editMode, formId) = (window, id);
        m_FormName.Text = $"{id + 1}";
        Object.Name = $"Layout{id + 1}";
        SetBtnColor(m_BtnMatch, VZPlayerManager.Me.mCurMatchMapNo);
        SetBtnColor(m_BtnCitywar, VZPlayerManager.Me.mCurCityWarMapNo);

        // Only the match layout gets the rays and the town center's picture; a layout used just
        // for city war keeps the plain icon and shows its use by its button.
        bool isHome = id == VZPlayerManager.Me.mCurMatchMapNo;
        _rays.SetActive(isHome);
        if (isHome)
            _picture.SpriteName = ThemeAtlas.IconOf(QVObjectID.BID_TownCenter, VZBuildSceneManager.MyTowncenterLevel);
    }

    public void OnClickEditMatch() => editMode.OrNull()?.OnEditLayout(formId, LayoutType.Match);

    public void OnClickEditCitywar() => editMode.OrNull()?.OnEditLayout(formId, LayoutType.CityWar);

    /// <summary>
    /// Reads formId, so Init sets that first. The caption is never turned back from "using" to
    /// "edit", which works because the window makes new cards each time it fills itself.
    /// </summary>
    private void SetBtnColor(ThemeButton button, int idInUse)
    {
        button.Tint = idInUse == formId ? Tint.Green : Tint.Yellow;
        if (idInUse == formId)
            button.Caption.SetText(nameof(L.IBT_Using));
    }

    [Template("UI/Prefab/FormSelectCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<FormSelectCard>();
        root.AddImage("Background", "card", (0, 0, 176, 356));
        root.AddImage("Stage", "tile-teal", (0, 88, 158, 162));
        card._rays = root.AddImage("Rays", "rays", (0, 88, 150, 150), Color.White.WithAlpha(0.5f)).Object;
        card._picture = root.AddIcon("Picture", "layout", (0, 84, 120, 120));
        root.AddImage("Medal", "round-orange", (-58, 148, 46, 48));
        card.m_FormName = root.AddText("Name", "", (-58, 149, 32, 32), Theme.Title with { Size = 26 });
        card.m_BtnMatch = AddUse("Match", nameof(L.IBT_MULTIPLAYER), -10, card.OnClickEditMatch);
        card.m_BtnCitywar = AddUse("Citywar", nameof(L.IBT_CITYWAR), -94, card.OnClickEditCitywar);

        // The button's centre lies 40 below its label's. For city war that is -94 - 40 = -134, so
        // the button ends at -160, within the card's lower edge at -178.
        ThemeButton AddUse(string name, string use, float y, Action clicked)
        {
            root.AddText(name + "Use", use, (0, y, 150, 22), Theme.Small);
            return root.AddButton(name, nameof(L.IBT_EditLayout), (0, y - 40, 150, 52), clicked);
        }
    }
}
