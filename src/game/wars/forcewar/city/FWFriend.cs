namespace Vantor.Wars;

/// <summary>A guild mate standing at a city of the map: portrait, name and what he is doing there.</summary>
public sealed class FWFriend : Component
{
    public const float Radius = 90;
    public const int MostPerCity = 6;

    private const int Triple = 3;
    private const float LabelDistance = 16;
    private const float Diagonal = 11.3f;

    private static readonly (float X, float Y, Pivot Pivot)[] LabelPlaces =
    [
        (LabelDistance, 0, Pivot.Left),
        (Diagonal, Diagonal, Pivot.BottomLeft),
        (0, LabelDistance, Pivot.Bottom),
        (-Diagonal, Diagonal, Pivot.BottomRight),
        (-LabelDistance, 0, Pivot.Right),
        (-Diagonal, -Diagonal, Pivot.TopRight),
        (0, -LabelDistance, Pivot.Top),
        (Diagonal, -Diagonal, Pivot.TopLeft),
    ];

    /// <summary>
    /// Beside the city, right and left in turn: below it stand its name and force, above it the player's own portrait,
    /// and a mate put there covered them.
    /// </summary>
    private static readonly float[] Slots =
    [
        0,
        MathF.PI,
        SideSpread,
        MathF.PI - SideSpread,
        -SideSpread,
        MathF.PI + SideSpread,
    ];

    private const float SideSpread = 35 * MathF.PI / 180;

    private UILabelEx m_UserName = null!;
    private Image m_Head = null!;
    private Image m_State = null!;

    public string UserName => m_UserName.Text;

    public void Init(string name, int head, int state, float theta)
    {
        LogoData.SetLogoDataIcon(m_Head, (QVObjectID)head, 32);
        string sprite = (CW2PlayerStatus)state switch
        {
            CW2PlayerStatus.Map => "V2-IconClock",
            CW2PlayerStatus.City => "V2-Research",
            CW2PlayerStatus.Fight => "V2-Train",
            _ => "V2-Unknow",
        };
        m_State.SetSpriteNameInRect(sprite, 18, 20);
        m_UserName.Text = name;
        double turn = theta * 4 / Math.PI + 0.5;
        int k = double.IsFinite(turn) ? (int)((long)Math.Floor(turn) % 8 + 8) % 8 : 0;
        var (x, y, pivot) = LabelPlaces[k];
        m_UserName.Object.LocalPosition = new(x, y, -5);
        m_UserName.Pivot = pivot;
    }

    /// <summary>
    /// Lays the markers out in circles around their cities from the friends' reply, reusing the markers made before and
    /// hiding those left over, with their twins on the minimap.
    /// </summary>
    public static void OnGotForceFriends(JsonObject friends, CW2CityManager map)
    {
        SceneObject avatars = map.AvaterObject;
        int count = avatars.ChildCount;
        int index = 1;
        foreach (var (key, value) in friends)
        {
            if (key == "code" || value is not JsonList { Count: > 0 } list || !int.TryParse(key, out int city))
                continue;
            Vector3 center = map.GetCityLocation(city);
            // Whole triples only: a short tail names nobody.
            int players = Math.Min(list.Count / Triple, MostPerCity);
            for (int p = 0; p < players; p++)
            {
                int at = p * Triple;
                float theta = Slots[p];
                Vector3 pos = center + new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0) * Radius;
                FWFriend marker;
                if (index < count && avatars.GetChild(index).Get<FWFriend>() is { } reused)
                {
                    (marker = reused).Object.SetActive(true);
                    map.SetFriendPos(marker.Object, pos.X, pos.Y, pos.Z, index);
                }
                else
                {
                    marker = WyxUIUtility.CreateUI<FWFriend>(null, avatars);
                    marker.Object.LocalPosition = pos;
                    map.m_MiniMapPanel.CreateFriend(list.GetInt(at + 1), pos.X / map.mapScale, pos.Y / map.mapScale);
                }
                marker.Init(list.GetString(at), list.GetInt(at + 1), list.GetInt(at + 2), theta);
                index++;
            }
        }
        for (int i = index; i < count; i++)
        {
            avatars.GetChild(i).SetActive(false);
            map.m_MiniMapPanel.HideFriend(i);
        }
    }

    [Template("UI/Prefab/FWFriend")]
    private static void Layout(SceneObject root)
    {
        var friend = root.Add<FWFriend>();
        root.AddImage("Ring", "disc", (0, 0, 38, 38), Theme.Gold);
        friend.m_Head = root.AddIcon("Head", null, (0, 0, 32, 32));
        friend.m_State = root.AddIcon("State", null, (14, -14, 18, 20));
        friend.m_UserName = root.AddText("Name", "", (LabelDistance, 0, 140, 22), Theme.Tiny, Pivot.Left);
        friend.m_UserName.FitBox = default;
        // A mate's name is shown as he wrote it.
        friend.m_UserName.Encoding = EncodingStyle.None;
    }
}
