namespace Vantor.Wars;

public sealed partial class EWCityManager
{
    /// <summary>How far the column of buttons at the right reaches in from the screen's edge.</summary>
    public const float ButtonColumnReach = 90;

    /// <summary>The middle of the room under the head panel.</summary>
    private const float MapCentreY = -53;

    private EWCastleMap _castles = null!;
    private SceneObject m_RingRoot = null!;
    private EWCityOperationManager m_RingTemplate = null!;
    private CWUIPopup m_PopupCountdown = null!;
    private EWHeadInfo m_HeadInfo = null!;
    private EWSendSoldierPanel m_SendSoldierPanel = null!;
    private EWDetailUI m_DetailUI = null!;
    private EWHistoryUI m_HistoryUI = null!;
    private EWRewardDetailUI m_RewardUI = null!;
    private SceneObject m_BtnLeft = null!;
    private SceneObject[] m_CornerButtons = [];
    private SceneObject m_BtnRight = null!;
    private SceneObject m_Searching = null!;
    private SceneObject m_Calculating = null!;
    private SceneObject m_BtnLog = null!;
    private SceneObject m_BtnHistory = null!;
    private SceneObject m_BtnReward = null!;

    [Template("UI/Prefab/EWRoot")]
    private static void Layout(SceneObject root)
    {
        root.UseArt(ArtAreas.EmpireWar);
        var map = root.Add<EWCityManager>();
        root.AddBlocker("Backdrop", new Color(0.16f, 0.34f, 0.42f, 1));
        map._castles = new EWCastleMap(root.AddGroup("Map", 0, MapCentreY), map.OnMapClick);

        // The head panel slides down from the top as the countdown popup whenever the map opens on a phase.
        var countdown = root.AddAnchor("AnchorTop", Pivot.Top).AddGroup("PopupCountdown");
        map.m_PopupCountdown = countdown.Add<CWUIPopup>();
        (map.m_PopupCountdown.m_ShownY, map.m_PopupCountdown.m_HiddenY) = (0, 200);
        map.m_HeadInfo = EWHeadInfo.Add(countdown);
        countdown.SetActive(false);
        // Over the head panel, for the castles that stand near it.
        map.m_RingRoot = root.AddGroup("Rings", 0, MapCentreY);
        map.m_RingTemplate = EWCityOperationManager.AddTemplate(map.m_RingRoot);
        map.AddSideButtons(root);
        map.AddCornerButtons(root);
        map.m_Searching = AddWaitingPart(root, "Searching", nameof(L.CW_EWMatchMode), "search");
        map.m_Calculating = AddWaitingPart(root, "Calculating", nameof(L.CW_EWCalcMode), "hourglass");

        map.m_SendSoldierPanel = EWSendSoldierPanel.Add(root);
        map.m_HistoryUI = EWHistoryUI.Add(root, map);
        map.m_DetailUI = WyxUIUtility.CreateUI<EWDetailUI>(null, root);
        map.m_RewardUI = WyxUIUtility.CreateUI<EWRewardDetailUI>(null, root);
        BackAction.AddTo(root, map.GoBack);
        root.SetActive(false);
    }

    private void AddSideButtons(SceneObject root)
    {
        SceneObject left = root.AddAnchor("AnchorLeft", Pivot.Left);
        // Beside the chat's tab, which stands in front of the map at the left edge.
        m_BtnLeft = left.AddRoundButton("BtnLeft", "arrow-left", (100, 90, 70, 72), OnChangeMapClick, Tint.Blue).Object;
        SceneObject right = root.AddAnchor("AnchorRight", Pivot.Right);
        m_BtnRight = right
            .AddRoundButton("BtnRight", "arrow-right", (-44, 0, 70, 72), OnChangeMapClick, Tint.Blue)
            .Object;
        m_BtnLeft.SetActive(false);
        m_BtnRight.SetActive(false);
    }

    private void AddCornerButtons(SceneObject root)
    {
        SceneObject corner = root.AddAnchor("AnchorTR", Pivot.TopRight);
        m_CornerButtons =
        [
            corner.AddRoundButton("Close", "close", (-36, -36, 56, 58), OnCloseClick, Tint.Red).Object,
            corner.AddRoundButton("Help", "question", (-36, -100, 50, 52), OnClickHelp, Tint.Blue).Object,
        ];

        // A column beside the castles, clear of them on either side.
        SceneObject bottom = root.AddAnchor("AnchorBR", Pivot.BottomRight);
        Box cell = (42 - ButtonColumnReach, 0, 84, 80);
        m_BtnReward = bottom
            .AddPlaqueButton("BtnReward", "gift", nameof(L.CW_EWRewardInfo), cell.Move(0, 48), OnClickReward)
            .Object;
        m_BtnHistory = bottom
            .AddPlaqueButton("BtnHistory", "scroll", nameof(L.CW_EWHistory), cell.Move(0, 134), OnClickHistory)
            .Object;
        m_BtnLog = bottom
            .AddPlaqueButton("BtnLog", "book", nameof(L.CW_EWBattleInfo), cell.Move(0, 220), OnClickLog, Tint.Orange)
            .Object;
        m_BtnLog.SetActive(false);
        m_BtnReward.SetActive(false);
    }

    private static SceneObject AddWaitingPart(SceneObject root, string name, string text, string icon)
    {
        SceneObject part = root.AddCard(name, (0, -20, 420, 190), "panel");
        part.AddIcon("Icon", icon, (0, 30, 84, 84))
            .Object.Add<Spinner>(spin => spin.Speed = icon == "search" ? 0 : -90);
        part.AddText("Label", text, (0, -54, 380, 40), Theme.Heading);
        part.SetActive(false);
        return part;
    }

    /// <summary>Turns a picture slowly, to show that the server is at work.</summary>
    private sealed class Spinner : Component
    {
        public float Speed;

        protected override void Update()
        {
            if (Speed != 0)
                Object.LocalRotation *= Quaternion.CreateFromAxisAngle(
                    Vector3.UnitZ,
                    Speed * Time.Delta * MathF.PI / 180
                );
        }
    }
}
