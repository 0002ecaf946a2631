namespace Vantor.Buildings;

/// <summary>A widget above a map object. It sits on its owner, and borrows what is seen from a pool until it is cleared.</summary>
[AutoRecycle(nameof(Forget))]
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

    /// <summary>
    /// How far at most, at its own scale, such a widget climbs over the bars along the bottom; where they stand taller
    /// it goes under them with its building.
    /// </summary>
    protected virtual float Climb => float.PositiveInfinity;

    // Of the font size, which is a label's own unit.
    private const float LabelLeading = 0.1f;

    /// <summary>Whether it is a label over a fighter, which climbs clear of those of the fighters around it.</summary>
    protected virtual bool KeepsClearOfFighters => false;

    /// <summary>
    /// Whether, though no hint, it climbs clear of the hints around it as they do of one another, and of the labels
    /// over fighters, which stand as they are.
    /// </summary>
    protected virtual bool JoinsHints => false;

    /// <summary>Where such a label's text stands, around its point at its own scale; none while it shows nothing.</summary>
    protected virtual Extent? LabelFace => null;

    /// <summary>The text's face in the display object, whose parts neither turn nor scale it unevenly.</summary>
    protected Extent FaceOf(Label label)
    {
        // A line is taller than its letters; neighbours may share that much of it.
        Extent line = label.LocalBounds;
        Extent face = Extent.Around(line.Center, line.Size - new Vector2(0, 2 * LabelLeading));
        for (SceneObject? at = label.Object; at != null && at != mObjectUI?.ui; at = at.Parent)
        {
            (Vector2 offset, Vector2 scale) = (at.LocalPosition.XY(), at.LocalScale.XY());
            face = new(offset + face.Min * scale, offset + face.Max * scale);
        }
        return face;
    }

    private ObjectUI? mObjectUI;

    // The lowest on the screen first, then from the left; the list's order settles a tie.
    private static readonly WidgetCrowd Hints = new(
        (a, b) =>
            a.Extent.Min.Y != b.Extent.Min.Y ? a.Extent.Min.Y.CompareTo(b.Extent.Min.Y)
            : a.Extent.Min.X != b.Extent.Min.X ? a.Extent.Min.X.CompareTo(b.Extent.Min.X)
            : a.Order.CompareTo(b.Order)
    );

    // Labels over fighters, in the order they came up, so that two that cross keep which one stands over the other.
    private static readonly WidgetCrowd Fighters = new();
    private static readonly List<QVObjectUI> FighterLabels = [];

    // The shown widgets that join the hints.
    private static readonly List<QVObjectUI> HintJoiners = [];

    // Past the top of the screen a label goes out of sight with its fighter, rather than down over other ground.
    private static readonly Func<Extent, float> UnderTheBars = face =>
        face.Min.Y > UIScreen.Height / 2 ? float.PositiveInfinity : ScreenBars.Below(face.Min.X, face.Max.X) - BarGap;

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
        if (Reach > 0 && (JoinsHints || uiHintList?.Contains(this) == true))
            place.Y += HintLift(view);
        else if (KeepsClearOfFighters)
            place.Y += FighterLift(view);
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
            // Past an edge of the screen it goes out of sight with its owner, rather than over other ground or the
            // buttons along the bottom.
            if (MathF.Abs(place.Y) > UIScreen.Height / 2)
                continue;
            Vector2 spread = keeper.Spread * scale.Y;
            (float left, float right) = (place.X - spread.X, place.X + spread.X);
            down = MathF.Max(down, place.Y + keeper.Reach * scale.Y + BarGap - ScreenBars.Below(left, right));
            // One that cannot clear the bars within its climb stays with its building: part way up it would stand
            // off the building and still be hidden.
            float over = ScreenBars.Above(left, right) + BarGap - (place.Y - spread.Y);
            if (over <= keeper.Climb * scale.Y)
                up = MathF.Max(up, over);
        }
        return down > 0 ? -down : up;
    }

    /// <summary>
    /// How far a hint climbs over the hints of the buildings in front of it. In a dense village the bubbles of
    /// neighbours would cover one another; the lowest on the screen stays and each one behind it climbs clear.
    /// </summary>
    private float HintLift(QVCamera view)
    {
        if (Hints.Stale)
        {
            Hints.Begin();
            foreach (QVObjectUI hint in uiHintList ?? [])
                AddHint(hint);
            foreach (QVObjectUI joiner in HintJoiners)
                AddHint(joiner);
            foreach (QVObjectUI label in FighterLabels)
                if (label.active && label.LabelFace is { } face)
                {
                    (Vector2 place, Vector3 scale) = label.PlaceOnScreen(view);
                    place.Y += label.StepAside(view) + label.FighterLift(view);
                    Hints.Hold(new(place + face.Min * scale.Y, place + face.Max * scale.Y));
                }
            Hints.Settle();
        }
        return Hints.LiftOf(this);

        void AddHint(QVObjectUI hint)
        {
            if (hint is not { Reach: > 0, active: true })
                return;
            (Vector2 place, Vector3 scale) = hint.PlaceOnScreen(view);
            place.Y += hint.StepAside(view);
            Vector2 spread = hint.Spread * scale.Y;
            Hints.Add(hint, Extent.Between(place - spread, place + new Vector2(spread.X, hint.Reach * scale.Y)));
        }
    }

    /// <summary>How far a label over a fighter climbs over those of the fighters it stands among.</summary>
    private float FighterLift(QVCamera view)
    {
        if (Fighters.Stale)
        {
            Fighters.Begin();
            foreach (QVObjectUI label in FighterLabels)
            {
                if (!label.active || label.LabelFace is not { } face)
                    continue;
                (Vector2 place, Vector3 scale) = label.PlaceOnScreen(view);
                place.Y += label.StepAside(view);
                Fighters.Add(label, new(place + face.Min * scale.Y, place + face.Max * scale.Y));
            }
            Fighters.Settle(UnderTheBars);
        }
        return Fighters.LiftOf(this);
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
        if (KeepsClearOfFighters || JoinsHints)
        {
            var list = JoinsHints ? HintJoiners : FighterLabels;
            list.Remove(this);
            if (shown)
                list.Add(this);
        }
    }

    private static void Forget() => FighterLabels.Clear();
}
