/*
 * Draws a hero's slot during a battle and turns clicks on it into skill orders. Consume takes the
 * battle's answers: a result of 0 loads the skill through InitActiveSkill, and later ones start a
 * cool-down or a refusal blink, which FixedUpdate and LateUpdate then run. OnClick asks
 * CheckActiveSkill before it pushes an order, and LockActiveSkill holds the skill until Consume
 * sets the time again. _activeSkillPre is null until the skill is loaded and again once the hero
 * has fallen, and the checks branch on that.
 */
namespace Vantor.Village;

/// <summary>A hero's card in battle, with its health and its active skill.</summary>
public sealed class SoldierCard_Battle_Hero : SoldierCard_Camp
{
    public const int SkillReady = 0;
    public const int SkillCoolingDown = 1;
    public const int SkillCastOtherwise = 2;
    public const int NoSkill = 3;

    private const string ExchangeButton = "exchange";
    private const float RefusalLock = 1;
    private const float BlinkSeconds = 0.5f;
    /// <summary>
    /// Over BlinkSeconds the angle runs through 37.7 × 0.5 ≈ 18.85, about 6π, so the icon blinks
    /// three times and both starts and ends near white.
    /// </summary>
    private const float BlinkSpeed = 37.7f;

    public Image m_HpBar = null!;
    public Image m_FillIcon = null!;
    public Image m_ActiveSkillIcon = null!;

    private ActiveSkillBasePredefinedData? _activeSkillPre;
    private int _asState;
    /// <summary>
    /// Has three ranges: 0 or less is ready, up to the skill's coolDownTime counts down, and
    /// anything above that is held by LockActiveSkill, which FixedUpdate leaves alone.
    /// </summary>
    private float _cd;
    private float _errCd;
    private Image? _shieldBar;

    public Image HPBar => m_HpBar;

    public Image ShieldBar =>
        _shieldBar ??= AddFill(m_HpBar.Object.Parent!, "shieldbar", new Color(0.9f, 0.9f, 0.9f, 1));

    private static Box Track => Face.Inset(7, 6).Bottom(12);

    private bool IsAimed => _activeSkillPre?.type == ActiveSkillCastType.Map;

    /// <summary>
    /// Unlike the base, writes no number. The health bar and skill stay hidden until
    /// SetExtraUIState turns them on.
    /// </summary>
    public override void UpdateCount(int count)
    {
        ShowExtras(false);
        SetGreyed(count <= 0);
    }

    public override void Consume(VZBattleSceneManager bsm, int consResult)
    {
        switch (consResult, _activeSkillPre)
        {
            case (0, _):
                m_Background.grayScale = 1;
                bsm.mUI?.OnSoldierCardEmpty(bsm, _index);
                InitActiveSkill(bsm);
                break;
            case (AUAgent.OnField, { } skill):
                // With three icons the state runs 0, 1, 2, 0. Math.Max keeps the remainder from
                // dividing by zero when there are none.
                _asState = (_asState + 1) % Math.Max(1, skill.SkillIcons.Length);
                SetActiveSkillIcon();
                (m_FillIcon.FillAmount, _cd) = (1, skill.coolDownTime);
                if (IsAimed)
                    bsm.ShowActiveSkillRange(_index, -1);
                break;
            case (AUAgent.SkillFailed, { } skill):
                // A wait longer than the cool-down would read as an order still pending, and never end.
                (_errCd, _cd) = (BlinkSeconds, MathF.Min(RefusalLock, skill.coolDownTime));
                break;
        }
    }

    /// <summary>Off when the hero has fallen, which also drops its skill.</summary>
    public void SetExtraUIState(bool on)
    {
        ShowExtras(on);
        m_Icon.grayScale = on ? 0 : 1;
        if (!on)
            _activeSkillPre = null;
    }

    /// <summary>
    /// The cast type is tested before the time, so a skill of another type answers
    /// SkillCastOtherwise even while it cools down.
    /// </summary>
    public int CheckActiveSkill(ActiveSkillCastType type) =>
        _activeSkillPre == null ? NoSkill
        : (_activeSkillPre.type & type) == 0 ? SkillCastOtherwise
        : _cd > 0 ? SkillCoolingDown
        : SkillReady;

    public bool CheckActiveSkillRange(float distance) =>
        _activeSkillPre is not { Range: > 0 } skill || distance <= skill.Range;

    /// <summary>Holds the skill, without counting down, until the battle has answered the order.</summary>
    public void LockActiveSkill() => (_cd, m_FillIcon.FillAmount) = ((_activeSkillPre?.coolDownTime ?? 0) + 1, 1);

    public override void OnClick()
    {
        if (Battle is not { } bsm)
            return;
        // Read before base.OnClick, which reports the selection and may change it. The first click
        // thus selects and moves the camera, and only a click on a selected card casts a Card
        // skill.
        bool wasSelected = bsm.SelectedAUAgent == _index;
        base.OnClick();
        if (!wasSelected)
            bsm.MoveCameraToHero();
        // Taken before LockActiveSkill, after which the answer would be SkillCoolingDown.
        bool aims = CheckActiveSkill(ActiveSkillCastType.Map) == SkillReady;
        if (wasSelected && CheckActiveSkill(ActiveSkillCastType.Card) == SkillReady)
        {
            bsm.PushActiveSkillOrder(_index, MapPos.Null);
            LockActiveSkill();
        }
        if (aims)
            ShowRange();
    }

    public override void OnUnselected()
    {
        if (CheckActiveSkill(ActiveSkillCastType.Map) == SkillReady)
            Battle?.ShowActiveSkillRange(_index, -1);
    }

    public void OnExchange() => Battle?.mUI?.OnRequestHeroExchange(Battle, _index);

    public void RemoveExchangeButton() => Object.FindChild(ExchangeButton)?.Destroy();

    protected override void FixedUpdate()
    {
        if (_activeSkillPre is not { } skill || _cd <= 0 || _cd > skill.coolDownTime)
            return;
        _cd -= Time.Delta;
        // With a coolDownTime of 10, 4 seconds left cover 0.4 of the icon.
        m_FillIcon.FillAmount = MathF.Max(0, _cd / skill.coolDownTime);
        // Reached once per cool-down, as the next step returns at the top.
        if (_cd <= 0 && IsAimed)
            ShowRange();
    }

    protected override void LateUpdate()
    {
        if (_errCd <= 0)
            return;
        _errCd -= Time.Delta;
        // At 1 the icon is white and at 0 pure red. The last step forces 1, so no tint is left
        // behind.
        float pale = _errCd > 0 ? (MathF.Cos(BlinkSpeed * _errCd) + 1) / 2 : 1;
        m_ActiveSkillIcon.Color = new Color(1, pale, pale, 1);
    }

    private void InitActiveSkill(VZBattleSceneManager bsm)
    {
        QVActiveSkillID skill = QVUtility.GetHeroPreData().GetData(bsm.military[_index].Id)!.activeSkillID;
        (_activeSkillPre, _asState, m_FillIcon.FillAmount) = (QVUtility.GetSkillPreData().GetData(skill), 0, 0);
        SetActiveSkillIcon();
        if (IsAimed)
            ShowRange();
        // Comes last, because ShowExtras shows the skill icon only when _activeSkillPre is already
        // set.
        SetExtraUIState(true);
    }

    private void SetActiveSkillIcon() =>
        m_FillIcon.SpriteName = m_ActiveSkillIcon.SpriteName = _activeSkillPre?.SkillIcons.ElementAtOrDefault(_asState);

    private void ShowRange() => Battle?.ShowActiveSkillRange(_index, _activeSkillPre!.Range);

    private void ShowExtras(bool on)
    {
        m_HpBar.Object.Parent!.SetActive(on);
        m_ActiveSkillIcon.Object.Parent!.SetActive(on && _activeSkillPre != null);
    }

    private static Image AddFill(SceneObject health, string name, Color color)
    {
        Image fill = health.AddImage(name, "white", Track.Inset(2.5f), color);
        fill.Mode = ImageMode.Filled;
        return fill;
    }

    [Template("UI/Prefab/SoldierCard_Battle_Hero")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<SoldierCard_Battle_Hero>();
        card.AddFace();
        // The track, this bar and the later shield bar share one parent, which ShowExtras switches
        // as a whole.
        card.m_HpBar = AddFill(
            root.AddImage("Health/Track", "bar-track", Track).Object.Parent!,
            "Bar",
            HealthBar.GREEN_COLOR
        );
        // In front of the shield's bar, which is added later and spans both amounts.
        card.m_HpBar.Object.LocalPosition -= Vector3.UnitZ;

        Box corner = Face.Place(40, 40, Pivot.TopRight).Move(4, 14);
        card.m_ActiveSkillIcon = root.AddImage("Skill/Icon", null, corner);
        card.m_FillIcon = root.AddImage("Skill/CoolDown", null, corner, Theme.Dim.WithAlpha(0.75f));
        card.m_FillIcon.Mode = ImageMode.Filled;
        root.AddRoundButton(ExchangeButton, "refresh", corner, card.OnExchange);
    }
}
