namespace Vantor.Engine;

/// <summary>Plays a model's clips on its bones, easing from one into the next. For the eye only: rules never read it.</summary>
public sealed class ModelAnimator : Component
{
    private const float BlendTime = 0.12f;

    private SceneObject[] _joints = [];
    private BoneTrack?[] _tracks = [];
    private (Vector3 Position, Quaternion Rotation)[] _from = [];
    private float _blend = 1;
    private int _state;

    /// <summary>The clip for each value of <see cref="State"/>.</summary>
    public IReadOnlyDictionary<int, string> States = new Dictionary<int, string>();

    public Model Model { get; private set; } = null!;
    public ModelClip? Clip { get; private set; }
    public float ClipTime { get; private set; }
    public float Speed { get; set; } = 1;

    /// <summary>Setting another value starts that state's clip; a state without one leaves the clip as it is.</summary>
    public int State
    {
        get => _state;
        set
        {
            if (_state != value && States.TryGetValue(value, out string? clip))
                Play(clip);
            _state = value;
        }
    }

    public SceneObject? FindBone(string name) => Array.Find(_joints, joint => joint.Name == name);

    /// <summary>Starts a clip from its beginning; false when the model has none of that name.</summary>
    public bool Play(string name)
    {
        if (Model.FindClip(name) is not { } clip)
            return false;
        (_blend, Clip, ClipTime) = (Clip == null ? 1 : 0, clip, 0);
        for (int i = 0; i < _joints.Length; i++)
        {
            _from[i] = (_joints[i].LocalPosition, _joints[i].LocalRotation);
            _tracks[i] = null;
            foreach (var track in clip.Tracks)
                if (track.Bone == Model.Bones[i].Name)
                    _tracks[i] = track;
        }
        return true;
    }

    /// <summary>Strikes the clip's pose at a time at once, without events.</summary>
    public void Seek(float time)
    {
        (ClipTime, _blend) = (time, 1);
        Pose();
    }

    internal void Bind(Model model, SceneObject[] joints) =>
        (Model, _joints, _tracks, _from) = (
            model,
            joints,
            new BoneTrack?[joints.Length],
            new (Vector3, Quaternion)[joints.Length]
        );

    protected override void OnEnable()
    {
        if (Clip == null && States.TryGetValue(_state, out string? clip))
            Play(clip);
    }

    protected override void Update()
    {
        if (Clip is not { } clip)
            return;
        float before = ClipTime;
        float after = before + Time.Delta * Speed;
        ClipTime = clip.Loops ? Maths.Repeat(after, clip.Length) : after;
        _blend += Time.Delta / BlendTime;
        if (Runtime.HasGraphics)
            Pose();
        foreach (var (time, method) in clip.Events)
        {
            if (!(before <= time && time < after) && !(clip.Loops && time + clip.Length < after))
                continue;
            if (!Object.Call(method))
                Object.Parent?.Call(method);
        }
    }

    private void Pose()
    {
        for (int i = 0; i < _joints.Length; i++)
        {
            var (offset, rotation) = _tracks[i]?.Sample(ClipTime) ?? (default, Quaternion.Identity);
            var position = Model.Bones[i].Position + offset;
            _joints[i].LocalPosition = _blend < 1 ? Vector3.Lerp(_from[i].Position, position, _blend) : position;
            _joints[i].LocalRotation = _blend < 1 ? Quaternion.Slerp(_from[i].Rotation, rotation, _blend) : rotation;
        }
    }
}
