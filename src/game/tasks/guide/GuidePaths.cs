/*
 * Holds the strings that tell the task guides which on-screen control to point at or wait on. A
 * private prefix for each screen area or window is joined to the rest of a control's path, so
 * moving a window means changing one prefix. Guide steps, such as those in TaskExtend, pass the
 * results to ClickButton one after another, and the order of the clicks lives there, not here. The
 * compiler can't check these strings against the object tree, so a renamed object shows up only
 * when a guide runs.
 */
namespace Vantor.Tasks;

/// <summary>The controls that guides point at, by full path. These names are part of each window's contract.</summary>
public static class GuidePaths
{
    /// <summary>
    /// The prefixes end in a slash, so what is joined to them must not begin with one.
    /// </summary>
    private const string Hud = "/UI/InGameUI/Camera/BuildUI/";
    /// <summary>
    /// Guides call SelectBuilding before clicking a control under this prefix. Spellings such as
    /// AnchorButtom are part of the lookup text, so correct them only together with the objects.
    /// </summary>
    private const string Operate = "/UI/InGameUI/Camera/CommonUI/AnchorButtom/BuildingOperate/";
    private const string Pop = "/UI/PopUI/Camera/AnchorCenter/";
    private const string Shop = Pop + "ShopUIRoot/";
    private const string HeroBag = Pop + "HeroUI/Panel/3-HeroAndBag/Bag/BagRoot/UIHeroAndBag(Clone)/";
    private const string Forge = Pop + "EnhancementIntegrateDecomposeUIRoot(Clone)/";
    private const string Hub = Pop + "EmpireAndRankUIRoot/";
    private const string Chat = "/UI/Chat/ChatRoot/";

    public const string BuildButton = Hud + "PanelAdv/AnchorButtomRight/Build";
    public const string Bag = Hud + "PanelAdv/AnchorButtomRight/Bag";
    public const string Fortune = Hud + "PanelAdv/AnchorButtomRight/Grid/Fortune";
    /// <summary>
    /// The token guide clicks this when the player holds the box, and FortuneBuy when he holds none
    /// but the box is on sale.
    /// </summary>
    public const string FortuneOpen = Pop + "UIFortune/Lottery/Root/Buttons/1-Open";
    public const string FortuneBuy = Pop + "UIFortune/Lottery/Root/Buttons/3-Buy";
    public const string BattleMode = Hud + "PanelAdv/AnchorButtomLeft/Mode";
    public const string Log = Hud + "PanelAdv/AnchorButtomLeft/Log";
    public const string Rank = Hud + "PanelAdv/AnchorButtomLeft/Rank";
    public const string Tournament = Hud + "Panel/AnchorTopLeft/TournamentContainer";

    public const string FinishNow = Operate + "2-FinishNow";
    public const string CollectButton = Operate + "5-Collect";
    public const string Upgrade = Operate + "3-Upgrade";
    public const string RequestArmy = Operate + "6-RequestArmy";
    public const string Research = Operate + "7-Research";
    public const string Train = Operate + "8-Train";
    public const string ViewEmpire = Operate + "9-ViewEmpire";

    public const string PlacementConfirm = "/UI/ObjectUI/Camera/ObjectUI/BuildOrNot(Clone)/Confirm";
    public const string ResourcesTab = Shop + "6-GO-1ndMenu/6-Grid-Grid/6B-Btn-Resources";
    public const string ArmyTab = Shop + "6-GO-1ndMenu/6-Grid-Grid/6D-Btn-Army";
    public const string DefensesTab = Shop + "6-GO-1ndMenu/6-Grid-Grid/6F-Btn-Defenses";
    public const string RedExchangeTab = Shop + "6-GO-1ndMenu/6-Grid-Grid/6E-Btn-ExchangeRed";
    /// <summary>
    /// Clicked straight after Upgrade, as when the empire castle is still at level 0 and must be
    /// raised before ViewEmpire.
    /// </summary>
    public const string UpgradeConfirm = Pop + "BuildingInfoUIRoot/PanelAdv/UpgradeRoot/11-GO-BtnUpgrade";
    public const string StageStart = Pop + "BattleChooseUI/SinglePlayDetail/Main/btnStart";
    public const string MatchStart = Pop + "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-Start";
    public const string LeagueButton = Pop + "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-League";
    public const string TrainingFinish = Pop + "ArmyUIRoot/Panel/Train/PanelDisabled/10-Btn-FinishNow";
    public const string ResearchStart = Pop + "ResearchUIRoot/Panel/B-Menu-Info/Btn-Research/Sprite (Push button-1)";
    public const string ResearchFinish =
        Pop + "ResearchUIRoot/Panel/C-Menu-Researching/FinishUpgrade/Sprite (BtnGreen)";
    public const string BuyMissing = Pop + "GemPromptBox/Panel/1-NeedMoreRes/Btn-Buy";
    public const string UseDiamond = Pop + "GemPromptBox/Panel/4-ConfirmUseDiamond/Btn-UseDiamond";
    public const string UseRed = Pop + "GemPromptBox/Panel/7-ConfirmUseRed/Btn-UseRed";
    /// <summary>
    /// Spelled out in full because this dialog hangs under GlobalObject, outside the Pop root.
    /// </summary>
    public const string ItemDialogConfirm =
        "/GlobalObject/GlobalMessage/Camera/AnchorCenter/DialogItemUIRoot/UIRoot/2-will-arm/AnimationArchor/Context/5-btns/6-Btn-Confirm";

    public const string ItemMenuView = Pop + "HeroUI/PanelAdv/PopupItemMenu/Menu/Buttons/0";
    /// <summary>
    /// Clicked again and again until the wanted item's cell shows, so one guide may use it several
    /// times.
    /// </summary>
    public const string BagNextPage = HeroBag + "Root/3-buttons/0-bag-pages/btnNext";
    public const string HeroLevelUp = HeroBag + "Root/3-buttons/2-btnHeroLevelUp";
    public const string ItemLevelUp = HeroBag + "Root/3-buttons/3-btnItemLevelUp";
    public const string QuickLevelUpFirst = HeroBag + "QuickLevelUp/ItemRoot/Grid/UIItemRefSpc(Clone)";
    /// <summary>
    /// Used when FeedsFor finds at least one piece for the candidate; with none, the guide clicks
    /// ForgeAddIron instead.
    /// </summary>
    public const string ForgeAutoFill = Forge + "Panel/3-Tabs-01-Integrage/integrage-uis/InfoBase/6-btnAutoFill";
    public const string ForgeAddIron = Forge + "Panel/3-Tabs-01-Integrage/integrage-uis/InfoBase/5-AddBig";
    public const string ForgeCompound = Forge + "Panel/3-Tabs-01-Integrage/integrage-uis/InfoBase/6-btnIntegrage";
    public const string ForgeNextPage = Forge + "PanelAdv/UIPageNavigator/2-btnNext";

    public const string InboxTab = Hub + "Panel/2-GO-Tabs_2_Log/2-GO-Tabs_2_Disabled/2-Inbox2";
    public const string CreateEmpireTab = Hub + "Panel/2-GO-Tabs_3_Join/2-GO-Tabs_3_Disabled/CreateEmpire3";
    /// <summary>
    /// Clicked only when guildJoin holds an entry; otherwise the guide goes to CreateEmpireTab.
    /// </summary>
    public const string FirstEmpireCard = Hub + "ClipPanel-JoinEmpire/Grid/EmpireBriefCard(Clone)";
    public const string JoinEmpire = Hub + "ClipPanel-EmpireDetail/EmpireDetialObjects/7-Btn-JoinOrEditOrLeave";

    /// <summary>
    /// A toggle, so the guide clicks it only while the chat is hidden; a click on an open chat
    /// would work against the next steps.
    /// </summary>
    public const string ChatToggle = Chat + "PnlNml/1BtnToggle";
    public const string ChatInput = Chat + "PnlNml/1MainRoot/MText/Input";
    public const string ChatEmpireTab = Chat + "PnlNml/1MainRoot/BtnUnion";
    public const string ChatSend = Chat + "M+PnlAdv/BtnSend";

    /// <summary>
    /// The code becomes an object name in the path: code "X" gives a path ending in
    /// UIFortune/Main/Grid/X/Card.
    /// </summary>
    public static string FortuneBox(string code) => Pop + $"UIFortune/Main/Grid/{code}/Card";

    /// <summary>
    /// The kind's text form is the last segment, so a change to that text changes the path too.
    /// </summary>
    public static string ShopItem(QVObjectID kind) => Shop + "PanelClip/MenuIems/" + kind;

    public static string TroopCard(QVObjectID troop) =>
        Pop + "ArmyUIRoot/Panel/Train/PanelDisabled/SolidierCardRoot/12-GO-SoldierCardGrid/" + troop;

    public static string ResearchItem(QVObjectID troop) =>
        Pop + "ResearchUIRoot/Panel/A-Menu-Content/Grid-Item/" + troop;
}
