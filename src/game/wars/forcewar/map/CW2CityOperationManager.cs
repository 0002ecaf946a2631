/*
 * Keeps a pool of button rings and opens one around the selected city. OpenOrCreate closes what is
 * open, takes a ring from Registry whose closing has ended or builds a new one, and Open lets each
 * button decide whether it shows before Spread places the visible ones. Close starts a shrinking
 * tween, and only the tween's end hides the ring and frees it for reuse, so after a quick change
 * of city one ring can shrink while another grows.
 */
namespace Vantor.Wars;

/// <summary>The ring of operation buttons around a selected city. Rings are kept and reused once closed.</summary>
[AutoRecycle]
public sealed class CW2CityOperationManager : Component
{
    private const float CaptionOffset = 40;
    private static readonly List<CW2CityOperationManager> Registry = [];

    public float m_Radius = 80;
    /// <summary>
    /// Turns true at the end of the shrinking, not at Close: in between mOwner is null and this
    /// still false, which keeps the ring from being reused too early.
    /// </summary>
    public bool mIsClosed = true;
    public CW2City? mOwner;
    private CW2CityOperationButton[] _buttons = [];
    private TweenScale _tween = null!;

    public static IReadOnlyList<CW2CityOperationManager> All => Registry;

    /// <summary>
    /// Only forgets the rings; it neither closes nor destroys them.
    /// </summary>
    public static void Clear() => Registry.Clear();

    public static CW2CityOperationManager OpenOrCreate(CW2City city, SceneObject parent)
    {
        CloseAll();
        var ring = Registry.Find(r => r.Alive() && r.mIsClosed) ?? Create(parent);
        ring.Open(city);
        return ring;
    }

    public static void CloseAll()
    {
        foreach (var ring in Registry.ToArray())
            if (ring.Alive() && !ring.mIsClosed)
                ring.Close();
    }

    private static CW2CityOperationManager Create(SceneObject parent)
    {
        var root = parent.AddGroup("OperationRing");
        var ring = root.Add<CW2CityOperationManager>();
        CW2CityOperationButton.Add<CW2CityOperationButtonAttack>(
            root,
            "Attack",
            "swords",
            nameof(L.CW_OP_ATTACK),
            Tint.Red
        );
        CW2CityOperationButton.Add<CW2CityOperationButtonDefence>(
            root,
            "Defence",
            "shield",
            nameof(L.CW_OP_DEFENCE),
            Tint.Blue
        );
        CW2CityOperationButton.Add<CW2CityOperationButtonGlider>(
            root,
            "Glider",
            "wing",
            nameof(L.CW_OP_GLIDER),
            Tint.Teal
        );
        CW2CityOperationButton.Add<CW2CityOperationButtonWalk>(root, "Walk", "boot", nameof(L.CW_OP_WALK), Tint.Green);
        // Has to come after the buttons are added, since it gathers them from the children; their
        // order there is also their order round the circle.
        ring.Collect();
        return ring;
    }

    private void Collect()
    {
        _buttons =
        [
            .. Object.Children.Select(child => child.Get<CW2CityOperationButton>()).OfType<CW2CityOperationButton>(),
        ];
        _tween = Object.GetOrAdd<TweenScale>();
        (_tween.From, _tween.To, _tween.Duration) = (Vector3.One, new Vector3(0.2f, 0.2f, 1), 0.15f);
        _tween.Enabled = false;
        Object.SetActive(false);
    }

    protected override void Wake() => Registry.Add(this);

    protected override void OnDestroy() => Registry.Remove(this);

    public void Open(CW2City city)
    {
        Object.SetActive(true);
        Object.LocalPosition = city.Object.LocalPosition + new Vector3(0, 0, -1);
        foreach (var button in _buttons)
            button.Init(city);
        // Needs the Init calls above, as it places only the buttons they left active.
        Spread();
        // A reused ring still carries the handler set by Close, which would hide it again once it
        // had grown. The tween is defined from full size down to 0.2, so opening plays it
        // backward.
        _tween.Finished = null;
        _tween.Restart(forward: false);
        mOwner = city;
        mIsClosed = false;
        CW2CityManager.Current?.m_MiniMapPanel.SetMiniMapEvent(city.CityId);
    }

    /// <summary>
    /// The visible buttons on a circle: one at the left and two at left and right, clear of the avatar standing over
    /// the city, otherwise starting at the top. A caption goes on the outer side, off the city's own icons.
    /// </summary>
    public void Spread()
    {
        var shown = _buttons.Where(b => b.Object.ActiveSelf).ToArray();
        float angle = shown.Length switch
        {
            1 => MathF.PI,
            2 => 0,
            _ => MathF.PI / 2,
        };
        foreach (var button in shown)
        {
            float y = m_Radius * MathF.Sin(angle);
            button.Object.LocalPosition = new Vector3(m_Radius * MathF.Cos(angle), y, 0);
            // Compares with 1 rather than 0 because rounding can leave y a hair off 0. Two buttons
            // stand at the angles 0 and π, so with a radius of 80 x is 80 and -80, y is about 0,
            // and both captions go below.
            if (button.Object.FindChild("Caption") is { } caption)
                caption.LocalPosition = new Vector3(0, y > 1 ? CaptionOffset : -CaptionOffset, 0);
            angle += 2 * MathF.PI / shown.Length;
        }
    }

    public void Close()
    {
        // A second Close during the shrinking ends here. SelectCity causes one, as it calls
        // CloseAll itself before OpenOrCreate does so again.
        if (mOwner == null)
            return;
        CW2CityManager.Current?.m_MiniMapPanel.CloseMiniMapEvent(mOwner.CityId);
        foreach (var button in _buttons)
            button.Disable();
        _tween.Finished = _ => OnTweenFinished();
        _tween.Restart(forward: true);
        mOwner = null;
    }

    private void OnTweenFinished()
    {
        Object.SetActive(false);
        mIsClosed = true;
    }
}
