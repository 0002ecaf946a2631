namespace Vantor.Events;

/// <summary>
/// The dice race's board: a world of its own on its own layer, seen by its own camera while the village's is off.
/// Racers are display copies that walk the looped track step by step to where the server says they stand.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class Monopoly : Component
{
    /// <summary>The layer of the board and its racers, which no other camera draws.</summary>
    public const int Layer = VZSceneManager.DisplayLayer;
    public const string RedDie = ItemCodes.RedDie;
    public const string BlackDie = ItemCodes.BlackDie;
    private const float RacerScale = 0.5f;
    private const float LaneOffset = 0.2f;
    private const float DiceSeconds = 3;
    private const float MoveDelay = 2;
    private const float MinZoom = 0.5f,
        MaxZoom = 2;

    public SceneObject modelRoot = null!;
    public float moveSpeed = 1;
    public List<Vector2> points = [];
    public RaceDie modelDice = null!;
    public Camera mainCamera = null!;
    public SpriteRenderer mainRenderer = null!;
    public string efxForward = "Effect/RaceForward";
    public string efxBack = "Effect/RaceBack";

    private readonly Dictionary<QVObjectID, _UnitData> _units = [];
    private float _diceStartTime;

    public static Monopoly? Current { get; private set; }

    private static void Forget() => Current = null;

    /// <summary>Where the server puts a racer: its kind and its steps from the start, negative behind it.</summary>
    public readonly record struct UnitData(QVObjectID id, int position)
    {
        /// <summary>The lap the racer is on: 0 at or behind the start, then 1 for the first lap.</summary>
        public int GetScore(Monopoly? board) => GetScore(board?.points.Count ?? 0);

        public int GetScore(int steps)
        {
            if (steps == 0)
                return 0;
            int laps = position / steps;
            return position <= 0 ? laps : laps + 1;
        }
    }

    /// <summary>A racer on the board. Rolls count from <see cref="pointTo"/>, not from where the model stands.</summary>
    public sealed partial class _UnitData
    {
        public SceneObject avatar = null!;
        public AnimControl? anim;
        public int point;
        public int pointTo;
        public float moveT;
        public int offsetIndex;
    }

    public IReadOnlyDictionary<QVObjectID, _UnitData> Units => _units;

    /// <summary>The full-screen board, in place of the village's view.</summary>
    public static Monopoly Create()
    {
        SetOtherUI(false);
        VZMusicManager.instance?.PlayBGM(BGMIndex.BGM_MONOPOLY);
        var board = Resources.Require<Template>("UI/Prefab/Monopoly").Create(null).Get<Monopoly>()!;
        board.Object.Name = "Monopoly";
        board.Object.Position = Vector3.Zero;
        board.FitView(Screen.Width, Screen.Height);
        return Current = board;
    }

    /// <summary>Turns the village's camera, its input, its screen and what hangs over its buildings on or off.</summary>
    public static void SetOtherUI(bool enable)
    {
        if (QVCamera.instance.OrNull() is { } rig)
        {
            rig.camera.Enabled = enable;
            rig.enableInput = enable;
        }
        if (VZGameManager.instance.OrNull() is { } game)
            foreach (
                var screen in (SceneObject?[])
                    [game.buildUI.OrNull()?.Object, game.commomUI.OrNull()?.Object, game.ChatUI]
            )
                screen.OrNull()?.SetActive(enable);
        UIRoots.ObjectUI.OrNull()?.SetActive(enable);
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
        SetOtherUI(true);
        VZMusicManager.instance?.PlayBGM(BGMIndex.BGM_BUILD);
    }

    /// <summary>Places the racers, in the server's order, which sets their lanes. A kind without a model is left out.</summary>
    public void Init(IReadOnlyList<UnitData> list)
    {
        var me = VZPlayerManager.Me;
        for (int i = 0; i < list.Count; i++)
        {
            var (id, position) = list[i];
            if (_units.ContainsKey(id) || !IsRacer(id))
                continue;
            int level = id.IsHero() ? me.heroDict.GetValueOrDefault(id)?.level ?? 1 : me.GetSoldierLevel(id);
            if (VZSceneManager.Active?.OnCreate(id, Math.Max(1, level)) is not { } model)
                continue;
            model.SetLayerInTree(Layer);
            model.SetParent(modelRoot, keepWorld: false);
            model.LocalScale = new Vector3(RacerScale);
            model.Get<Hero>()?.PutOnUI();
            var unit = new _UnitData
            {
                avatar = model,
                anim = model.GetInChildren<AnimControl>(),
                point = position,
                pointTo = position,
                offsetIndex = i,
            };
            _units[id] = unit;
            SetTransform(unit, position, position + 1, 0);
            unit.anim?.ActionChange(AnimationType.Idle, true);
        }
    }

    /// <summary>Whether the kind is one that can race: a troop or a hero with a model.</summary>
    public static bool IsRacer(QVObjectID id) =>
        (id.IsTroop() || id.IsHero()) && VZSceneManager.Active?.GetPrefab(id) is not null;

    /// <summary>Sends a racer walking to a step, with the effect of the way it was pushed.</summary>
    public void UpdateUnit(QVObjectID id, int position)
    {
        if (!_units.TryGetValue(id, out var unit) || position == unit.pointTo)
            return;
        unit.pointTo = position;
        if (position == unit.point)
            return;
        bool forward = position > unit.point;
        var effect = Resources.LoadOrWarn<Template>(forward ? efxForward : efxBack)?.Create(unit.avatar.Parent);
        if (effect != null)
        {
            effect.SetLayerInTree(Layer);
            effect.LocalPosition = unit.avatar.LocalPosition;
        }
        if (forward)
            VZMusicManager.instance?.PlayPutSE(id);
    }

    protected override void Update()
    {
        foreach (var unit in _units.Values)
            Walk(unit, Time.Delta);
        if (_diceStartTime > 0 && Time.Now - _diceStartTime >= DiceSeconds)
        {
            modelDice.Object.SetActive(false);
            _diceStartTime = 0;
        }
    }

    private void Walk(_UnitData unit, float delta)
    {
        if (unit.point == unit.pointTo)
            return;
        // The clip and the facing change only at a step, so that a walking frame makes no garbage.
        bool setOff = unit.moveT == 0;
        unit.moveT += delta * moveSpeed;
        int next = unit.pointTo > unit.point ? unit.point + 1 : unit.point - 1;
        SetTransform(unit, unit.point, next, Math.Min(unit.moveT, 1), turn: setOff);
        if (setOff)
            unit.anim?.ActionChange(AnimationType.Walk);
        if (unit.moveT < 1)
            return;
        unit.point = next;
        unit.moveT = unit.point == unit.pointTo ? 0 : unit.moveT - 1;
        if (unit.point == unit.pointTo)
            unit.anim?.ActionChange(AnimationType.Idle);
        else
            SetTransform(
                unit,
                unit.point,
                unit.pointTo > unit.point ? unit.point + 1 : unit.point - 1,
                unit.moveT,
                turn: true
            );
    }

    /// <summary>Stands a racer between two steps, in the lane of its index, facing the way it goes.</summary>
    private void SetTransform(_UnitData unit, int current, int next, float t, bool turn = true)
    {
        int n = points.Count;
        if (n == 0)
            return;
        var a = points[QVUtility.PositiveMod(current, n)];
        var d = points[QVUtility.PositiveMod(next, n)] - a;
        var at = a + t * d;
        float dx = (unit.offsetIndex & 1) != 0 ? LaneOffset : -LaneOffset;
        float dz = (unit.offsetIndex & 2) != 0 ? LaneOffset : -LaneOffset;
        unit.avatar.LocalPosition = new Vector3(at.X + dx, 0.02f, at.Y + dz);
        if (turn && d != Vector2.Zero)
            unit.anim?.DirectChange(new Vector3(d.X, 0, d.Y));
    }

    /// <summary>Throws the die to land on a face in its colour; false, with nothing shown, for a face that is no face.</summary>
    public bool PlayDiceAnimation(int number, bool isRed)
    {
        if (number is < 1 or > 6)
            return false;
        modelDice.Object.SetActive(true);
        modelDice.Throw(number, isRed);
        _diceStartTime = Math.Max(Time.Now, 1e-3f);
        VZMusicManager.instance?.PlaySE("20-GainFood");
        return true;
    }

    /// <summary>Asks the server to roll; the window is unlocked when the racer has moved, or at once on a failure.</summary>
    public void TryRollDice(QVObjectID id, bool isRedDice)
    {
        ProcessingMask.Show();
        _ = new RollDice(
            id,
            isRedDice,
            (racer, red, dice, vote) =>
            {
                ProcessingMask.Hide();
                RollDiceCallBack(racer, red, dice, vote);
            },
            code =>
            {
                ProcessingMask.Hide();
                MonopolyUI.Unlock();
                ReplyTips.Failure(
                    code == RollDice.NoDie ? L.ITEM_BoxGetItemIDNotExit : $"{L.ITEM_NotGoodTime} {-code}"
                );
            }
        );
    }

    public void RollDiceCallBack(QVObjectID id, bool red, int dice, int vote)
    {
        if (!this.Alive())
            return;
        PlayDiceAnimation(dice, red);
        if (!_units.TryGetValue(id, out var unit))
        {
            MonopolyUI.Unlock();
            return;
        }
        int target = unit.pointTo + (red ? dice : -dice);
        After(
            MoveDelay,
            () =>
            {
                UpdateUnit(id, target);
                MonopolyUI.Unlock();
            }
        );
        OnVoted(unit, vote);
        MonopolyUI.instanceIfOpen?.RollDiceCallBack(id, red ? dice : -dice);
    }

    /// <summary>The player's own row in the racer's leaderboard takes the new score.</summary>
    partial void OnVoted(_UnitData unit, int vote);

    public static int CompareUnitData(UnitData a, UnitData b) => b.position.CompareTo(a.position);

    public void MoveCamera(float dx, float dy)
    {
        var pan = modelRoot.Parent!;
        pan.Position += new Vector3(dx, 0, dy);
        KeepInView();
    }

    public float Zoom => modelRoot.Parent!.LocalScale.X;

    /// <summary>The height of the track's lowest edge on the screen, as a share of the screen's height from its bottom.</summary>
    public float TrackFloor()
    {
        var front = RaceBoardArt.OuterFront;
        return mainCamera.WorldToScreen(modelRoot.TransformPoint(new(front.X, 0, front.Y))).Y / Screen.Height;
    }

    /// <summary>A move on the screen, in interface units, as the move on the ground under it, in x and z.</summary>
    public Vector2 ScreenToGround(Vector2 delta)
    {
        float perUnit = 2 * mainCamera.Size / UIScreen.Height;
        var across = delta.X * perUnit;
        var along = delta.Y * perUnit * MathF.Sqrt(2);
        return (new Vector2(1, 1) * across + new Vector2(-1, 1) * along) / MathF.Sqrt(2);
    }

    public void ZoomCamera(float zoom)
    {
        modelRoot.Parent!.LocalScale = new Vector3(Math.Clamp(zoom, MinZoom, MaxZoom));
        KeepInView();
    }

    /// <summary>Pulls the board back so that it fills the view where it can, or stays whole within it where it cannot.</summary>
    private void KeepInView()
    {
        var bounds = mainRenderer.Object;
        float half = bounds.WorldScale.X / 2;
        var centre = bounds.Position;
        Vector3[] corners =
        [
            centre + new Vector3(-half, 0, -half),
            centre + new Vector3(half, 0, -half),
            centre + new Vector3(-half, 0, half),
            centre + new Vector3(half, 0, half),
            centre + new Vector3(0, 2, 0),
        ];
        var (width, height) = ((float)Screen.Width, (float)Screen.Height);
        var projected = corners.Select(corner => mainCamera.WorldToScreen(corner)).ToArray();
        var min = new Vector2(projected.Min(p => p.X) / width, projected.Min(p => p.Y) / height);
        var max = new Vector2(projected.Max(p => p.X) / width, projected.Max(p => p.Y) / height);
        var fix = new Vector2(Correction(min.X, max.X), Correction(min.Y, max.Y));
        if (fix.LengthSquared() < 1e-10f)
            return;
        var origin = mainCamera.WorldToScreen(Vector3.Zero);
        var unit = mainCamera.WorldToScreen(new Vector3(1, 0, 1)) - origin;
        var perUnit = new Vector2(Math.Abs(unit.X) / width, Math.Abs(unit.Y) / height);
        var move = new Vector2(perUnit.X > 1e-6f ? fix.X / perUnit.X : 0, perUnit.Y > 1e-6f ? fix.Y / perUnit.Y : 0);
        // Screen right is world (1, 0, 1) and screen up world (-1, 0, 1), each over the root of two.
        var world = (new Vector3(1, 0, 1) * move.X + new Vector3(-1, 0, 1) * move.Y) / MathF.Sqrt(2);
        modelRoot.Parent!.Position += world;
    }

    private static float Correction(float c, float d) =>
        (c >= 0 && d <= 1) || (c < 0 && d >= 1) ? 0
        : c < 0 ? (c + 1 - d >= 0 ? -c : 1 - d)
        : c + 1 - d < 0 ? -c
        : 1 - d;
}
