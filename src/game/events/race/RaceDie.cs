namespace Vantor.Events;

/// <summary>The thrown die: it tumbles through its faces in the air and lands on the one the server rolled.</summary>
public sealed class RaceDie : Component
{
    private const float TumbleSeconds = 0.9f;
    private const float Height = 2.2f;
    private const float FaceSeconds = 0.08f;
    private const float SpinPerSecond = 720;

    public SpriteRenderer face = null!;
    private SpriteLibrary? _faces;
    private float _thrownAt = -1;

    public int Face { get; private set; }
    public bool IsRed { get; private set; }

    /// <summary>Whether it has come to rest.</summary>
    public bool Landed => _thrownAt < 0 || Time.Now - _thrownAt >= TumbleSeconds;

    /// <summary>The name of the face it shows now, such as "Red5".</summary>
    public string Shown { get; private set; } = "";

    public static string FaceName(int face, bool red) => (red ? "Red" : "Black") + face;

    public void Throw(int number, bool red)
    {
        (Face, IsRed, _thrownAt) = (number, red, Time.Now);
        Step();
    }

    protected override void Update()
    {
        if (_thrownAt >= 0)
            Step();
    }

    private void Step()
    {
        float t = Time.Now - _thrownAt;
        if (t >= TumbleSeconds)
        {
            Show(Face);
            (face.Roll, face.Object.LocalPosition) = (0, Vector3.Zero);
            return;
        }
        // Through the other faces on the way, in a bounce that ends on the board.
        int shown = (int)(t / FaceSeconds) % 6 + 1;
        Show(shown == Face ? shown % 6 + 1 : shown);
        float u = t / TumbleSeconds;
        face.Roll = t * SpinPerSecond;
        face.Object.LocalPosition = new Vector3(0, Height * 4 * u * (1 - u) * (1 - u * 0.5f), 0);
    }

    private void Show(int number)
    {
        Shown = FaceName(number, IsRed);
        _faces ??= Resources.Load<SpriteLibrary>(RaceBoardArt.DicePath);
        face.Sprite = _faces?.Find(Shown)?.Frames[0];
    }
}
