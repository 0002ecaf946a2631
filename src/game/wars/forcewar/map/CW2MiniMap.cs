namespace Vantor.Wars;

/// <summary>
/// The whole map at a sixth of its size: a coloured icon per city, the view's rectangle and the markers of the
/// player and his guild mates. A tap or drag moves the main map there.
/// </summary>
public sealed class CW2MiniMap : Component, IClickHandler, IPressHandler, IDragOwner
{
    public const string MiniMapTexture = "UI/Map/MiniMap";
    public const float Side = 512;
    public const float Half = Side / 2;
    public const float Shown = 0.65f;
    private const float Shrink = 6;

    private SceneObject _iconRoot = null!;
    private SceneObject _markerRoot = null!;
    private Image _view = null!;
    private Picture _texture = null!;
    private Image _player = null!;
    private CW2CityManager _map = null!;
    private readonly List<CW2MiniMapIcon> _icons = [];
    private readonly List<SceneObject> _friends = [];

    public static CW2MiniMap Add(SceneObject corner, CW2CityManager map)
    {
        float size = Side * Shown;
        var root = corner.AddGroup("MiniMap", -size / 2 - 100, size / 2 + 14);
        root.LocalScale = new Vector3(Shown, Shown, 1);
        var mini = root.Add<CW2MiniMap>();
        mini._map = map;
        root.AddImage("Frame", "panel-dark", (0, 0, Side + 24, Side + 24));
        mini._texture = root.AddGroup("Texture").Add<Picture>(p => p.Size = new Vector2(Side, Side));
        mini._iconRoot = root.AddGroup("Icons");
        mini._view = root.AddImage("View", "selection", (0, 0, 80, 60), Color.White);
        mini._markerRoot = root.AddGroup("Markers");
        var player = mini._markerRoot.AddGroup("Player");
        player.AddImage("Ring", "disc", (0, 0, 46, 46), Theme.Gold);
        mini._player = player.AddIcon("Portrait", LogoData.UnknownSprite, (0, 0, 40, 40));
        root.GetOrAdd<BoxCollider>().Size = new Vector3(Side, Side, 1);
        root.SetActive(false);
        return mini;
    }

    public bool IsShown => Object.ActiveSelf;

    protected override void OnEnable() => _texture.Texture = Resources.Load<Texture>(MiniMapTexture);

    protected override void OnDisable() => _texture.Texture = null;

    public void Hide() => Object.SetActive(false);

    /// <summary>Forgets the icons of a world that is no longer shown.</summary>
    public void Forget()
    {
        _iconRoot.DestroyChildren();
        _icons.Clear();
    }

    /// <summary>Opens or closes the minimap.</summary>
    public void Display(CW2CityManager map)
    {
        if (IsShown)
        {
            Hide();
            return;
        }
        if (_icons.Count == 0 && CityWar2Data.Instance.mCurrentWorld is { } world)
            foreach (var city in world.mCities.Values.OrderBy(c => c.mCityId))
                _icons.Add(CW2MiniMapIcon.Create(_iconRoot, city, city.mPredefinedData.m_Position.XY() / Shrink));
        foreach (var icon in _icons)
            icon.Refresh();
        LogoData.SetLogoDataIcon(_player, VZPlayerManager.Me.CurLogo, 40);
        Object.SetActive(true);
        var clip = map.m_CityWarPanel.Panel!.ClipExtent.Size;
        _view.Size = clip / (Shrink * map.mapScale);
        OnMapRelease();
        if (CityWar2Data.Instance.mPlayerData is { } me)
        {
            var at = map.GetCityLocation(me.mCurPosCityID);
            UpdateAvatarPos(0, at.X / map.mapScale, at.Y / map.mapScale);
        }
    }

    /// <summary>Marker 0 is the player's, any other a friend's; x and y are unscaled map coordinates.</summary>
    public void UpdateAvatarPos(int index, float x, float y)
    {
        var marker =
            index == 0 ? _player.Object.Parent!
            : index <= _friends.Count ? _friends[index - 1]
            : null;
        if (marker == null)
            return;
        marker.SetActive(true);
        marker.LocalPosition = new Vector3(x / Shrink, y / Shrink, -5);
    }

    /// <summary>A guild mate's arrow; its index is the returned count.</summary>
    public int CreateFriend(int logo, float x, float y)
    {
        var arrow = _markerRoot.AddIcon($"Friend{_friends.Count + 1}", "V2_SmallArrow", (0, 0, 15, 12));
        arrow.Color = new Color(1, 235 / 255f, 4 / 255f, 1);
        arrow.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        _friends.Add(arrow.Object);
        UpdateAvatarPos(_friends.Count, x, y);
        return _friends.Count;
    }

    public void HideFriend(int index)
    {
        if (index >= 1 && index <= _friends.Count)
            _friends[index - 1].SetActive(false);
    }

    public CW2MiniMapIcon? FindMiniIcon(int cityID) => _icons.Find(icon => icon.m_CityID == cityID);

    public void UpdateIcon(int cityID) => FindMiniIcon(cityID)?.Refresh();

    public void SetMiniMapEvent(int cityID) => FindMiniIcon(cityID)?.SetSelected(true);

    public void CloseMiniMapEvent(int cityID) => FindMiniIcon(cityID)?.SetSelected(false);

    /// <summary>Puts the rectangle over what the main map shows.</summary>
    public void OnMapRelease()
    {
        var centre = _map.m_CityWarPanel.Panel!.ClipExtent.Center / (Shrink * _map.mapScale);
        _view.Object.LocalPosition = new Vector3(centre, 0);
    }

    public void OnClick() => MoveView();

    public void OnPress(bool pressed) { }

    public void OnDrag(Vector2 delta) => MoveView();

    /// <summary>Centres the main map on the pointer, keeping the whole rectangle on the minimap.</summary>
    private void MoveView()
    {
        var local = Object.InverseTransformPoint(new Vector3(UIPointer.WorldPosition, 0)).XY();
        var size = _view.Size;
        var at = ClampView(local, size);
        var scale = Shrink * _map.mapScale;
        _map.m_CityWarPanel.MoveTo(-at * scale);
        _map.m_CityWarPanel.RestrictWithinBounds();
        OnMapRelease();
    }

    /// <summary>Keeps a rectangle of that size inside the minimap.</summary>
    public static Vector2 ClampView(Vector2 at, Vector2 size) =>
        new(
            Math.Clamp(at.X, size.X / 2 - Half, Half - size.X / 2),
            Math.Clamp(at.Y, size.Y / 2 - Half, Half - size.Y / 2)
        );
}
