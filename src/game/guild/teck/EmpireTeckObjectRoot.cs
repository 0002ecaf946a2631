/*
 * Fills the panel for one technology and answers whether its next level can be bought. Add lays
 * out the labels and the button once; Init is run for each selection and again after a level-up,
 * and sets mData, level and nLevel. The three Check methods read those fields, so their answers
 * hold for the technology last passed to Init. EmpireTeckPage uses the same checks to choose its
 * message when the button is pressed.
 */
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
        // Find gives null for a type the table lacks. The labels then keep their former text, but
        // mData is null, so the checks below fail and the page ignores the button.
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
        // The shop technology has no percentage to show, so its two value labels are hidden,
        // though they are still filled below.
        bool percent = type != EmpireTeckType.TeckShop;
        curLevelValue.Object.SetActive(percent);
        nextLevelValue.Object.SetActive(percent);
        // updatePrecent × n, not a fraction × 100, so that 2.5 per cent reads 2.5%.
        curLevelValue.Text = $"{row.updatePrecent * level}%";
        // With 2.5 per level and level 3, the panel reads 7.5% now and 10% next.
        nextLevelValue.Text = $"{row.updatePrecent * nLevel}%";
        curPep.Text = $"{Me.MyEmpire.empireDonate}";
        needPep.Text = $"/ {row.GetNeedDonate(nLevel)}";
        curMedal.Text = $"{Medals}";
        needMedal.Text = $"/ {row.GetNeedMedal(nLevel)}";
        // One gate applies, never both: the empire's level for a technology without a
        // prerequisite, the prerequisite's level for the others.
        bool gated = row.preTeck == EmpireTeckType.TeckNone ? !CheckTeckEmpireRank() : !CheckPreTaskLevel();
        // Greyed for a job up to elder, a closed gate or a lack of donations or medals. The click
        // handler in EmpireTeckPage tests such conditions one by one to name the reason, so a new
        // condition belongs in both places.
        btnLevelUp.Greyed = Me.MyEmpire.Job <= VZPlayerManager.cJobElder || gated || !CheckTeckResource();
    }

    public bool CheckTeckEmpireRank() =>
        mData != null && Me.MyEmpire.HasGuild && Me.MyEmpire.Level >= mData.GetNeedLevel(nLevel);

    /// <summary>
    /// Has a meaning only when preTeck is set; the callers test that first.
    /// </summary>
    public bool CheckPreTaskLevel() =>
        mData != null && Me.GetEmpireSkillLevel(mData.preTeck) >= mData.GetNeedPreTeckLevel(nLevel);

    /// <summary>
    /// Both stocks must cover the price, and an exact match is enough.
    /// </summary>
    public bool CheckTeckResource() =>
        mData != null
        && Me.MyEmpire.empireDonate >= mData.GetNeedDonate(nLevel)
        && Medals >= mData.GetNeedMedal(nLevel);

    /// <summary>Lays the panel out in <paramref name="box"/>; its button asks for the level-up.</summary>
    public static EmpireTeckObjectRoot Add(SceneObject panel, Box box, Action levelUp)
    {
        var root = panel.Add<EmpireTeckObjectRoot>();
        panel.AddCard("Back", box, "inset");
        Box inner = box.Inset(14, 10);
        Box head = inner.Top(70);
        root.teckLogo = panel.AddIcon("Logo", null, head.Left(64));
        root.teckName = panel.AddText("Name", "", head.Trim(left: 76).Top(34), Theme.Heading, Pivot.Left);
        root.teckLevel = panel.AddText("Level", "", head.Trim(left: 76).Bottom(30), Theme.Body, Pivot.Left);
        // The blocks below the 70 of the head are fixed offsets, each 6 after the last:
        // description 76 to 128, table 134 to 284, costs 290 to 360. A change in one height means
        // moving the blocks under it.
        root.teckDesp = panel.AddParagraph("Desp", "", inner.Trim(top: 76).Top(52), Theme.Small);
        Box table = inner.Trim(top: 134).Top(150);
        Box[] rows = table.Rows(4, 4);
        UILabelEx Cell(string name, Box cell, string text = "") =>
            panel.AddText(name, text, cell, Theme.Body, Pivot.Left);
        Box[] Cols(Box row) => row.Columns(3, Theme.Gap);
        // Row 0 holds the detail heading and row 3 the cost heading; the two between are split
        // into title, level and value.
        var (now, next) = (Cols(rows[1]), Cols(rows[2]));
        root.teckDetail = [panel.AddText("Detail", "", rows[0], Theme.Heading, Pivot.Left)];
        Cell("NowTitle", now[0], nameof(L.IET_TeckNow));
        root.curLevel = Cell("CurLevel", now[1]);
        root.curLevelValue = Cell("CurValue", now[2]);
        Cell("NextTitle", next[0], nameof(L.IET_TeckNext));
        root.nextLevel = Cell("NextLevel", next[1]);
        root.nextLevelValue = Cell("NextValue", next[2]);
        panel.AddText("CostTitle", nameof(L.IET_TeckCost), rows[3], Theme.Heading, Pivot.Left);
        Box costs = inner.Trim(top: 290).Top(70);
        Box[] costRows = costs.Rows(2, 4);
        panel.AddIcon("PepIcon", "star-coin", costRows[0].Left(30));
        // The stock ends at 160 and the price starts at 170 with its own slash, so that the pair
        // reads as one fraction.
        root.curPep = panel.AddText("CurPep", "", costRows[0].Trim(left: 40).Left(120), Theme.Body, Pivot.Left);
        root.needPep = panel.AddText("NeedPep", "", costRows[0].Trim(left: 170), Theme.Body, Pivot.Left);
        panel.AddIcon("MedalIcon", "medal-gold", costRows[1].Left(30));
        root.curMedal = panel.AddText("CurMedal", "", costRows[1].Trim(left: 40).Left(120), Theme.Body, Pivot.Left);
        root.needMedal = panel.AddText("NeedMedal", "", costRows[1].Trim(left: 170), Theme.Body, Pivot.Left);
        root.btnLevelUp = panel.AddButton(
            "LevelUp",
            nameof(L.IET_TeckLevelUp),
            inner.Bottom(54).Place(220, 54),
            levelUp
        );
        return root;
    }
}
