namespace Vantor.Wars;

public sealed partial class EWCityManager
{
    public const string MapPath = "UI/Map/EWMap";
    public static readonly Vector2 MapSize = new(2048, 1024);

    /// <summary>How far the column of buttons at the right reaches in from the screen's edge.</summary>
    public const float ButtonColumnReach = 90;

    /// <summary>The castles' table spans about 1700 by 780 units; the map fits it to the screen.</summary>
    private static float MapScale => Math.Min((UIScreen.Width - 240) / 1700f, 0.62f);

    /// <summary>The middle of the room under the head panel.</summary>
    private const float MapCentreY = -53;

    /// <summary>
    /// Up and down the castles' table (715 units) spreads over the room between the head panel (107) and the foot of
    /// the screen, less a castle's roof and name (101); lower, a name runs into the castle below it.
    /// </summary>
    private static float HeightScale => Math.Clamp((UIScreen.Height - 208) / 715f, 0.4f, 0.7f);

    /// <summary>The most a side is widened by: its neighbouring columns then stand a name's width apart.</summary>
    private const float ClusterScale = 0.9f;

    /// <summary>
    /// Where the first <paramref name="shown"/> castles of the own side stand. A side of few castles fills only its first
    /// columns, which at the whole table's scale stand closer than a name is wide; such a side is widened up to
    /// <see cref="ClusterScale"/> and moved only as far as keeps it clear of the chat's tab and the button column.
    /// </summary>
    /// <param name="size">The castles' own scale: columns packed closer than <see cref="RoomyScale"/> shrink them
    /// alike, so that a timer or a name does not run into the castles of the next column.</param>
    public static Vector2[] CastleSpots(Vector2[] positions, int shown, out float size)
    {
        var spots = new Vector2[shown];
        size = 1;
        if (shown == 0)
            return spots;
        var table = positions.AsSpan(0, shown);
        (float min, float max) = (float.MaxValue, float.MinValue);
        foreach (Vector2 at in table)
            (min, max) = (Math.Min(min, at.X), Math.Max(max, at.X));
        float room = UIScreen.Width - 240;
        float scale = Math.Clamp(room / (max - min + ColumnWidth), MapScale, Math.Max(MapScale, ClusterScale));
        float centre = (min + max) / 2;
        // A castle's middle keeps this far from either edge, so that neither it nor its name reaches the buttons.
        float reach = Math.Max(0, UIScreen.Width / 2f - EdgeRoom - (max - min) * scale / 2);
        float shift = Math.Clamp(centre * scale, -reach, reach);
        for (int i = 0; i < shown; i++)
            spots[i] = new((table[i].X - centre) * scale + shift, table[i].Y * HeightScale);
        size = Math.Clamp(scale / RoomyScale, SmallestCastle, 1);
        return spots;
    }

    /// <summary>The table's scale at which the columns of a full side still keep their names apart.</summary>
    private const float RoomyScale = 0.66f;

    private const float SmallestCastle = 0.6f;

    private const float EdgeRoom = 165;

    /// <summary>About the table's step from one column to the next.</summary>
    private const float ColumnWidth = 170;

    /// <summary>Twice as wide as high, and always covering the screen.</summary>
    private static Vector2 PictureSize
    {
        get
        {
            float height = Math.Max(UIScreen.Height + 40, MapSize.Y * MapScale);
            return new(Math.Max(2 * height, UIScreen.Width + 40), height);
        }
    }

    private SceneObject m_Map = null!;
    private Picture m_MapPicture = null!;
    private SceneObject m_NodeRoot = null!;
    private EWCity m_CityTemplate = null!;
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
        map.m_Map = root.AddGroup("Map", 0, MapCentreY);
        map.m_MapPicture = map
            .m_Map.AddGroup("Picture")
            .Add<Picture>(it => (it.Texture, it.Size) = (Resources.Load<Texture>(MapPath), PictureSize));
        map.m_Map.AddGroup("Tap").OnClick(MapSize, map.OnMapClick).HoverScale = 1;
        map.m_NodeRoot = map.m_Map.AddGroup("Cities");
        map.m_CityTemplate = EWCity.AddTemplate(map.m_Map);
        map.m_Map.SetActive(false);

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
