namespace Vantor.Buildings;

/// <summary>A widget above a map object. It sits on its owner, and borrows what is seen from a pool until it is cleared.</summary>
public abstract class QVObjectUI : Component
{
    protected float mYOffset = 2.5f;
    private bool _showNextFrame;

    /// <summary>The point in the world that the widget stands on.</summary>
    protected Vector3 mPos;

    public ObjectUI? objectUI => mObjectUI;
    public bool active => _shown && mObjectUI != null && mObjectUI.ui.Alive() && mObjectUI.ui.ActiveSelf;

    /// <summary>The widgets that step aside while a building is placed or moved.</summary>
    public static HashSet<QVObjectUI>? uiHintList => VZObjectUIPoolManager.instance.OrNull()?.mHints;

    protected static bool InHome => VZSceneManager.Active is VZBuildSceneManager;

    protected virtual float Scale => 1;

    /// <summary>To be shown once it has been placed.</summary>
    protected bool mActiveNextFrame
    {
        get => _showNextFrame;
        set
        {
            _showNextFrame = value;
            if (value)
                Resting = false;
        }
    }

    /// <summary>
    /// Whether it may sit out the frames while hidden, with nothing due. A troop holds its bar all fight, and bars
    /// spend much of it hidden.
    /// </summary>
    protected virtual bool RestsWhileHidden => false;

    /// <summary>Whether it is only looked at, never clicked: then where nothing is drawn it need not be placed.</summary>
    protected virtual bool OnlySeen => false;

    /// <summary>
    /// How far above its point a widget that keeps clear of the screen's bars reaches, at its own scale. Such a widget
    /// takes the other widgets of its owner along when it steps aside, so that they stay stacked as they were.
    /// </summary>
    protected virtual float Reach => 0;

    /// <summary>How far such a widget reaches below its point, and to each side.</summary>
    protected virtual Vector2 Spread => new(100, 0);

    /// <summary>How far at most, at its own scale, such a widget climbs over the bars along the bottom.</summary>
    protected virtual float Climb => float.PositiveInfinity;

    private ObjectUI? mObjectUI;

    // How far each hint climbs this frame to stand clear of the hints below it, worked out once for all of them.
    private static readonly Dictionary<QVObjectUI, float> HintLifts = [];
    private static int _liftedIn = -1;
    private static readonly List<(QVObjectUI Hint, Extent Face, int Order)> HintFaces = [];
    private static readonly List<Extent> HintsTaken = [];

    // The lowest on the screen first, then from the left; the list's order settles a tie.
    private static readonly Comparison<(QVObjectUI Hint, Extent Face, int Order)> LowestFirst = (a, b) =>
        a.Face.Min.Y != b.Face.Min.Y ? a.Face.Min.Y.CompareTo(b.Face.Min.Y)
        : a.Face.Min.X != b.Face.Min.X ? a.Face.Min.X.CompareTo(b.Face.Min.X)
        : a.Order.CompareTo(b.Order);

    // A bubble bobs: a little room keeps it off the one under it.
    private const float HintGap = 4;

    // Room between a widget that steps aside and the bar it keeps clear of, so that the two never touch.
    private const float BarGap = 4;

    /// <summary>
    /// False whenever the widget is hidden: widgets are borrowed hidden and hidden before they go back. Bars spend
    /// much of a fight hidden, and this spares each of them two objects to read every frame.
    /// </summary>
    private bool _shown;

    public static void ShowHints(bool shown)
    {
        if (uiHintList is not { } hints)
            return;
        foreach (QVObjectUI hint in hints)
        {
            hint.Hide();
            hint.mActiveNextFrame = shown;
            if (shown && hint.IsRunning)
                hint.Place();
        }
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public bool AddUIHint() => uiHintList?.Add(this) ?? false;

    public bool RemUIHint() => uiHintList?.Remove(this) ?? false;

    public virtual void Clear()
    {
        RemUIHint();
        Hide();
        VZObjectUIPoolManager.Recycle(ref mObjectUI);
        mObjectUI = null;
    }

    /// <summary>Borrows a display object unless one is held, to be shown once it has been placed. False without a pool.</summary>
    protected bool InitObjectUI(ObjectUIType type, float yOffset)
    {
        mObjectUI ??= VZObjectUIPoolManager.GetUI(type);
        (mYOffset, mActiveNextFrame) = (yOffset, true);
        return mObjectUI != null;
    }

    /// <summary>As <see cref="InitObjectUI"/> for a hint of the home village. False too when it is up already.</summary>
    protected bool InitHint(ObjectUIType type, float yOffset)
    {
        if (!InHome || !AddUIHint() || !InitObjectUI(type, yOffset))
            return false;
        mActiveNextFrame = !VZSceneManager.Active!.createBuildingFromUI;
        return true;
    }

    protected SceneObject Part(string path) => mObjectUI!.ui.FindChild(path)!;

    protected T Part<T>(string path)
        where T : class => Part(path).Get<T>()!;

    protected bool IsShowing<T>()
        where T : QVObjectUI => Get<T>() is { active: true };

    protected virtual void UpdateWorldPos() => mPos = Object.Position + new Vector3(0, mYOffset, 0);

    /// <summary>Runs each frame in which a display object is held, after it has been placed.</summary>
    protected virtual void Refresh(SceneObject display) { }

    // Late, so that it follows the camera and its owner in the same frame.
    protected sealed override void LateUpdate()
    {
        if (mObjectUI == null)
            return;
        Place();
        Refresh(mObjectUI.ui);
        if (!_shown && !_showNextFrame && RestsWhileHidden)
            Resting = true;
    }

    /// <summary>It goes out of sight with its owner, and comes back with it.</summary>
    protected override void OnDisable()
    {
        bool shown = active || mActiveNextFrame;
        Hide();
        mActiveNextFrame = shown;
    }

    protected override void OnDestroy() => Clear();

    private void Place()
    {
        if (mActiveNextFrame)
            Show();
        // Without pictures a widget that is only seen has nothing to do, and asking that first spares reading its
        // display object, which costs the headless step more than the rest of this.
        if (OnlySeen && !Runtime.HasGraphics || !active || QVCamera.instance.OrNull() is not { } view)
            return;
        (Vector2 place, Vector3 scale) = PlaceOnScreen(view);
        place.Y += StepAside(view);
        if (Reach > 0 && uiHintList?.Contains(this) == true)
            place.Y += HintLift(view);
        mObjectUI!.ui.LocalPosition = new Vector3(place, 0);
        mObjectUI.ui.LocalScale = scale;
    }

    private (Vector2 Place, Vector3 Scale) PlaceOnScreen(QVCamera view)
    {
        UpdateWorldPos();
        Vector3 pixel = view.camera.WorldToScreen(mPos);
        Vector2 fromCentre = new(pixel.X - Screen.Width / 2f, pixel.Y - Screen.Height / 2f);
        return (fromCentre * UIScreen.UnitsPerPixel, mObjectUI!.orginalScale * Scale * view.GetOrthographicSizeRatio());
    }

    /// <summary>
    /// How far the widgets of this owner move up or down together: down until the highest of them clears the bars
    /// along the top, or else up until the lowest of them clears those along the bottom.
    /// </summary>
    private float StepAside(QVCamera view)
    {
        float down = 0,
            up = 0;
        foreach (Component part in Object.Components)
        {
            if (part is not QVObjectUI { Reach: > 0, active: true } keeper)
                continue;
            (Vector2 place, Vector3 scale) = keeper.PlaceOnScreen(view);
            // Past the top of the screen it goes out of sight with its owner, rather than down over other ground.
            if (place.Y > UIScreen.Height / 2)
                continue;
            Vector2 spread = keeper.Spread * scale.Y;
            (float left, float right) = (place.X - spread.X, place.X + spread.X);
            down = MathF.Max(down, place.Y + keeper.Reach * scale.Y + BarGap - ScreenBars.Below(left, right));
            float over = ScreenBars.Above(left, right) + BarGap - (place.Y - spread.Y);
            up = MathF.Max(up, MathF.Min(over, keeper.Climb * scale.Y));
        }
        return down > 0 ? -down : up;
    }

    /// <summary>
    /// How far a hint climbs over the hints of the buildings in front of it. In a dense village the bubbles of
    /// neighbours would cover one another; the lowest on the screen stays and each one behind it climbs clear.
    /// </summary>
    private float HintLift(QVCamera view)
    {
        if (_liftedIn != Time.Frame)
        {
            _liftedIn = Time.Frame;
            HintLifts.Clear();
            // Worked out every frame, so into kept lists rather than queries that allocate.
            HintFaces.Clear();
            foreach (QVObjectUI hint in uiHintList!)
            {
                if (hint is not { Reach: > 0, active: true })
                    continue;
                (Vector2 place, Vector3 scale) = hint.PlaceOnScreen(view);
                place.Y += hint.StepAside(view);
                Vector2 spread = hint.Spread * scale.Y;
                var face = Extent.Between(place - spread, place + new Vector2(spread.X, hint.Reach * scale.Y));
                HintFaces.Add((hint, face, HintFaces.Count));
            }
            HintFaces.Sort(LowestFirst);
            HintsTaken.Clear();
            foreach ((QVObjectUI hint, Extent face, _) in HintFaces)
            {
                float lift = 0;
                // Each bubble it meets lifts it over that one for good, so this ends within as many steps.
                for (int i = 0; i < HintsTaken.Count; )
                    if (HintsTaken[i].Overlaps(Moved(face, lift)))
                        (lift, i) = (HintsTaken[i].Max.Y - face.Min.Y + HintGap, 0);
                    else
                        i++;
                HintsTaken.Add(Moved(face, lift));
                HintLifts[hint] = lift;
            }
        }
        return HintLifts.GetValueOrDefault(this);

        static Extent Moved(Extent face, float lift) =>
            new(face.Min + new Vector2(0, lift), face.Max + new Vector2(0, lift));
    }

    private void SetShown(bool shown)
    {
        _showNextFrame = false;
        if (shown)
            Resting = false;
        if (!shown && !_shown)
            return;
        _shown = shown;
        mObjectUI?.ui.OrNull()?.SetActive(shown);
    }
}
