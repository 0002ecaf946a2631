using System.Collections;

namespace Vantor.Battle;

// Ready, the waves and the outcome; and the parts that the screen shares with the layout editor.
public sealed partial class DefBattleUI
{
    /// <summary>
    /// Sends the three waves at what the player has set up. The drill was made to be fought, and a Ready that did
    /// nothing left the mode with no way to begin.
    /// </summary>
    public void OnDefReady()
    {
        if (Drill is not { curMode: VZDefmodSceneManager.Mode.Prepare } drill)
            return;
        drill.StartDefence(seed: (int)QVGlobal.ServerTimeStamp);
        UpdateUIStatus();
        ShowProgress();
    }

    /// <summary>A card's building has gone down: the card counts one fewer, and a spent card greys.</summary>
    public void Placed(QVObjectID kind)
    {
        ClearAllSelect();
        if (mFormCard.Find(card => card.mObjectID == kind && card.Number > 0) is not { } card)
            return;
        card.SetNumber(card.Number - 1);
        foreach (Image image in card.Object.GetAllInChildren<Image>())
            image.grayScale = card.Number == 0 ? 1 : 0;
    }

    /// <summary>The wave under way and how much of the village has fallen.</summary>
    public void ShowProgress()
    {
        if (Drill is not { Waves: { } waves } drill)
            return;
        lblTips.Text = string.Format(
            L.IBT_DefWave,
            Math.Max(1, waves.Wave),
            DrillWaves.Count,
            drill.overallDamageRatio
        );
    }

    /// <summary>Says how the defence went; its OK leads home.</summary>
    private void ShowResult()
    {
        if (Drill is not { } drill)
            return;
        drill.Finished -= ShowResult;
        ShowProgress();
        QVGlobal.instance.dialogUI.InitSimple(
            _ => ExitClickHandle(true),
            string.Format(drill.Held ? L.IBT_DefHeld : L.IBT_DefFallen, drill.overallDamageRatio),
            drill.Held ? L.IBT_PVPWin : L.IBT_PVPLoss
        );
    }

    /// <summary>In the layout editor, puts a building back into the editor's tray; elsewhere it does nothing.</summary>
    public void RemoveBuilding(QVBuilding? building)
    {
        if (building != null && VZSceneManager.Active is VZEditSceneManager editor)
            editor.RemoveBuildingBase(building);
    }

    /// <summary>Stands each hero's post where the layout has one, or gives the editor's tray a card for it.</summary>
    public void CreateEditRallyPoint()
    {
        foreach (HeroData hero in VZPlayerManager.Me.heroDict.Values)
        {
            if (hero.defenceEditPos is not (-1 or 0))
                (VZSceneManager.Active?.OnCreate(RallyPoint.NewRecord(hero.defenceEditPos)) as RallyPoint)?.heroID =
                    hero.objectID;
            else if (hero.slotIndex != 0)
                VZGameManager.instance.formEditUI.AddUiItem(QVObjectID.BID_RallyPoint, 1)?.heroID = hero.objectID;
        }
    }

    /// <summary>Lays the cards out again a frame later, once they have taken their size.</summary>
    public IEnumerator WaitAndRefresh()
    {
        yield return null;
        troopGrid.Refresh();
    }
}
