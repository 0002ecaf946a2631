/*
 * Shows the action buttons round a castle tapped on the war map and carries out the one that is
 * pressed. OpenOrCreate closes the open ring, takes a closed one from the static list or makes one
 * from the template, then opens it and shifts it clear of the map's controls. Opening calls Init
 * on each button, which shows, greys or hides itself by the castle's side and the war's step; only
 * then are the shown ones spread round the circle. Close cuts the buttons off from the castle at
 * once, while Update shrinks the ring and marks it reusable at the end.
 */
using System.Globalization;

namespace Vantor.Wars;

/// <summary>The ring of operations that opens on a tapped castle. Rings are kept and reused.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class EWCityOperationManager : Component
{
    /// <summary>
    /// Wake and OnDestroy keep this list, so it also holds closed and shrinking rings, and can hold
    /// the template, which OpenOrCreate has to pass over.
    /// </summary>
    public static readonly List<EWCityOperationManager> sListOperationManagers = [];

    private const float CloseSeconds = 0.15f;

    // Far enough out that a button's caption, under it, clears the castle's name.
    public float m_Radius = 100;
    /// <summary>
    /// Stays false while the ring shrinks, though mOwner is already null by then; in that state it
    /// can be neither reused nor closed again.
    /// </summary>
    public bool mIsClosed = true;
    public EWCity? mOwner;

    private EWCityOperationButton[] _buttons = [];
    /// <summary>
    /// Seconds of shrinking left; negative means that no shrink is running.
    /// </summary>
    private float _closing = -1;

    /// <param name="controls">The map's own buttons, which the ring keeps clear of.</param>
    public static void OpenOrCreate(
        EWCity city,
        EWCityOperationManager template,
        SceneObject container,
        IEnumerable<SceneObject> controls
    )
    {
        CloseAll();
        sListOperationManagers.RemoveAll(ring => !ring.Alive());
        // A ring that CloseAll has just set shrinking still counts as open, so a quick second tap
        // gets another ring and not one about to vanish.
        EWCityOperationManager ring =
            sListOperationManagers.Find(it => it.mIsClosed && it != template)
            ?? WyxUIUtility.CreateInstance(template, container);
        ring.Object.Name = "Ring";
        ring.Open(city);
        // Measures the shown buttons where Open has put them, so it has to come after Open.
        ring.KeepClearOf(controls);
    }

    public static void CloseAll()
    {
        foreach (EWCityOperationManager ring in sListOperationManagers.ToArray())
            if (ring.Alive() && !ring.mIsClosed)
                ring.Close();
    }

    public void Open(EWCity city)
    {
        Object.SetActive(true);
        // A castle at the screen's edge keeps its ring on the screen.
        Vector3 at = city.Object.LocalPosition;
        // With a width of 1000 and a radius of 100 the reach is 360, so a castle at 450 gets its
        // ring at 360. Math.Clamp throws on a negative reach, so at that radius the screen must be
        // at least 280 wide.
        float reach = UIScreen.Width / 2 - m_Radius - 40;
        Object.LocalPosition = at with { X = Math.Clamp(at.X, -reach, reach) };
        // Init decides which buttons are active and Reposition counts the active ones, so this
        // loop goes first.
        foreach (EWCityOperationButton button in _buttons)
            button.Init(city);
        Reposition();
        // A reused ring still has the tiny scale at which its shrink ended.
        Object.LocalScale = Vector3.One;
        _closing = -1;
        (mOwner, mIsClosed) = (city, false);
    }

    public void Reposition()
    {
        var shown = _buttons.Where(button => button.Object.ActiveSelf).ToList();
        // Two buttons lie right and left, at 0 and 180 degrees; a single one sits on top, at 90.
        // Attack shows only in FightMode and SendSoldier only in ViewMode, so these kinds never
        // show all three at once.
        float angle = shown.Count == 2 ? 0 : 90;
        foreach (EWCityOperationButton button in shown)
        {
            float radians = angle * MathF.PI / 180;
            button.Object.LocalPosition = new(MathF.Cos(radians) * m_Radius, MathF.Sin(radians) * m_Radius, 0);
            angle += 360f / shown.Count;
        }
    }

    /// <summary>Moves the ring sideways, towards the middle, until none of its buttons lies under those controls.</summary>
    public void KeepClearOf(IEnumerable<SceneObject> controls)
    {
        var faces = controls.Where(control => control.ActiveInTree).Select(Face).ToList();
        float scale = Object.Parent!.Matrix.M11;
        // A move can push a button under another control, so the buttons are measured again on
        // each pass; after four moves the ring stays where it is, clear or not.
        for (int tries = 0; tries < 4; tries++)
        {
            float shift = 0;
            // A control whose centre lies further right pushes the ring left, any other pushes it
            // right. A button spanning 50 to 112 under a control that begins at 100 gives 100 -
            // 112 = -12. If several overlap, the last one found decides this pass.
            foreach (
                var own in _buttons.Where(button => button.Object.ActiveSelf).Select(button => Face(button.Button))
            )
            foreach (var face in faces.Where(face => face.Overlaps(own)))
                shift = face.Center.X > own.Center.X ? face.Min.X - own.Max.X : face.Max.X - own.Min.X;
            if (shift == 0)
                return;
            // One unit beyond the overlap leaves a gap, and the division turns the shift into the
            // parent's units: -12 becomes -13, which is -26 at a scale of 0.5.
            Object.LocalPosition += new Vector3((shift + MathF.Sign(shift)) / scale, 0, 0);
        }
    }

    /// <summary>
    /// An item without a box collider counts as the point at its origin.
    /// </summary>
    private static Extent Face(SceneObject item) =>
        item.Get<BoxCollider>() is { } box
            ? Extent.Around(box.Center.XY(), box.Size.XY()).Transform(item.Matrix)
            : Extent.Around(Vector2.Zero, Vector2.Zero).Transform(item.Matrix);

    /// <summary>The ring shrinks away; it counts as closed only once it has gone.</summary>
    public void Close()
    {
        // No owner means closed or already shrinking, so a repeated call does not start the shrink
        // again.
        if (mOwner == null)
            return;
        foreach (EWCityOperationButton button in _buttons)
        {
            // The scout button goes by mEnabled, the other two by mCity, so both have to be
            // cleared.
            button.Disable();
            // A shrinking ring answers no more taps.
            button.mCity = null;
        }
        _closing = CloseSeconds;
        mOwner = null;
    }

    protected override void Wake() => sListOperationManagers.Add(this);

    protected override void OnDestroy() => sListOperationManagers.Remove(this);

    protected override void Update()
    {
        if (_closing < 0)
            return;
        _closing -= Time.Delta;
        // With 0.075 seconds left the scale is 0.5; the floor keeps the last frame, which can
        // overshoot, from a zero or negative scale.
        Object.LocalScale = Vector3.One * Math.Max(0.01f, _closing / CloseSeconds);
        if (_closing > 0)
            return;
        _closing = -1;
        OnTweenFinished();
    }

    private void OnTweenFinished()
    {
        Object.SetActive(false);
        mIsClosed = true;
    }

    internal static EWCityOperationManager AddTemplate(SceneObject parent)
    {
        SceneObject root = parent.AddGroup("RingTemplate");
        var ring = root.Add<EWCityOperationManager>();
        // Reposition hands out angles in this order, so the earlier of two shown buttons is the
        // one on the right.
        ring._buttons =
        [
            EWCityOperationButton.Add<EWCityOperationButtonAttack>(root, "Attack", "swords", Tint.Red),
            EWCityOperationButton.Add<EWCityOperationButtonScout>(root, "Scout", "eye", Tint.Blue),
            EWCityOperationButton.Add<EWCityOperationButtonSendSoldier>(root, "SendSoldier", "helmet", Tint.Green),
        ];
        root.SetActive(false);
        return ring;
    }

    private static void Forget() => sListOperationManagers.Clear();
}

/// <summary>One button of the ring; each kind decides whether it shows for a castle.</summary>
public abstract class EWCityOperationButton : Component
{
    public UILabelEx m_Tip = null!;
    public EWCity? mCity;
    public bool mEnabled;

    private ThemeButton _button = null!;

    public SceneObject Button => _button.Object;

    protected static EWCityManager? Map => EWCityManager.instance.OrNull();

    protected static EmpireWarData? War => EWCityManager.Data;

    public virtual void Enable() => (_button.Greyed, mEnabled) = (false, true);

    public virtual void Disable() => (_button.Greyed, mEnabled) = (true, false);

    public abstract void OnClick();

    /// <summary>
    /// Overrides call this first: it undoes the hiding and the tip that an earlier castle left on a
    /// reused ring, and they then hide or grey the button afresh.
    /// </summary>
    public virtual void Init(EWCity city)
    {
        Object.SetActive(true);
        mCity = city;
        m_Tip.Text = "";
    }

    /// <summary>Makes the castle's owner the opponent, whose guild is the side the castle stands on.</summary>
    protected static void FaceOwner(EWCityData castle, EmpireWarUnion side)
    {
        PlayerData opponent = VZPlayerManager.instance.Opponent;
        opponent.GUID = castle.playerID.ToString(CultureInfo.InvariantCulture);
        opponent.InitNickName(castle.playerName);
        opponent.CurLogo = (QVObjectID)castle.logoID;
        VZGuildManager.SetGuildInfo(
            opponent,
            new JsonObject
            {
                ["union_id"] = side.unionID,
                ["name"] = side.unionName,
                ["flag"] = side.unionIcon,
            }
        );
    }

    internal static T Add<T>(SceneObject ring, string name, string icon, Tint tint)
        where T : EWCityOperationButton, new()
    {
        SceneObject group = ring.AddGroup(name);
        var button = group.Add<T>();
        button._button = group.AddRoundButton("Button", icon, (0, 0, 62, 64), () => button.OnClick(), tint);
        button.m_Tip = group.AddText("Tip", "", (0, -38, 120, 22), Theme.Tiny);
        return button;
    }
}

/// <summary>Raids an enemy castle during the fight.</summary>
public sealed class EWCityOperationButtonAttack : EWCityOperationButton
{
    public float tmpTime;

    public override void Init(EWCity city)
    {
        base.Init(city);
        // Without war data the step is null, which differs from FightMode, so the button is hidden
        // then too.
        if (city.IsMine || city.mCityData.beAttacked >= 0 || War?.mCurrentStep != EmpireWarStep.FightMode)
        {
            Object.SetActive(false);
            return;
        }
        if (QVGlobal.ServerTimeStamp < city.mCityData.beAttacked || VZPlayerManager.instance.EWleftAttackTimes <= 0)
            Disable();
        else
            Enable();
    }

    public override void OnClick()
    {
        if (mCity is not { } city || Map is not { } map)
            return;
        // OnClick does not look at mEnabled; it counts again, so a tap that arrives with no
        // attacks left is answered with the reason.
        if (VZPlayerManager.instance.EWleftAttackTimes <= 0)
        {
            PopupTips.PushRed(L.CW_EWStartError04);
            return;
        }
        VZPlayerManager.ReadyToBattle(ready =>
        {
            if (!ready)
                return;
            // The city and map are held in locals, so the confirmation still has them after a
            // closing ring has set mCity to null.
            map.SelectCity(null);
            DialogUI.InitComplexR(ok => Attack(ok, city, map), L.IBT_BossBattleTips);
        });
    }

    private static void Attack(bool ok, EWCity city, EWCityManager map)
    {
        // A confirmation left waiting under another box can be answered after a raid has begun; only the war map's
        // own, still standing, may start one.
        if (!ok || QVGameManager.instance.isBtnLock || !map.Alive() || VZSceneManager.Active is VZBattleSceneManager)
            return;
        FaceOwner(city.mCityData, map.mEmpireWarData.enemyUnion);
        EWCityManager.ReturnHereFromVillage();
        QVGameManager.instance.GotoEmpireBattle();
    }
}

/// <summary>Visits a castle with its garrison.</summary>
public sealed class EWCityOperationButtonScout : EWCityOperationButton
{
    public override void Init(EWCity city)
    {
        base.Init(city);
        if (city.IsOwn)
        {
            Disable();
            Object.SetActive(false);
        }
        else
            Enable();
    }

    public override void OnClick()
    {
        if (!mEnabled || Map is not { } map)
            return;
        // Stops a second tap from starting another fade; Init enables the button again for the
        // next castle.
        Disable();
        CloudFadeUI.FadeIn(() =>
        {
            // The selection is read when the fade calls back, not at the tap; if none is left, the
            // clouds fade out and nothing is visited.
            if (map.mSelectedCity is not { } city)
            {
                CloudFadeUI.instance.FadeOut();
                return;
            }
            EWCityData castle = city.mCityData;
            // Castles of either side can be scouted, so the side comes from the castle, not from
            // enemyUnion as in a raid.
            FaceOwner(castle, city.mUnion);
            BattleChooseUI.instance.OrNull()?.OnCloseClick();
            EWCityManager.ReturnHereFromVillage();
            VZGameManager.instance.BuildToFriend(
                castle.playerID.ToString(CultureInfo.InvariantCulture),
                (int)VisitKind.EmpireWar
            );
        });
    }
}

/// <summary>Opens the garrison: to send troops to a mate's castle, or to take them out of one's own.</summary>
public sealed class EWCityOperationButtonSendSoldier : EWCityOperationButton
{
    public override void Init(EWCity city)
    {
        base.Init(city);
        Enable();
        if (War?.mCurrentStep != EmpireWarStep.ViewMode || !city.IsMine)
        {
            Object.SetActive(false);
            return;
        }
        m_Tip.Text = city.IsOwn ? L.CW_EWOpEdit : L.CW_OP_REINFORCE;
    }

    public override void OnClick()
    {
        // The step is checked again because the war may have left ViewMode since the ring opened.
        if (mCity is not { } city || Map is not { } map || War?.mCurrentStep != EmpireWarStep.ViewMode)
            return;
        map.OpenSendSoliderPanel(city.mCityData, deleteMode: city.IsOwn);
    }
}
