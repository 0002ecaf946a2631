namespace Vantor.Village;

public sealed partial class PvPArrangeUI
{
    private const float EntrySize = 96;

    private TabStrip _tabs = null!;
    private SceneObject _carry = null!;
    private ScrollList _heroList = null!;
    private SceneObject _positions = null!;
    private Box _positionsBox;
    private UILabelEx _heroCount = null!;
    private ScrollList _skillList = null!;
    private SceneObject _skillSlots = null!;
    private UILabelEx _skillCount = null!;

    [Template("UI/Prefab/PvPArrangeUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<PvPArrangeUI>();
        var frame = window.AddFrame(nameof(L.IBT_PVPArrange), 840, 604);
        frame.Close.Clicked = window.OnCloseClick;
        var body = frame.Body;
        window._tabs = root.AddTabs(
            "1-Forge-Tabs",
            body.Top(Theme.TabHeight),
            null,
            ("0-tab-Hero", nameof(L.IBT_PVPArrangeBattle)),
            ("1-tab-SkillA", nameof(L.IBT_PVPArrangeSkill))
        );
        var page = body.Trim(top: Theme.TabHeight + 8, bottom: 68);
        var heroes = root.AddGroup("Panel/Heroes", page);
        var skills = root.AddGroup("Panel/Skills", page);
        window._tabs.Pages = [heroes, skills];
        window.LayHeroPage(heroes, page.Local);
        window.LaySkillPage(skills, page.Local);

        var foot = body.Bottom(56);
        root.AddButton("Panel/Btn-Go", nameof(L.IBT_PVPGo), foot.Right(200), window.OnClickGo);
        window._carry = root.AddGroup("Carry");
    }

    private void LayHeroPage(SceneObject page, Box box)
    {
        (_heroList, _heroCount, var right) = AddPicker(page, box, columns: 2, EntrySize + 4);
        _positionsBox = right.Trim(top: 36, bottom: 60);
        _positions = page.AddGroup("Positions", _positionsBox);
        var remove = right.Bottom(50).Left(240);
        var area = page.AddCard("CheckArea", remove, "strip");
        area.AddText("Caption", nameof(L.IBT_PVPRemoveHero), remove.Local.Inset(12, 0), Theme.Light);
        area.Add<HeroPvPCheckArea>(check => check.Window = this);
    }

    private void LaySkillPage(SceneObject page, Box box)
    {
        (_skillList, _skillCount, var right) = AddPicker(page, box, columns: 3, EntrySize + 30);
        page.AddParagraph("Tips", nameof(L.IBT_PVPSkillTips), right.Bottom(50), Theme.Small);
        _skillSlots = page.AddGroup("SkillSlots", right.Trim(top: 36, bottom: 56));
    }

    /// <summary>A page's list of what may be placed, in a well on the left, and the count of what is placed to its right.</summary>
    private static (ScrollList List, UILabelEx Count, Box Right) AddPicker(
        SceneObject page,
        Box box,
        int columns,
        float cellHeight
    )
    {
        Vector2 cell = new(EntrySize + 4, cellHeight);
        var well = box.Left(cell.X * columns + 16);
        page.AddImage("Well", "inset", well);
        var list = page.AddList("List", well.Inset(6), cell);
        var right = box.Trim(left: well.Width + 16);
        return (list, page.AddText("Number", "", right.Top(30), Theme.Heading, Pivot.Left), right);
    }

    private void RefreshHeroes()
    {
        _heroList.Fill(PvPLineup.Heroes.Where(hero => hero.PvPPos == -1), AddHeroEntry, keepPosition: true);
        _heroCount.Text = string.Format(L.IBT_PVPNum, PvPLineup.Placed, PvPPredefinedData.Instance.HeroMax);
        _positions.DestroyChildren();
        var cells = _positionsBox.Local.Rows(2, 8).SelectMany(row => row.Columns(3, 8)).ToArray();
        for (int i = 0; i < PvPLineup.Positions; i++)
            AddPosition(i, cells[i]);
    }

    private void AddHeroEntry(HeroData hero)
    {
        var cell = _heroList.Cell;
        var entry = _heroList.Content.AddCard($"{hero.objectID}", cell, QVUtility.GetHeroColor(hero.starValue));
        entry.AddIcon("Icon", QVUtility.GetHeroIconName(hero.objectID), cell.Local.Inset(8));
        entry.AddText("Level", Utility.ToLevelString(hero.level), cell.Local.Bottom(22), Theme.Tiny);
        entry.Add<HeroPvPSlot>(slot => (slot.Hero, slot.CarryLayer) = (hero, _carry));
    }

    private void AddPosition(int position, Box cell)
    {
        var card = _positions.AddCard($"{position}HeroPvPArrange", cell, "card");
        var local = cell.Local.Inset(8);
        card.Add<HeroPvPArrange>(arrange =>
            (arrange.Window, arrange.Position, arrange.CarryLayer) = (this, position, _carry)
        );
        if (PvPLineup.At(position) is not { } hero)
        {
            card.AddText("Empty", $"{position + 1}", local, Theme.Heading with { Size = 40 });
            return;
        }
        var hero_ = card.AddGroup("Hero", local);
        hero_.AddImage("HeroBG", QVUtility.GetHeroColor(hero.starValue), local.Top(64).Place(64, 64));
        hero_.AddIcon("Icon", QVUtility.GetHeroIconName(hero.objectID), local.Top(64).Place(60, 60));
        hero_.AddText("Level", Utility.ToLevelString(hero.level), local.Top(64).Right(46).Top(20), Theme.Tiny);
        var lines = local.Trim(top: 66).Rows(3, 0);
        string troops = PvPLineup.TokenOf(hero) is var (token, level)
            ? $"{WyxUIUtility.ConvertToObjectName(token.objectID)}X{PvPLineup.Troops(token, level)}"
            : L.IBT_PVP_NONE;
        hero_.AddText("Name", "", lines[0], Theme.Small).Text = troops;
        int form = PvPLineup.FormOf(hero);
        hero_.AddText("Form", "", lines[1], Theme.Body).Text = PvPLineup.FormName(form);
        hero_.AddText("FormDesp", "", lines[2], Theme.Small with { Color = Theme.Good }).Text = PvPLineup
            .FormBenefits(form)
            .Replace('\n', ' ');
    }

    private void RefreshSkills()
    {
        _skillList.Fill(
            PvPLineup.SkillItems.Where(skill => !PvPLineup.Skills.Contains(skill.item_code)),
            AddSkillEntry,
            keepPosition: true
        );
        int placed = PvPLineup.SkillItems.Count(skill => PvPLineup.Skills.Contains(skill.item_code));
        _skillCount.Text = string.Format(L.IBT_PVPSkillNum, placed);
        _skillSlots.DestroyChildren();
        var box = new Box(0, 0, 420, 3 * 96 + 20);
        var rows = box.Rows(PvPLineup.SkillSlots, 10);
        for (int i = 0; i < PvPLineup.SkillSlots; i++)
            AddSkillSlot(i, rows[i], i < PvPLineup.Skills.Count ? PvPLineup.Skills[i] : null);
    }

    private static (int Level, float Ratio, int Count) SkillStanding(string code)
    {
        int exp = VZPlayerManager.Me.mSkillAvaterData.mSkillAvaterList.LastOrDefault(s => s.itemCode == code)?.exp ?? 0;
        int level = QVUtility.SkillExp2Level(exp, out float ratio);
        return (level, ratio, VZItemDataManager.Instance.GetItemCount(code));
    }

    private void AddSkillEntry(SkillConfig skill)
    {
        var cell = _skillList.Cell;
        var entry = _skillList.Content.AddCard(skill.item_code, cell, "card");
        var (level, ratio, count) = SkillStanding(skill.item_code);
        entry.AddIcon("Icon", skill.sprite, cell.Local.Top(EntrySize - 20).Inset(6));
        entry.AddText("Level", Utility.ToLevelString(level), cell.Local.Top(22).Right(50), Theme.Tiny);
        entry.AddBar("ExpBar", cell.Local.Bottom(44).Top(12).Inset(8, 0), Tint.Purple).Value = ratio;
        entry.AddText("Num", $"{L.ITEM_LeftGiftBox}{count}", cell.Local.Bottom(26), Theme.Small);
        entry.Add<SkillPvPSlot>(slot => (slot.Code, slot.CarryLayer) = (skill.item_code, _carry));
    }

    private void AddSkillSlot(int index, Box cell, string? code)
    {
        var card = _skillSlots.AddCard($"{index}SkillPvPArrange", cell, "card");
        card.Add<SkillPvPArrange>(slot => (slot.Window, slot.Code) = (this, code));
        var local = cell.Local.Inset(8);
        if (code is null || ItemAssets.Instance.getItemConfig(code) is not SkillConfig skill)
        {
            card.AddText("Empty", $"{index + 1}", local, Theme.Heading with { Size = 40 });
            return;
        }
        var part = card.AddGroup("SkillPart", local);
        var (level, ratio, count) = SkillStanding(code);
        part.AddIcon("SkillBG", skill.sprite, local.Left(local.Height));
        var text = local.Trim(left: local.Height + 10);
        var lines = text.Rows(4, 0);
        part.AddText("Name", "", lines[0], Theme.Heading, Pivot.Left).Text = skill.Name;
        part.AddText("Level", Utility.ToLevelString(level), lines[1].Left(80), Theme.Body, Pivot.Left);
        part.AddText("LeftNum", $"{L.ITEM_LeftGiftBox}{count}", lines[1].Right(140), Theme.Small, Pivot.Right);
        part.AddBar("ExpBar", lines[2].Inset(0, 6), Tint.Purple).Value = ratio;
        part.AddText("Desp", "", lines[3], Theme.Small, Pivot.Left).Text = skill.Desc;
    }
}
