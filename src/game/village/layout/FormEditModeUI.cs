/*
 * Runs a visit to the editor from opening to leaving. VZEditSceneManager calls Init once the
 * layout is on the map, and Init takes up the choice that UIFormEditMode left with QVGameManager.
 * Saving sends the editor's two lists in an EvtSetLayout; applying does the same and sends
 * EvtApplyMapNo after a good reply. The tray and the map set isDirty on a change, and leaving asks
 * first while it is set.
 */
using static Vantor.Net.EvtGetAllBuildData;

namespace Vantor.Village;

/// <summary>The layout editor's screen. This file holds its buttons: leaving, copying, clearing, saving and applying.</summary>
public sealed partial class FormEditModeUI : Component
{
    /// <summary>The layout has changed since it was last saved.</summary>
    public bool isDirty;

    private UIButtonEx btnApply = null!;
    private UILabelEx lblTips = null!;
    private UILabelEx _title = null!;
    /// <summary>
    /// Set when a layout is opened. Clearing the map keeps it, so a later save still goes to the
    /// same layout.
    /// </summary>
    private LayoutData mCurrentLayout;

    /// <summary>Which layout the editor opens, and for which use.</summary>
    public struct LayoutData
    {
        /// <summary>
        /// Counts from 0, while the player sees it plus one: id 0 is titled 1.
        /// </summary>
        public int layoutId;
        public LayoutType layoutType;
    }

    /// <summary>
    /// The cast holds only while the editor's scene is the active one.
    /// </summary>
    private static VZEditSceneManager Editor => (VZEditSceneManager)VZSceneManager.Active!;
    private static MePlayerData Me => VZPlayerManager.Me;

    /// <param name="isReset">The map has been cleared, rather than a layout opened.</param>
    public void Init(bool isReset)
    {
        FillTray();
        if (!isReset && QVGameManager.GetChangeModeData(once: true) is LayoutData layout)
            mCurrentLayout = layout;
        ShowUse();
        // Follows FillTray, which empties the tray and would drop the cards added here.
        CreateEditRallyPoint();
        // Cards for heroes without a post are no change, but a building pushed off the map is.
        isDirty = isReset;
        // Comes after the flag is set, because AddUiItem raises it again for each building sent to
        // the tray, and after the posts stand, so that they are checked too.
        if (!isReset)
            Editor.RemoveOverlapped();
    }

    public void OnExitClick()
    {
        if (isDirty)
            Confirm(L.IBT_SaveTips, Leave);
        else
            Leave();
    }

    public void OnCopyClick() => Confirm(L.IBT_CopyFormTips, CopyVillage);

    public void OnRemoveClick() => Confirm(L.IBT_RemoveTips, RemoveAll);

    public void OnSaveClick()
    {
        int id = mCurrentLayout.layoutId;
        // A layout in use may not be saved with buildings left in the tray. The match layout is
        // never just saved: it goes through SaveAndApply once the player agrees.
        if (Me.IsUsingMap(id) && !CheckMapIsReady())
            PopupTips.PushRed(L.IBT_CurMapNotReady);
        else if (id == Me.mCurMatchMapNo)
            Confirm(L.IBT_ApplyMapTips, SaveAndApply);
        else
            WorseAgent.PushMessage(
                new EvtSetLayout(
                    Editor.mEditBuildingData,
                    Editor.mEditUnBuildingData,
                    code =>
                    {
                        // A refusal leaves isDirty as it was, so unsaved work still brings the
                        // warning on leaving.
                        if (Saved(code))
                        {
                            isDirty = false;
                            ReplyTips.Success(L.IBT_SaveEditMapSuccess);
                        }
                    },
                    id
                )
            );
    }

    public void OnCopyApply()
    {
        // Goes before the check, since a building that it sends to the tray makes the map not
        // ready.
        Editor.RemoveOverlapped();
        if (CheckMapIsReady())
            Confirm(L.IBT_ApplyMapTips, SaveAndApply);
        else
            PopupTips.PushRed(L.IBT_ApplyMapNotReady);
    }

    /// <summary>
    /// Looks at the records, not the cards: a card that CreateEditRallyPoint adds for a hero
    /// without a post has no record and does not count.
    /// </summary>
    private static bool CheckMapIsReady() => Editor.mEditUnBuildingData.Count == 0;

    private static void Confirm(string question, Action action) =>
        DialogUI.InitComplexR(
            ok =>
            {
                if (ok)
                    action();
            },
            question
        );

    private void GoBack()
    {
        // Only when LetGo returns false does going back mean leaving.
        if (VZSceneManager.Active is VZEditSceneManager editor && !editor.LetGo())
            OnExitClick();
    }

    private void ShowUse()
    {
        int id = mCurrentLayout.layoutId;
        // Only the use being edited counts: the match layout opened for city war can still be
        // applied, unless it serves there too.
        bool inUse = mCurrentLayout.layoutType switch
        {
            LayoutType.Match => id == Me.mCurMatchMapNo,
            LayoutType.CityWar => id == Me.mCurCityWarMapNo,
            _ => false,
        };
        _title.Text = $"{L.PM_BtnLayout} {id + 1}";
        btnApply.SetState(!inUse, true);
        lblTips.Object.SetActive(inUse);
        lblTips.SetText(id == Me.mCurMatchMapNo ? nameof(L.IBT_CurMatchMap) : nameof(L.IBT_CurCityWarMap));
    }

    private void Leave() =>
        CloudFadeUI.FadeIn(() =>
        {
            ClearUiItem();
            VZGameManager.instance.FormEditToBuild();
        });

    /// <summary>
    /// The buildings leave the map before their records are replaced. The heroes' live posts are
    /// copied before CreateEditRallyPoint reads them, and the old cards go before it adds new ones.
    /// </summary>
    private void CopyVillage()
    {
        Editor.ResetAllBuildingInFormEdit();
        Editor.CopyAllToEditBuildData();
        ClearUiItem();
        foreach (HeroData hero in Me.heroDict.Values)
            hero.defenceEditPos = hero.defencePos;
        CreateEditRallyPoint();
        isDirty = true;
    }

    /// <summary>
    /// The records must be in the tray's list before Init, which makes the cards by counting them.
    /// </summary>
    private void RemoveAll()
    {
        Editor.ResetAllBuildingInFormEditWithoutNature();
        Editor.RemoveAllFromMap();
        Init(isReset: true);
    }

    private void SaveAndApply() =>
        WorseAgent.PushMessage(
            new EvtSetLayout(
                Editor.mEditBuildingData,
                Editor.mEditUnBuildingData,
                code =>
                {
                    if (Saved(code))
                        Apply();
                },
                mCurrentLayout.layoutId,
                applying: true
            )
        );

    /// <summary>Whether the layout was saved; a refusal is tipped with its code.</summary>
    private static bool Saved(int code)
    {
        // The sign is turned for display: code -5 is shown as 5.
        if (code != 0)
            ReplyTips.Failure($"{L.IBT_SaveEditMapFailure} {-code}");
        return code == 0;
    }

    /// <summary>
    /// Me takes the layout's number before the request is made, which is handed only the callback.
    /// For a layout of neither use nothing is sent.
    /// </summary>
    private void Apply()
    {
        if (mCurrentLayout.layoutType == LayoutType.Match)
            Me.mCurMatchMapNo = mCurrentLayout.layoutId;
        else if (mCurrentLayout.layoutType == LayoutType.CityWar)
            Me.mCurCityWarMapNo = mCurrentLayout.layoutId;
        else
            return;
        _ = new EvtApplyMapNo(() =>
        {
            isDirty = false;
            QVGlobal.instance.dialogUI.InitSimple(_ => QVGlobal.ResetGame(true), L.IBT_ApplyMapResetTips);
        });
    }
}
