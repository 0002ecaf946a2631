using System.Collections;
using System.Collections.Frozen;
using static Vantor.Tasks.GuidePaths;
using static Vantor.Tasks.TaskGuide;

namespace Vantor.Tasks;

/// <summary>The kinds of task that a short code names, and the guide steps that several of them share.</summary>
public static partial class TaskExtend
{
    private const int MostMisses = 10;
    private const float MissSeconds = 0.5f;

    private static readonly FrozenDictionary<string, Func<RuntimeTask.RTCustom>> Kinds = new Dictionary<
        string,
        Func<RuntimeTask.RTCustom>
    >
    {
        ["EE"] = () => new TE_EE(),
        ["EM"] = () => new TE_EM(),
        ["VI"] = () => new TE_VI(),
        ["C"] = () => new TE_C(),
        ["J"] = () => new TE_J(),
        ["SH"] = () => new TE_SH(),
        ["RN"] = () => new TE_RN(),
        ["RO"] = () => new TE_RO(),
        ["HD"] = () => new TE_HD(),
        ["R"] = () => new TE_R(),
        ["PS"] = () => new TE_PS(),
        ["ES"] = () => new TE_ES(),
        ["A"] = () => new TE_A(),
        ["BN"] = () => new TE_BN(),
        ["UB"] = () => new TE_UB(),
        ["VL"] = () => new TE_VL(),
        ["VB"] = () => new TE_VB(),
        ["AA"] = () => new TE_AA(),
        ["UH"] = () => new TE_UH(),
        ["HA"] = () => new TE_HA(),
        ["TH"] = () => new TE_TH(),
        ["CW"] = () => new TE_CW(),
        ["RV"] = () => new TE_RV(),
    }.ToFrozenDictionary();

    /// <summary>The codes whose tasks nothing on the client ever completes.</summary>
    public static readonly string[] NeverComplete = ["RO", "R", "ES", "A", "UB", "AA", "UH", "HA", "TH", "CW", "RV"];

    public static bool HasKind(string code) => Kinds.ContainsKey(code);

    public static RuntimeTask CreateCustom(PredefTasks.Task_C t) => Kinds[t.m_Guide]().Init(t);

    private static VZItemDataManager Items => VZItemDataManager.Instance;

    /// <summary>Points at the bag cell of the player's first item of a code, turning the bag's pages until it shows.</summary>
    public static IEnumerator SelectItemInBag(string code)
    {
        if (Items.GetItemByCode(code) is not { } item)
        {
            PopupTips.PushRed(string.Format(L.TK_ErrNoItem, Items.getItemConfigByCode(code).Name));
            yield return CancelObject;
            yield break;
        }
        yield return UntilReady(() => UIHerosAndBags.sInstance.OrNull()?.Status == UIHerosAndBags.HB_SK.Ready);
        yield return TapCell(() => UIHerosAndBags.sInstance!.GetUIItemRef(item), BagNextPage);
        // A tap on a bag cell opens the item's menu; its first button, view, opens the item dialog.
        yield return ClickButton(ItemMenuView);
    }

    /// <summary>Whether the forge can raise a piece now: one below its top level, and something to feed it.</summary>
    public static bool HasEquipmentToCompound() => CompoundCandidate() != null;

    /// <summary>
    /// The first piece below its top level, worn or kept, when there is something to feed it: another piece in the
    /// bag, or iron, which the forge takes alone.
    /// </summary>
    static Item? CompoundCandidate()
    {
        int count = 0;
        Item? candidate = null;
        var assets = ItemAssets.Instance;
        foreach (var worn in Items.getCategories<Equipment>(Item.InAllHeros))
            CheckIntegrateItem(worn, assets, ref count, ref candidate);
        count = 0;
        foreach (var kept in Items.getCategories<Equipment>(Item.InAllBags))
            CheckIntegrateItem(kept, assets, ref count, ref candidate);
        return count > 1 || Items.GetItemCount(ItemCodes.Iron) > 0 ? candidate : null;
    }

    /// <summary>A box of the lottery that the player holds; the lottery itself says when the day's openings are done.</summary>
    public static string? BoxToOpen() =>
        UIFortuneMain.ListedCodes().FirstOrDefault(code => Items.GetItemCount(code) > 0);

    public static IEnumerator SelectEquipmentInIntegrate()
    {
        if (CompoundCandidate() is not { } candidate)
        {
            QVGlobal.instance.dialogUI.InitSimple(L.TK_ErrNoIGI);
            yield return CancelObject;
            yield break;
        }
        yield return UntilReady(() => UIIntegrate.sInstance.OrNull()?.Status == UIItemEnums.EnumSk.Ready);
        yield return TapCell(() => UIIntegrate.sInstance!.GetUIItemRef(candidate), ForgeNextPage);
        // Auto fill finds pieces of the candidate's kind; where there are none, the iron feeds it.
        yield return ClickButton(UIIntegrate.FeedsFor(candidate).Count > 0 ? ForgeAutoFill : ForgeAddIron);
    }

    /// <summary>Waits for a screen to be ready, looking again every half second, and ends the guide if it never is.</summary>
    private static IEnumerator UntilReady(Func<bool> ready)
    {
        for (int miss = 1; !ready(); miss++)
        {
            if (miss == MostMisses)
            {
                yield return CancelObject;
                yield break;
            }
            // The arrow at the control just clicked would seem to ask for a second click.
            HidePointer();
            yield return Wait.Seconds(MissSeconds);
        }
    }

    /// <summary>Turns a screen's pages until an item's cell shows, and taps it.</summary>
    private static IEnumerator TapCell(Func<UIItemRef?> find, string nextPage)
    {
        UIItemRef? cell;
        while ((cell = find()) == null)
            yield return ClickButton(nextPage);
        yield return ClickButton(cell.Object);
    }

    /// <summary>One step of the scan: tokens do not count; the first piece below its top level is the candidate.</summary>
    public static void CheckIntegrateItem(Item item, ItemAssets ia, ref int count, ref Item? it)
    {
        if (item.ItCf is RecallConfig)
            return;
        count++;
        if (it == null && ia.getQualityConfig(item.ItCf) is { } quality && item.level < quality.max_level)
            it = item;
    }
}
