using static Vantor.Buildings.Trainables;

namespace Vantor.Buildings;

/// <summary>Raises the level of one troop or spell at a time. An upgrade of the building pauses the research.</summary>
public class Laboratory : QVBuilding
{
    private ResearchBar? mResearchBar;

    public bool isResearch => mLaboratoryData is { isResearch: true };
    public QVObjectID researchID => mLaboratoryData.researchID;
    public int researchLeftTime => mResearchBar?.leftTime ?? 0;
    public string researchLeftTimeText => mResearchBar?.timeText ?? "";

    private LaboratoryData mLaboratoryData => (LaboratoryData)BuildingData;

    public override void Init(ObjectData data)
    {
        base.Init(data);
        CheckResearchState();
    }

    public override void Reset()
    {
        base.Reset();
        CheckResearchState();
    }

    /// <summary>The caller has paid.</summary>
    public void StartResearch(QVObjectID objectID)
    {
        (mLaboratoryData.isResearch, mLaboratoryData.researchID, mDirty) = (true, objectID, true);
        mLaboratoryData.researchEndTime = ServerTime + ResearchSeconds(objectID);
        HideOperateHint();
        ShowResearch();
    }

    /// <summary>Brings the look in line with the record, and completes a research that is overdue.</summary>
    public void CheckResearchState()
    {
        if (!InHome || IsUpgrading)
            return;
        if (!isResearch)
            ShowIdleHint();
        else if (ServerTime >= mLaboratoryData.researchEndTime)
            CompleteResearch();
        else
            ShowResearch();
    }

    /// <summary>Does nothing unless a research runs, so a late or second call is harmless.</summary>
    public void CompleteResearch()
    {
        if (!isResearch)
            return;
        mResearchBar?.Clear();
        (mLaboratoryData.isResearch, mDirty) = (false, true);
        ShowIdleHint();
        (anim as ProductAnim)?.SetProductState(false);

        QVObjectID id = researchID;
        if (id.IsSpell())
        {
            Me.AddMagicLevel(id, 1);
        }
        else
        {
            Me.AddSoldierLevel(id, 1);
            foreach (QVObject troop in ActiveScene.GetObjectsFromType(id, friend: true))
                (troop as Army)?.LevelChange(LevelOf(id));
        }
        RuntimeTask.OnResearchComplete(id, LevelOf(id));
        // The server takes a finished research only as the laboratory's record names it, so it goes out at once.
        QVGameManager.ForceSync();
    }

    /// <summary>Gives back the part of the pause that an upgrade did not use.</summary>
    public void ContinueResearch()
    {
        if (isResearch)
        {
            mLaboratoryData.researchEndTime -= Math.Max(BuildingData.updateEndTime - ServerTime, 0);
            mDirty = true;
        }
        CheckResearchState();
    }

    public override void Upgrade()
    {
        if (isResearch)
            mLaboratoryData.researchEndTime += upgradeTime;
        mResearchBar?.Clear();
        HideOperateHint();
        base.Upgrade();
    }

    public override void CancelUpgrade()
    {
        bool resumes = IsUpgrading && level > 0;
        base.CancelUpgrade();
        if (resumes)
            ContinueResearch();
    }

    public override void Select()
    {
        base.Select();
        HideOperateHint();
    }

    public override void UnSelect()
    {
        base.UnSelect();
        if (BuildingData != null && !isResearch)
            ShowIdleHint();
    }

    public override void Clear()
    {
        base.Clear();
        mResearchBar?.Clear();
        HideOperateHint();
    }

    protected override void OnUpgraded()
    {
        ContinueResearch();
        VZMusicManager.instance.PlaySE("09-buildingFinish");
    }

    private static int ResearchSeconds(QVObjectID id) => LevelRowOf(id).upgradeSeconds;

    private void ShowResearch()
    {
        Widget(ref mResearchBar)
            .Init(mUIYOffset, mLaboratoryData.researchEndTime, ResearchSeconds(researchID), researchID);
        (anim as ProductAnim)?.SetProductState(true);
    }

    private void ShowIdleHint()
    {
        if (operateState == OperateState.Static && !IsUpgrading)
            ShowOperateHint(nameof(L.OH_RESEARCH));
    }
}
