/*
 * Builds the template of the city operation ring: the manager on the root and one slot per
 * operation below it, each with a button, a caption and a tip. The manager's Wake gathers the
 * operations from the root's children, so the order of the Add calls here is also the order round
 * the ring.
 */
namespace Vantor.Wars;

public sealed partial class CWCityOperationManager
{
    private static readonly Box Face = (0, 0, 64, 66);

    [Template("UI/Prefab/CWCityOperation")]
    private static void Layout(SceneObject root)
    {
        root.Add<CWCityOperationManager>();
        Add<CWCityOperationButtonAttack>(root, "Attack", "swords", nameof(L.CW_OP_ATTACK), Tint.Red);
        Add<CWCityOperationButtonBuild>(root, "Repair", "hammer", nameof(L.CW_OP_BUILD), Tint.Green);
        Add<CWCityOperationButtonScout>(root, "Scout", "eye", nameof(L.IET_VISIT), Tint.Blue);
        Add<CWCityOperationButtonViewLog>(root, "Log", "scroll", nameof(L.CW_OP_VIEWLOG), Tint.Teal);
        Add<CWCityOperationButtonGarrison>(root, "Garrison", "shield", nameof(L.CW_OP_GARRISON), Tint.Teal);
        Add<CWCityOperationButtonReinforce>(root, "Reinforce", "helmet", nameof(L.CW_OP_REINFORCE), Tint.Teal);
        Add<CWCityOperationButtonAbandon>(root, "Abandon", "flag-white", nameof(L.CW_OP_ABANDON), Tint.Orange);
        root.SetActive(false);
    }

    private static void Add<T>(SceneObject ring, string name, string icon, string caption, Tint tint)
        where T : CWCityOperationButton, new()
    {
        var slot = ring.AddGroup(name);
        // The operation sits on the slot itself because Wake looks no deeper than the root's
        // direct children, and it comes before the button because the button's click is bound to
        // it.
        var operation = slot.Add<T>();
        operation.m_Button = slot.AddRoundButton("Button", icon, Face, operation.OnClick, tint);
        slot.AddText("Caption", caption, (0, -40, 96, 22), Theme.Tiny with { Size = 17 });
        operation.m_Tip = slot.AddParagraph("Tip", "", (0, -62, 120, 0), Theme.Tiny, Pivot.Top);
        operation.m_Tip.Color = new Color(1, 0.85f, 0.5f, 1);
    }
}
