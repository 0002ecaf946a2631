namespace Vantor.Guild;

/// <summary>The selected technology: its bonus now and next, what the next level costs, and the level-up button.</summary>
public sealed class EmpireTeckObjectRoot : Component
{
    public Image teckLogo = null!;
    public UILabelEx teckName = null!;
    public UILabelEx teckLevel = null!;
    public UILabelEx teckDesp = null!;
    public UILabelEx[] teckDetail = [];
    public UILabelEx curLevel = null!;
    public UILabelEx curLevelValue = null!;
    public UILabelEx nextLevel = null!;
    public UILabelEx nextLevelValue = null!;
    public UILabelEx curPep = null!;
    public UILabelEx needPep = null!;
    public UILabelEx curMedal = null!;
    public UILabelEx needMedal = null!;
    public ThemeButton btnLevelUp = null!;
    public int level;
    public int nLevel;
    public EmpireTeckConfigData? mData;

    private static MePlayerData Me => VZPlayerManager.Me;

    /// <summary>The empire's medals, which the force war would award.</summary>
    public static int Medals => Me.MyEmpire.ForceMedalNum;

    public void Init(EmpireTeckType type)
    {
        var rows = EmpireTeckAssets.Instance.empireTeckData;
        mData = rows.Find(row => row.teckType == type);
        if (mData is not { } row)
            return;
        level = Me.GetEmpireSkillLevel(type);
        nLevel = level + 1;
        teckLogo.SpriteName = row.teckName;
        teckName.Text = L.GetString("IET_" + row.teckName) ?? row.teckName;
        teckDesp.Text = L.GetString("IET_" + row.teckName + "Desp") ?? "";
        foreach (var label in teckDetail)
            label.Text = L.GetString("IET_" + row.teckName + "Detail") ?? "";
        teckLevel.Text = curLevel.Text = string.Format(L.HM_Level, level);
        nextLevel.Text = string.Format(L.HM_Level, nLevel);
        bool percent = type != EmpireTeckType.TeckShop;
        curLevelValue.Object.SetActive(percent);
        nextLevelValue.Object.SetActive(percent);
        // updatePrecent × n, not a fraction × 100, so that 2.5 per cent reads 2.5%.
        curLevelValue.Text = $"{row.updatePrecent * level}%";
        nextLevelValue.Text = $"{row.updatePrecent * nLevel}%";
        curPep.Text = $"{Me.MyEmpire.empireDonate}";
        needPep.Text = $"/ {row.GetNeedDonate(nLevel)}";
        curMedal.Text = $"{Medals}";
        needMedal.Text = $"/ {row.GetNeedMedal(nLevel)}";
        bool gated = row.preTeck == EmpireTeckType.TeckNone ? !CheckTeckEmpireRank() : !CheckPreTaskLevel();
        btnLevelUp.Greyed = Me.MyEmpire.Job <= VZPlayerManager.cJobElder || gated || !CheckTeckResource();
    }

    public bool CheckTeckEmpireRank() =>
        mData != null && Me.MyEmpire.HasGuild && Me.MyEmpire.Level >= mData.GetNeedLevel(nLevel);

    public bool CheckPreTaskLevel() =>
        mData != null && Me.GetEmpireSkillLevel(mData.preTeck) >= mData.GetNeedPreTeckLevel(nLevel);

    public bool CheckTeckResource() =>
        mData != null
        && Me.MyEmpire.empireDonate >= mData.GetNeedDonate(nLevel)
        && Medals >= mData.GetNeedMedal(nLevel);
}
