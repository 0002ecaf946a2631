namespace Vantor.Village;

/// <summary>One button of the selection strip. It flies up from below the screen's edge, and back.</summary>
public abstract partial class BuildingOperate : Component
{
    public ThemeButton Face = null!;

    /// <summary>The line above the icon: a price, a countdown or a fill level.</summary>
    public PriceTag Note = null!;
    public SceneObject NotePlate = null!;
    public CommomUI mCommonUI = null!;

    protected QVBuilding? mBuilding;

    private bool mPlay;
    private float mWaitingDuration;
    private float mCurrentValue;
    private float mTargetValue;
    private int? _shown;

    /// <summary>The name of this button's entry in <see cref="Type"/>.</summary>
    public abstract string type { get; }

    /// <summary>False keeps the button out of the strip, whatever the mask says.</summary>
    public virtual bool IsOffered => true;

    /// <summary>The home village, unless another scene is showing.</summary>
    protected static VZBuildSceneManager? Village => VZSceneManager.Active as VZBuildSceneManager;

    /// <summary>Binds the button to a building and lowers it, ready to fly in.</summary>
    public virtual void Init(QVBuilding? building)
    {
        (mBuilding, _shown) = (building, null);
        ShowNote(null);
        ResetFlight();
        ShowFlight();
    }

    public abstract void OnClick();

    /// <summary>Flies in (1) or out (0) after a wait.</summary>
    public void Play(float waitDur, float targetValue)
    {
        (mWaitingDuration, mTargetValue, mPlay) = (waitDur, targetValue, true);
        Get<BoxCollider>()!.Enabled = false;
    }

    public void ResetFlight() => mCurrentValue = mTargetValue = 0;

    protected override void LateUpdate()
    {
        if (mBuilding.Alive())
            Refresh(mBuilding);
        if (!mPlay || (mWaitingDuration -= Time.Delta) >= 0)
            return;
        if (mCurrentValue != mTargetValue)
        {
            mCurrentValue = Maths.MoveTowards(mCurrentValue, mTargetValue, mCommonUI.m_BOFlyDeltaValue * Time.Delta);
            ShowFlight();
            return;
        }
        mPlay = false;
        Get<BoxCollider>()!.Enabled = true;
        mCommonUI.OnOperateFlyEnd(this, mTargetValue);
    }

    /// <summary>Follows the building, every frame.</summary>
    protected virtual void Refresh(QVBuilding building) { }

    /// <summary>True when the value is not the one last passed, so that a text is only made when it changes.</summary>
    protected bool Changed(int value)
    {
        bool changed = value != _shown;
        _shown = value;
        return changed;
    }

    /// <summary>Shows a price, in red while the player cannot pay it. Returns whether they can.</summary>
    protected bool ShowPrice(Resource resource, int price)
    {
        bool enough = resource <= Resource.RESOUECE_Red && VZBuildSceneManager.GetBalance(resource) >= price;
        bool unreachable = VZPlayerManager.Me.StorageShortOf(resource, price) != null;
        if (
            Changed(
                unreachable ? price ^ (1 << 30)
                : enough ? price
                : ~price
            )
        )
        {
            NotePlate.SetActive(true);
            // A lock in place of the coin: no amount of waiting pays a price that the stores cannot hold.
            if (unreachable)
                Note.Set("lock", price.ToString("N0"), affordable: false);
            else
                Note.Set(resource, price, enough);
        }
        return enough;
    }

    protected void ShowNote(string? text)
    {
        NotePlate.SetActive(text != null);
        Note.Set(null, text ?? "");
    }

    private void ShowFlight()
    {
        float height = mCommonUI.m_BOAnimationCurve.Evaluate(mCurrentValue);
        Object.LocalPosition = Object.LocalPosition with
        {
            Y = float.Lerp(mCommonUI.m_BOLowPosition, mCommonUI.m_BOHighPosition, height),
        };
        Get<Panel>()!.Alpha = mCommonUI.m_BOAlphaAnimationCurve.Evaluate(mCurrentValue);
    }
}
