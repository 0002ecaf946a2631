/*
 * Lets the member give gold, food or diamonds to the guild, within a minimum and a maximum. Init
 * greys what the player holds too little of and preselects gold or food; _Select loads holding and
 * bounds into _cur, _min and _max, and _UpdateSlider turns the slider's position into the amount
 * _val. OnDonate checks that amount against the current holding and asks for consent, then Send
 * issues the request. Its answer reaches DonateComplete, which closes the dialog and, on success,
 * redraws the shop.
 */
namespace Vantor.Guild;

/// <summary>The donation dialog: gold, food or diamonds, an amount stepped by the minimum.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class EmpireShopDonate : WyxUIBase
{
    private const int MinGem = 10;

    /// <summary>Gold or food earns one contribution a hundred; what is left over would be given for nothing.</summary>
    private static readonly Color Plenty = new(0.5f, 1, 0.5f, 1);
    private static EmpireShopDonate? _instance;

    public UILabelEx m_Desc = null!;
    public ResSelection[] m_Selections = new ResSelection[3];
    public Image m_SelectArrow = null!;
    public Slider m_Slider = null!;
    public Image m_ResIcon = null!;
    public UILabelEx m_ResCount = null!;
    public ThemeButton m_BtnDonate = null!;
    /// <summary>
    /// None while the chosen resource is too scarce; _UpdateSlider and OnDonate then do nothing.
    /// </summary>
    public Resource _type = Resource.RESOURCE_None;
    public int _min;
    public int _max;
    public int _cur;
    public int _val;

    public static EmpireShopDonate? instance => WyxUIUtility.GetWindow(ref _instance);

    public static new void Clear() => _instance = null;

    private static MePlayerData Me => VZPlayerManager.Me;
    private static GameSettingAssets Settings => GameSettingAssets.Instance;

    public void Init()
    {
        Open(closeOther: false);
        m_Selections[0].SetState(Me.GetGold(), Settings.EmpireDonateMin);
        m_Selections[1].SetState(Me.GetFood(), Settings.EmpireDonateMin);
        m_Selections[2].SetState(Me.GetGem(), MinGem);
        // Preselects the larger holding; on a tie it is food.
        if (Me.GetFood() < Me.GetGold())
            SelectGold();
        else
            SelectFood();
    }

    public void SelectGold() => _Select(0, Resource.RESOURCE_Gold);

    public void SelectFood() => _Select(1, Resource.RESOURCE_Food);

    public void SelectGem() => _Select(2, Resource.RESOURCE_Diamond);

    private void _Select(int index, Resource res)
    {
        for (int i = 0; i < m_Selections.Length; i++)
            m_Selections[i].Select(i == index);
        m_SelectArrow.Object.LocalPosition = new Vector3(index * 100 - 100, 0, 0);
        bool enabled = m_Selections[index].IsEnabled;
        _type = enabled ? res : Resource.RESOURCE_None;
        float grey = enabled ? 0 : 1;
        m_SelectArrow.grayScale = grey;
        m_Slider.Fill?.grayScale = grey;
        m_ResIcon.SpriteName = WyxUIUtility.ConvertResourceType2Constant(res);
        m_Desc.SetText(res == Resource.RESOURCE_Diamond ? nameof(L.IET_DonateDespGem) : nameof(L.IET_DonateDesp));
        if (!enabled)
        {
            m_ResCount.Text = "";
            m_BtnDonate.Interactable = false;
            return;
        }
        // Diamonds have a fixed ceiling, while the donation technology raises that of gold and
        // food: a bonus of 0.5 on 1000 gives 1500.
        if (res == Resource.RESOURCE_Diamond)
            (_cur, _min, _max) = (Me.GetGem(), MinGem, Settings.EmpireDonateMaxGem);
        else
            (_cur, _min, _max) = (
                res == Resource.RESOURCE_Gold ? Me.GetGold() : Me.GetFood(),
                Settings.EmpireDonateMin,
                (int)((1 + Me.GetEmpireTeckBonus(EmpireTeckType.TeckDonate)) * Settings.EmpireDonateMax)
            );
        // A minimum at or below 0, or no room between the bounds, would step by nothing.
        m_BtnDonate.Interactable = _min > 0 && _max > _min;
        _UpdateSlider();
    }

    public void OnSliderChange(float value) => _UpdateSlider();

    private void _UpdateSlider()
    {
        // The bounds from _Select are tested again, since the slider can move while the button is
        // off; a _min of 0 would divide by zero below.
        if (_cur < _min || _type == Resource.RESOURCE_None || _min <= 0 || _max <= _min)
            return;
        float position = m_Slider.Value;
        int raw,
            stepped;
        // The end of the slider gives _max itself, which need not be a multiple of _min. Elsewhere
        // the amount is rounded down: bounds 100 and 1050 at 0.5 give raw 575 and stepped 500.
        if (position >= 1)
            raw = stepped = _max;
        else
        {
            raw = _min + (int)(position * (_max - _min));
            stepped = raw / _min * _min;
        }
        // Held to what the player has, after both are cut to the part that earns. With 25
        // diamonds, bounds 10 and 100 and the slider at 0.5, raw is 55, stepped 50 and the amount
        // 25, so the knob goes back to 15/90.
        int amount = Math.Min(Earning(_cur), Earning(stepped));
        if (amount != raw)
            m_Slider.SetQuietly((float)(amount - _min) / (_max - _min));
        m_ResCount.Text = $"{amount}";
        // Turns green from ten minimums up: with a minimum of 10, 99 is white and 100 green.
        m_ResCount.Color = amount < 10 * _min ? Color.White : Plenty;
        _val = amount;
    }

    /// <summary>The part of an amount that earns contribution.</summary>
    private int Earning(int amount) => _type == Resource.RESOURCE_Diamond ? amount : GuildDonation.Earning(amount);

    public void OnDonate()
    {
        // Read afresh, because the holding may have changed since _cur was taken; -1 marks that
        // nothing can be given.
        int held = _type switch
        {
            Resource.RESOURCE_Diamond => Me.GetGem(),
            Resource.RESOURCE_Food => Me.GetFood(),
            Resource.RESOURCE_Gold => Me.GetGold(),
            _ => -1,
        };
        if (held < 0 || held < _val || _val < _min || _val > _max)
            return;
        DialogUI.InitComplexR(
            ok =>
            {
                if (ok)
                    Send();
            },
            string.Format(L.IET_DonateConfirmTips, _val, WyxUIUtility.ConvertResourceType(_type))
        );
    }

    private void Send()
    {
        var type = _type switch
        {
            Resource.RESOURCE_Gold => QVPurchaseType.Gold,
            Resource.RESOURCE_Food => QVPurchaseType.Food,
            _ => QVPurchaseType.Gem,
        };
        // The mask comes after the request, which queues a sync first, and no sync goes under the mask.
        new EvtUnionDonate(type, _val).Answered = ProcessingMask.Until<EvtUnionDonate.CallbackParameters?>(
            DonateComplete
        );
    }

    /// <summary>The request has taken the answer into the player's and the empire's state; this tells and redraws.</summary>
    public void DonateComplete(EvtUnionDonate.CallbackParameters? p)
    {
        if (p is null)
            ReplyTips.Failure(L.IET_DonateResourceError);
        else
            ReplyTips.Success(L.MSG_DonateSuccess);
        // The dialog may be gone when the answer comes; the messages and the redraw of the shop do
        // not depend on it.
        if (this.Alive())
            CloseUI();
        if (p is not null)
            EmpireAndRankUI.Existing?.RedrawShopDonation();
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // An instance that has been opened again by the time the closing ends is kept.
        if (!IsOpenedUI(this))
            Object.Destroy();
    }

    /// <summary>One resource to choose: grey while the player holds too little of it.</summary>
    public struct ResSelection
    {
        public Image m_Icon;
        public Image m_Check;

        public bool IsEnabled
        {
            // The greyness of the icon is the only store of this state, so greying it for another
            // reason would also disable the choice.
            readonly get => m_Icon.grayScale == 0;
            set => m_Icon.grayScale = m_Check.grayScale = value ? 0 : 1;
        }

        public readonly void Select(bool selected) => m_Check.Object.SetActive(selected);

        public bool SetState(int resCount, int minCount) => IsEnabled = resCount >= minCount;
    }

    private static void Forget() => _instance = null;
}
