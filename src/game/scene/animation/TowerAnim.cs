namespace Vantor.Scene;

/// <summary>A tower: beats the time of its defence's attacks and plays the attack sprites in step.</summary>
public class TowerAnim : ObjectAnim
{
    /// <summary>Played at each shot.</summary>
    public List<AnimatedSprite> AttackEffect = [];

    /// <summary>A figure on the tower that turns to each shot. It is only seen: it times nothing.</summary>
    public AnimControl2D? Gunner;
    public Recoil? Recoil;

    private bool _attack;

    // Kept when an attack stops, so that a tower cannot shorten its reload by changing target.
    private ActionState _actionState;
    private float _t;

    protected Defence? _defence { get; private set; }

    public virtual void Init(Defence defence)
    {
        _defence = defence;
        Gunner?.DirectChange(-Vector3.UnitZ);
    }

    public virtual void SetAttack()
    {
        if (_attack)
            return;
        _attack = true;
        SetListState(IdleEffectList, false);
        foreach (AnimatedSprite sprite in AttackEffect)
        {
            sprite.Object.SetActive(true);
            sprite.Play();
            sprite.Loops = false;
            if (_defence?.attackComponent is { interval: > 0 } attack)
                sprite.FrameRate = sprite.FrameCount / attack.interval;
        }
    }

    public virtual void UpdateLogic()
    {
        if (!_attack || _defence?.attackComponent is not { } attack)
            return;
        _t += Time.Delta;
        if (_actionState == ActionState.Pre && _t > attack.triggerTime)
        {
            _defence.AttackDelegate();
            foreach (AnimatedSprite sprite in AttackEffect)
                sprite.Play();
            _actionState = ActionState.Post;
        }
        else if (_actionState == ActionState.Post && _t > attack.interval)
        {
            _defence.AttackCompleteDelegate();
            (_actionState, _t) = (ActionState.Pre, 0);
        }
    }

    /// <summary>A shot has really left, which a beat does not promise.</summary>
    public void ShowShot(Vector3 toTarget)
    {
        Recoil?.Kick();
        Gunner?.ActionChange(AnimationType.Idle);
        Gunner?.DirectChange(toTarget);
        Gunner?.ActionChange(AnimationType.Attack);
    }

    public void StopAttackEffects()
    {
        foreach (AnimatedSprite sprite in AttackEffect)
        {
            sprite.Object.SetActive(false);
            sprite.Stop();
        }
    }

    protected override void OnStatus(BuildStatus status)
    {
        StopAttackEffects();
        _attack = false;
    }
}
