namespace Vantor.Scene;

/// <summary>Animates a unit drawn as the <see cref="AnimatedSprite"/> on its own object, in a ring of facings.</summary>
public abstract partial class AnimControl2D : AnimControl
{
    /// <summary>Frames a second at speed scale 1.</summary>
    public const float FRAMERATE = 8f;

    private const float FirstMuzzleYaw = 270;

    /// <summary>Clip names by owner level; the first serves for a level without an entry.</summary>
    public AnimationStat[] animStatus = [new()];

    /// <summary>False for a sprite that has one clip for all facings.</summary>
    public bool NeedAddDirect = true;

    private AnimatedSprite? animSprite;
    private Action<AnimatedSprite, int> _idleAfterAttack = null!;
    private Vector3 _muzzleAtYawZero;

    /// <summary>The muzzle and yaw last set: a moving troop faces the same way for many steps.</summary>
    private (SceneObject Point, float Yaw)? _muzzleSet;

    /// <summary>What the rules hold the unit to be showing, whatever the sprite has clips for or has got to.</summary>
    private (AnimationType Action, int Column) _pose;

    /// <summary>The clips of the names looked up last: a walking unit asks for them every step.</summary>
    private (SpriteLibrary Library, string Name, bool WithSuffix, FacingRing Ring, int[] Ids)? _clips;

    protected abstract FacingRing Ring { get; }

    private bool PlaysOnce => ActType is not (AnimationType.Idle or AnimationType.Walk);
    private bool IsStriking => ActType is AnimationType.Attack or AnimationType.SAttack;

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        if (animControlType == AnimationControlType.RandomRound && ActType == AnimationType.Idle)
            LookAround();
    }

    public override void ActionChange(AnimationType actType, bool needReset = false)
    {
        if (actType == ActType && !needReset)
            return;
        ActType = actType;
        DirectChange(Forward);
    }

    /// <summary>
    /// Swings the attack point about its parent, which must stand on the unit's axis and not be the mirrored
    /// sprite. It is placed from its rest pose each time, so that earlier turns leave no rounding behind.
    /// </summary>
    public void RotateAttackPoint(float targetAngle)
    {
        if (AttackPoint == null || _muzzleSet == (AttackPoint, targetAngle))
            return;
        _muzzleSet = (AttackPoint, targetAngle);
        AttackPoint.LocalRotation = Rotations.Euler(0, targetAngle, 0);
        AttackPoint.LocalPosition = AttackPoint.LocalRotation.Rotate(_muzzleAtYawZero);
    }

    /// <summary>Starts a clip in the manner of the present action: in a loop, or once and then idle.</summary>
    public void PlayAnimation(int clipId)
    {
        bool idlesBetweenSwings = IsStriking && animControlType != AnimationControlType.RandomRound;
        if (Play(clipId, loops: !PlaysOnce))
            animSprite!.Completed = idlesBetweenSwings ? _idleAfterAttack : null;
    }

    /// <summary>The same, but an attack starts its cycle over.</summary>
    public void SetAnimation(int clipId)
    {
        if (ActType == AnimationType.Attack)
            RestartCycle();
        PlayAnimation(clipId);
    }

    protected override void Wake()
    {
        animSprite = Get<AnimatedSprite>();
        _idleAfterAttack = PlayIdleAfterAttack;
        if (AttackPoint != null)
            _muzzleAtYawZero = Quaternion.Conjugate(AttackPoint.LocalRotation).Rotate(AttackPoint.LocalPosition);
        _muzzleSet = null;
        _pose = (ActType, Ring.ColumnOfEighth(1));
        PlayPose();
        RotateAttackPoint(FirstMuzzleYaw);
    }

    protected override void CalcDirect(float angle) => Face(FacingOf(angle));

    protected virtual int FacingOf(float angle) => Ring.FacingOf(angle);

    protected override void ShowSpeed() => animSprite?.FrameRate = FRAMERATE * SpeedScale;

    protected override void AttackComplete() => PlayPose();

    private void Face(int facing)
    {
        if (!IsAwake)
            return;
        (AnimationType, int) pose = (ActType, Ring.ColumnOf(facing));
        bool changed = pose != _pose;
        _pose = pose;
        if (changed && IsStriking)
            RestartCycle();

        // Between two swings the sprite shows an idle clip, which must not be cut short.
        if ((changed || !IsStriking) && ClipId(ActType, _pose.Column) != animSprite?.ClipId)
            PlayPose();
        Mirror(Ring.IsMirrored(facing));
        RotateAttackPoint(Ring.YawOf(facing));
    }

    private void PlayPose() => PlayAnimation(ClipId(ActType, _pose.Column));

    private void PlayIdleAfterAttack(AnimatedSprite sprite, int clipId)
    {
        sprite.Completed = null;
        int eighth = FacingRing.Eight.FacingOf(FacingAngle(Forward));
        Play(ClipId(AnimationType.Idle, Ring.ColumnOfEighth(eighth)), loops: true);
    }

    private bool Play(int clipId, bool loops)
    {
        if (animSprite == null || !animSprite.Select(clipId))
            return false;
        animSprite.Loops = loops;
        ShowSpeed();
        animSprite.Play();
        return true;
    }

    private void Mirror(bool mirrored)
    {
        if (Object.LocalScale.X < 0 != mirrored)
            Object.LocalScale *= new Vector3(-1, 1, 1);
    }

    private int ClipId(AnimationType action, int column)
    {
        if (animSprite?.Library is not { } library)
            return -1;
        int level = (owner?.level ?? 1) - 1;
        AnimationStat names = animStatus[(uint)level < animStatus.Length ? level : 0];
        string baseName = action switch
        {
            AnimationType.Idle => names.Idle,
            AnimationType.Walk => names.Walk,
            AnimationType.Attack => names.Attack1,
            AnimationType.SAttack => names.SAttack,
            AnimationType.Dead => names.Dead,
            AnimationType.StandBy => names.StandBy,
            _ => "",
        };
        bool withSuffix = NeedAddDirect && action != AnimationType.StandBy;
        if (
            _clips is not { } clips
            || clips.Library != library
            || (object)clips.Name != baseName
            || clips.WithSuffix != withSuffix
            || clips.Ring != Ring
        )
            _clips = clips = (library, baseName, withSuffix, Ring, Ring.ClipIds(library, baseName, withSuffix));
        return clips.Ids[column];
    }
}
