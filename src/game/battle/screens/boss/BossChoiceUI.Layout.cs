/*
 * Builds the boss window and a card for each boss. The list and the note for an empty list take
 * the same area, and the window shows the note only when an answer holds no bosses.
 */
using Quorvane;

namespace Vantor.Battle;

public sealed partial class BossChoiceUI
{
    private const float CardWidth = 220;
    /// <summary>
    /// Leaves 8 beyond the 364 that WantedCard gives its own face; the cell adds the gap between
    /// cards to the width.
    /// </summary>
    private const float CardHeight = 372;

    [Template("UI/Prefab/BossChoiceUI")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<BossChoiceUI>();
        var frame = window.AddFrame(nameof(L.IBT_BossBattle), 840, 560);
        var body = frame.Body;
        window.lblTips = root.AddText("Panel/Tips", "", body.Top(40), Theme.Heading);
        var rows = body.Trim(top: 48, bottom: 64);
        window.m_Grid = root.AddList(
            "Panel/Grid",
            rows,
            cell: new(CardWidth + Theme.Gap, CardHeight),
            horizontal: true
        );
        window.emptyPart = root.AddGroup("Panel/Empty", rows);
        window.emptyPart.AddIcon("Icon", "skull", rows.Local.Place(120, 120).Move(0, 40));
        window.emptyPart.AddText(
            "Note",
            nameof(L.IBT_BossBattleNoBoss),
            rows.Local.Place(500, 40).Move(0, -60),
            Theme.Heading
        );
        window.btnRefresh = root.AddButton(
            "Panel/Refresh",
            nameof(L.OM_SellRefresh),
            body.Bottom(52).Place(200, 52),
            window.OnRefreshClick,
            Tint.Teal
        );
    }

    private void AddCard(WantedBossData boss)
    {
        var card = WyxUIUtility.CreateUI<WantedCard>(null, m_Grid.Content);
        card!.Object.Name = "WantedCard";
        // Below 0 is unlimited, so only exactly 0 disables the attack. remainTimes must therefore
        // be set before the grid is filled.
        card.Init(boss, canAttack: remainTimes != 0);
    }
}
