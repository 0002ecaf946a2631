namespace Vantor.Wars;

/// <summary>
/// The empire-war map's land and the castles of the side it shows: the own side as drawn, the other in a mirror and
/// tinted, each side spread so that its castles' names and timers keep apart.
/// </summary>
internal sealed class EWCastleMap
{
    private static readonly Color OwnTint = new(1, 0.99f, 0.88f, 1);
    private static readonly Color EnemyTint = new(0.85f, 0.83f, 1, 1);

    public const string MapPath = "UI/Map/EWMap";
    public static readonly Vector2 MapSize = new(2048, 1024);

    /// <summary>The castles' table spans about 1700 by 780 units; the map fits it to the screen.</summary>
    private static float MapScale => Math.Min((UIScreen.Width - 240) / 1700f, 0.62f);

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

    public readonly List<EWCity> Castles = [];

    private readonly SceneObject _root;
    private readonly Picture _picture;
    private readonly SceneObject _nodes;
    private readonly EWCity _template;

    public EWCastleMap(SceneObject root, Action tapped)
    {
        _root = root;
        _picture = root.AddGroup("Picture")
            .Add<Picture>(it => (it.Texture, it.Size) = (Resources.Load<Texture>(MapPath), PictureSize));
        root.AddGroup("Tap").OnClick(MapSize, tapped).HoverScale = 1;
        _nodes = root.AddGroup("Cities");
        _template = EWCity.AddTemplate(root);
        root.SetActive(false);
    }

    public void SetActive(bool shown) => _root.SetActive(shown);

    /// <summary>Draws the side's castles afresh, as many as the table has places for.</summary>
    public void Draw(EWCityManager map, EmpireWarUnion side, bool own)
    {
        Clear();
        _picture.Color = own ? OwnTint : EnemyTint;
        // The other side is the same land seen in a mirror.
        _picture.Size = PictureSize * new Vector2(own ? 1 : -1, 1);
        Vector2[] positions = EmpireWarPredefinedData.Instance.CityPos;
        Vector2[] spots = CastleSpots(positions, Math.Min(side.mCityDataList.Count, positions.Length), out float size);
        for (int i = 0; i < spots.Length; i++)
        {
            Vector2 at = spots[i];
            EWCity node = WyxUIUtility.CreateInstance(_template, _nodes, new(own ? at.X : -at.X, at.Y, 0));
            node.Object.Name = $"City{i}";
            node.Object.LocalScale = new Vector3(size, size, 1);
            node.Object.SetActive(true);
            node.Init(map, side.mCityDataList[i], side);
            Castles.Add(node);
        }
    }

    public void Clear()
    {
        foreach (EWCity city in Castles)
            if (city.Alive())
                city.Object.Destroy();
        Castles.Clear();
    }
}
