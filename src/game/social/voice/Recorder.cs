using Vantor.Codecs;

namespace AAC;

/// <summary>
/// Records one voice message from the microphone and encodes it on a worker thread while the player speaks. It lives
/// on the scene object given to <see cref="Start"/> until it hands its clip over, and hiding that object cancels it.
/// </summary>
[AutoRecycle]
public sealed partial class Recorder : Component
{
    public const int kFrequency = 8000;
    public const int kMaxChannels = 1;
    public const float kMinStreamLength = 2.0f;
    public const float kMaxRecordingLength = 60.0f;
    public const float kEncodeFactor = 32767.0f;
    public static readonly byte[] kNoData = [];

    public enum Error
    {
        OK,
        NotSupport,
        NoDevice,
        MultipleRecorder,
        InactiveContainer,
        StartFailed,
    }

    /// <summary>Whole seconds recorded so far, and the loudest sample just taken (0 or more).</summary>
    public delegate void UpdateCallback(int seconds, float maxSampleData);

    /// <summary>The recording's whole seconds (0 without data) and its clip (empty without data).</summary>
    public delegate void FinishCallback(int totalSeconds, byte[] encodeData);

    private string _defaultDevice = "";
    private UpdateCallback? _cb_update;
    private FinishCallback? _cb_finish;
    private MicrophoneClip? _recordingClip;
    private int _recChannels;
    private int _recLastPosition;
    private double _recTime;

    // The worker's only link to the main thread; the queue object is also its lock.
    private Queue<float[]?>? _rawAudioData = new();
    private byte[]? _outputData;

    [NotCopied]
    private readonly Func<bool> _busy;

    public Recorder() => _busy = IsEncoding;

    /// <summary>The recording under way.</summary>
    public static Recorder? instance { get; private set; }

    public static void Clear() => instance = null;

    public static Error Start(SceneObject container, FinishCallback finishCallback, UpdateCallback updateCallback)
    {
        if (!AacEncoding.IsAvailable)
            return Error.NotSupport;
        if (Microphone.Devices is not [var device, ..])
            return Error.NoDevice;
        if (instance.Alive())
            return Error.MultipleRecorder;
        if (!container.ActiveInTree)
            return Error.InactiveContainer;
        var recorder = container.Add<Recorder>(added =>
        {
            instance = added;
            (added._defaultDevice, added._cb_finish, added._cb_update) = (device, finishCallback, updateCallback);
        });
        recorder._recordingClip = Microphone.Start(device, 1, kFrequency);
        if (recorder._recordingClip == null)
        {
            // A recorder that cannot hear would refuse every later start as a second recording.
            recorder._cb_finish = null;
            recorder.Remove();
            instance = null;
            return Error.StartFailed;
        }
        recorder._recChannels = recorder._recordingClip.Channels;
        recorder._recTime = Time.Real;
        recorder._working = true;
        BackgroundWork.Watch(recorder._busy);
        new Thread(recorder.Work) { IsBackground = true, Name = "Voice encoder" }.Start();
        return Error.OK;
    }

    /// <summary>Ends the recording under way; its clip follows through the finish callback.</summary>
    public static void End() => instance.OrNull()?.EndRec();

    protected override void OnEnable()
    {
        if (instance != this)
            Remove();
    }

    protected override void Update()
    {
        if (_recordingClip != null && Microphone.IsRecording(_defaultDevice) && Volatile.Read(ref _outputData) == null)
            Capture(_recordingClip);
        if (Interlocked.Exchange(ref _outputData, null) is not { } data)
            return;
        var finish = _cb_finish;
        _cb_finish = null;
        finish?.Invoke(data.Length == 0 ? 0 : (int)_recTime, data);
        Remove();
    }

    protected override void OnDisable()
    {
        _cb_finish = null;
        Interlocked.CompareExchange(ref _outputData, kNoData, null);
        EndRec();
        Remove();
    }

    protected override void OnDestroy()
    {
        var queue = _rawAudioData;
        if (queue != null)
            lock (queue)
                queue.Clear();
        _rawAudioData = null;
        BackgroundWork.Forget(_busy);
        if (instance == this)
            instance = null;
    }

    private void Capture(MicrophoneClip clip)
    {
        int position = Microphone.GetPosition(_defaultDevice);
        int last = _recLastPosition;
        if (position == last)
            return;
        int count = position < last ? clip.Frames + position - last : position - last;
        var chunk = new float[count * _recChannels];
        clip.GetData(chunk, last);
        var queue = _rawAudioData!;
        lock (queue)
            queue.Enqueue(chunk);
        _recLastPosition = position;
        double elapsed = Time.Real - _recTime;
        _cb_update?.Invoke((int)elapsed, Math.Max(0, chunk.DefaultIfEmpty().Max()));
        if (elapsed >= kMaxRecordingLength)
            EndRec();
    }

    private void EndRec()
    {
        if (_recordingClip == null || !Microphone.IsRecording(_defaultDevice))
            return;
        _recTime = Time.Real - _recTime;
        Microphone.End(_defaultDevice);
        if (_rawAudioData is { } queue)
            lock (queue)
                queue.Enqueue(null);
        _ended = true;
        _recordingClip = null;
    }
}
