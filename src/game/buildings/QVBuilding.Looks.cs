/*
 * Binds the building's scene parts and turns its state into what is seen. Wake looks the parts up
 * by name and leaves null for those it does not find, so later calls skip them. Setting
 * operateState runs UpdateOperateState, which switches the plane, plate and arrows, informs the
 * flicker and sets the height. Sizes come from the footprint and collider fields, which must be
 * read from the predefined data before the art is fitted.
 */
namespace Vantor.Buildings;

// The art's parts, and how they show the player's handling and an enemy's blows. Any part may be missing.
public partial class QVBuilding
{
    public const int PickLayer = 9;

    private const float HitFlashPause = 0.5f;
    private static readonly Color FreePlace = new(0, 1, 0, 1);
    private static readonly Color BlockedPlace = new(1, 0, 0, 1);

    protected SceneObject? buildingRoot;
    protected SceneObject? movePlane;
    protected SceneObject? moveArrows;
    protected SceneObject? buildingBG;

    /// <summary>The range disc of the kinds that have one.</summary>
    protected SceneObject? attackRanageBG;
    protected SceneObject? buildingCollider;

    private BuildingFlicker? _flicker;
    private double _hitFlashEnd;

    public ObjectAnim? anim { get; protected set; }

    public OperateState operateState
    {
        get;
        set
        {
            // Setting the same value again refreshes nothing; call UpdateOperateState directly
            // when something else it reads, such as canMove, has changed.
            if (field == value)
                return;
            field = value;
            UpdateOperateState();
        }
    }

    public bool inBuildHitEffect => Time.Now < _hitFlashEnd;

    /// <summary>
    /// Without a pick box the answer is false, so such a building cannot be hit by a ray.
    /// </summary>
    public bool IsHitBy(Ray ray) => buildingCollider?.Get<BoxCollider>()?.Intersect(ray, out _) == true;

    public void UpdateOperateState()
    {
        bool moved = operateState == OperateState.Moved;
        movePlane?.SetActive(moved);
        buildingBG?.SetActive(!moved);
        // A lone building keeps its arrows while dragged and after it is put down. A member of a
        // selected wall row does not, and a merely selected building shows them only at home and
        // if it can move.
        moveArrows?.SetActive(
            operateState switch
            {
                OperateState.Selected => InHome && canMove,
                OperateState.SelectedAfterMoved or OperateState.Moved => !volSelected,
                _ => false,
            }
        );
        _flicker?.Show(operateState);
        // Lifts a moved building slightly, 0.02 against 0.01, and leaves X and Z alone.
        Position = Position with { Y = moved ? yMoveOffset : yStaticOffset };
    }

    /// <summary>
    /// Reads the current level, so raise the level before calling this.
    /// </summary>
    public virtual void SetLevelUp() => anim?.SetLevel(level);

    public void SetBuildHitEffect()
    {
        // Blows during the pause neither repeat the effect nor extend it: one at 10.0 seconds
        // blocks others until 10.5.
        if (inBuildHitEffect)
            return;
        _hitFlashEnd = Time.Now + HitFlashPause;
        VZEffectManager.instance.EffectHitBuilding(Position);
    }

    public void FrozenEffect(float duration, Texture? tex = null)
    {
        if (buildingRoot != null)
            Object.GetOrAdd<FrozenEffect>().Play(buildingRoot, duration, tex);
    }

    protected override void Wake()
    {
        buildingRoot = Object.FindChild(BuildingLayout.RootName);
        movePlane = Object.FindChild(BuildingLayout.MovePlaneName);
        moveArrows = Object.FindChild(BuildingLayout.ArrowsName);
        buildingBG = Object.FindChild(BuildingLayout.PlateName);
        attackRanageBG = Object.FindChild(BuildingLayout.RangeName);
        anim = Object.GetInChildren<ObjectAnim>(includeInactive: true);
        _flicker = buildingRoot?.Get<BuildingFlicker>();
    }

    protected override void Start()
    {
        // The drill's buildings are moved about as the village's are.
        if (VZSceneManager.Active is VZLowLimitSceneManager or VZDefmodSceneManager)
            AddPickBox();
    }

    /// <summary>Sizes the range disc.</summary>
    protected void SetRange(float radius) => attackRanageBG?.LocalScale = new Vector3(2 * radius, 1, 2 * radius);

    protected void ShowRange() => attackRanageBG?.Get<RangeRing>()?.Show();

    /// <summary>
    /// Switches the disc off at once, whereas DisappearRange leaves it to the RangeRing.
    /// </summary>
    protected void HideRange() => attackRanageBG?.SetActive(false);

    protected void AppearRange() => attackRanageBG?.Get<RangeRing>()?.Appear();

    protected void DisappearRange() => attackRanageBG?.Get<RangeRing>()?.Disappear();

    private void ColourMovePlane(bool blocked) =>
        movePlane?.Get<Renderer>()?.Color = blocked ? BlockedPlace : FreePlace;

    /// <summary>Lower and slimmer than the art, so that it does not take the presses meant for what stands behind.</summary>
    private void AddPickBox()
    {
        // Takes 45% of mUIYOffset within limits: at width 3 the ceiling is 1.8, so an offset of 5
        // gives 1.8 and an offset of 2 gives 0.9. The width must be at least 1, or the upper limit
        // falls below 0.3 and Clamp throws.
        float height = Math.Clamp(mUIYOffset * 0.45f, 0.3f, 0.6f * mWidth);
        // The width alone decides the margin for both sides: a 3 by 3 building gets a 2.7 by 2.7
        // box, a 1 by 1 building its full cell.
        float margin = mWidth > 1 ? 0.3f : 0;
        buildingCollider = Object.AddChild("BuildingCollider");
        buildingCollider.Layer = PickLayer;
        var box = buildingCollider.Add<BoxCollider>();
        (box.Center, box.Size) = (
            new Vector3(0, height / 2, 0),
            new Vector3(mWidth - margin, height, mHeight - margin)
        );
    }

    private void FitArtToFootprint()
    {
        movePlane?.LocalScale = new Vector3(mWidth, 1, mHeight);
        Get<FootprintSprites>()?.Fit(mWidth);
    }

    private void ShowRuin()
    {
        // Without an anim the rubble is skipped as well.
        if (anim == null)
            return;
        // Rubble covers the blocking rectangle, while the effect below is sized by the footprint's
        // width.
        buildingRoot?.FindChild(BuildingLayout.RubbleName)?.Get<RandomSprite>()?.Init(mColliderWidth, mColliderHeight);
        anim.SetDestory();
        anim.EffectDestory(mWidth);
    }
}
