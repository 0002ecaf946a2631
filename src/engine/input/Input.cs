namespace Vantor.Engine;

/// <summary>The mouse, keys, touches and typed text as they stand in this frame. Positions are screen pixels, y up.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> Queue = new();
    private static readonly List<Touch> TouchList = [];
    private static readonly List<Key> Strokes = [];
    private static readonly ClickEchoes Echoes = new();
    private static ulong _held;
    private static ulong _wentDown;
    private static ulong _wentUp;

    public static Vector2 MousePosition { get; private set; }
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }
    public static ListView<Touch> Touches => new(TouchList);

    /// <summary>The keys struck this frame in order, repeats of a held key included.</summary>
    public static ListView<Key> KeyStrokes => new(Strokes);
    public static string TypedText { get; private set; } = "";

    /// <summary>What the input method is still composing.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>Whether the player did anything at all this frame.</summary>
    public static bool AnyActivity { get; private set; }

    public static bool IsHeld(Key key) => (_held & Bit(key)) != 0;

    public static bool WentDown(Key key) => (_wentDown & Bit(key)) != 0;

    public static bool WentUp(Key key) => (_wentUp & Bit(key)) != 0;

    /// <summary>Hides a key's press from whoever asks later in this frame.</summary>
    public static void Consume(Key key) => _wentDown &= ~Bit(key);

    /// <summary>The host's way in; the event shows in a coming frame.</summary>
    public static void Post(InputEvent input)
    {
        if (!Echoes.IsEcho(input))
            Queue.Enqueue(input);
    }

    internal static void BeginFrame()
    {
        var mouseBefore = MousePosition;
        (_wentDown, _wentUp, Wheel, TypedText) = (0, 0, 0, "");
        Strokes.Clear();
        TouchList.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
        for (int i = 0; i < TouchList.Count; i++)
            TouchList[i] = TouchList[i] with { Phase = TouchPhase.Stationary, Delta = default };

        AnyActivity = Queue.Count > 0 || _held != 0 || TouchList.Count > 0;
        // A press or release ends the frame's share, so that the quickest click is still seen, where it happened. It
        // waits for the next frame after typed text, since it may send the text or move the keyboard to another field.
        while (Queue.TryPeek(out var input))
        {
            bool press = IsPress(input);
            if (press && TypedText.Length > 0)
                break;
            Apply(Queue.Dequeue());
            if (press)
                break;
        }
        MouseDelta = MousePosition - mouseBefore;
    }

    internal static void Reset()
    {
        Queue.Clear();
        Echoes.Clear();
        TouchList.Clear();
        (_held, Composition, MousePosition) = (0, "", default);
        BeginFrame();
    }

    private static ulong Bit(Key key) => 1UL << (int)key;

    private static bool IsPress(in InputEvent input) =>
        input.Kind switch
        {
            InputKind.KeyDown => true,
            InputKind.KeyUp => input.Key < Key.Escape,
            InputKind.Touch => input.Phase != TouchPhase.Moved,
            _ => false,
        };

    private static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.MouseMove:
                MousePosition = input.Position;
                break;
            case InputKind.Wheel:
                Wheel += input.Position.Y;
                break;
            case InputKind.KeyDown:
                _wentDown |= Bit(input.Key) & ~_held;
                _held |= Bit(input.Key);
                if (input.Key >= Key.Escape)
                    Strokes.Add(input.Key);
                break;
            case InputKind.KeyUp:
                _wentUp |= Bit(input.Key) & _held;
                _held &= ~Bit(input.Key);
                break;
            case InputKind.Text:
                (TypedText, Composition) = (TypedText + input.Text, "");
                break;
            case InputKind.Composition:
                Composition = input.Text;
                break;
            case InputKind.Touch:
                ApplyTouch(input);
                break;
        }
    }

    private static void ApplyTouch(InputEvent input)
    {
        int index = TouchList.Count - 1;
        while (index >= 0 && TouchList[index].Finger != input.Finger)
            index--;
        if (index >= 0)
        {
            var delta = TouchList[index].Delta + input.Position - TouchList[index].Position;
            TouchList[index] = new Touch(input.Finger, input.Position, delta, input.Phase);
        }
        else if (input.Phase == TouchPhase.Began)
            TouchList.Add(new Touch(input.Finger, input.Position, default, input.Phase));
    }
}
