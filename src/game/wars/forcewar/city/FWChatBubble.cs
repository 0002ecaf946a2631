namespace Vantor.Wars;

/// <summary>What a player at a city said, one line at a time for ten seconds each, with an arrow at the speaker.</summary>
public sealed class FWChatBubble : Component
{
    public const float DURATION_PER_TEXT = 10;

    /// <summary>Below this, a new line takes the bubble at once rather than waiting behind the one shown.</summary>
    private const float TakeOverBelow = 3;
    private const float FontSize = 18;
    private const float LineWidth = 220;
    private const float Margin = 20;
    private const float MinHeight = 30;
    private const float ArrowInset = 15;
    private const float ArrowGap = 0.7f;

    /// <summary>Bubbles made above this height sit in the band over the board and stay where they were made.</summary>
    private const float Band = 200;

    /// <summary>A speaker this far from the middle has his card in a side column.</summary>
    private const float SideColumn = 150;

    private UILabelEx m_Text = null!;
    private Image m_Bg = null!;
    private Image m_Arrow = null!;
    private float _cd;
    private Queue<Content>? _texts;

    public readonly record struct Content(string text, Vector2 pos, string uid);

    public float TotalDuration => _cd + DURATION_PER_TEXT * (_texts?.Count ?? 0);

    public bool HasQueue => _texts is { Count: > 0 };

    /// <summary>The line on screen, for tests and shots.</summary>
    public string ShownText => m_Text.Text;

    public string ShownUid { get; private set; } = "";

    public Vector3 ArrowPosition => m_Arrow.Object.LocalPosition;

    public float ArrowAngle => m_Arrow.Object.LocalEuler.Z;

    public void Show(string text, Vector2 pos, string uid)
    {
        if (_cd < TakeOverBelow)
        {
            Object.SetActive(true);
            if (!ShowNext())
            {
                _cd = DURATION_PER_TEXT;
                ShownUid = uid;
                SetText(text, pos);
                return;
            }
        }
        (_texts ??= new()).Enqueue(new(text, pos, uid));
    }

    public bool ShowNext()
    {
        if (_texts is not { Count: > 0 })
            return false;
        _cd = DURATION_PER_TEXT;
        Content next = _texts.Dequeue();
        ShownUid = next.uid;
        SetText(next.text, next.pos);
        return true;
    }

    /// <summary>Sizes the bubble to the text, and points the arrow from its edge towards the speaker.</summary>
    public void SetText(string text, Vector2 pos)
    {
        m_Text.Text = text;
        Vector2 printed = m_Text.PrintedSize;
        float w = printed.X + Margin,
            h = printed.Y + Margin;
        m_Bg.Size = new(w, Math.Max(h, MinHeight));
        Vector3 own = Object.LocalPosition;
        // On the board a bubble takes the gap on its speaker's side, so that it never points across the fights.
        if (own.Y < Band && Math.Abs(pos.X) > SideColumn)
            Object.LocalPosition = own = own with { X = MathF.CopySign(own.X, pos.X) };
        Vector2 t = pos - new Vector2(own.X, own.Y);
        float a = w / 2,
            b = h / 2;
        float cx = Math.Clamp(t.X, -Math.Max(0, a - ArrowInset), Math.Max(0, a - ArrowInset));
        float cy = Math.Clamp(t.Y, -Math.Max(0, b - ArrowInset), Math.Max(0, b - ArrowInset));
        Vector2 away = t - new Vector2(cx, cy);
        Vector2 d = away.Length() > 1e-5f ? Vector2.Normalize(away) : Vector2.Zero;
        float g = EdgeDistance(d, a, b, cx, cy, m_Arrow.Size.Y / 2) - ArrowGap;
        m_Arrow.Object.LocalPosition = new(cx + d.X * g, cy + d.Y * g, 0);
        m_Arrow.Object.LocalEuler = new(0, 0, MathF.Atan2(d.Y, d.X) * 180 / MathF.PI);
    }

    /// <summary>How far from the root point, along d, the box's edge lies, less the arrow's half width.</summary>
    public static float EdgeDistance(Vector2 d, float a, float b, float cx, float cy, float s)
    {
        float gx = float.MaxValue;
        if (Math.Abs(d.X) > 0.001f)
            gx = Math.Min(((d.X >= 0 ? a : -a) - cx) / d.X - Math.Abs(d.Y * s / d.X), float.MaxValue);
        if (Math.Abs(d.Y) <= 0.001f)
            return gx;
        float gy = ((d.Y >= 0 ? b : -b) - cy) / d.Y - Math.Abs(d.X * s / d.Y);
        return Math.Min(gx, gy);
    }

    public void Hide()
    {
        _cd = 0;
        _texts?.Clear();
        Object.SetActive(false);
    }

    /// <summary>Appends the lines still waiting, in their order, so that a rebuilt panel can place them again.</summary>
    public void CopyContent(List<Content> list)
    {
        if (_texts != null)
            list.AddRange(_texts);
    }

    protected override void LateUpdate()
    {
        if (_cd <= 0)
            return;
        _cd -= Time.Delta;
        if (_cd <= 0 && !ShowNext())
            Hide();
    }

    protected override void OnDisable()
    {
        if (_cd <= 0)
            return;
        _cd = 0;
        _texts?.Clear();
    }

    [Template("UI/Prefab/FWChatBubble")]
    private static void Layout(SceneObject root)
    {
        var bubble = root.Add<FWChatBubble>();
        bubble.m_Bg = root.AddImage("Background", "speech", (0, 0, 120, 40));
        bubble.m_Arrow = root.AddImage("Arrow", "speech-arrow", (0, 0, 14, 18));
        bubble.m_Text = root.AddText("Text", "", (0, 0, LineWidth, 0), Theme.Body);
        (bubble.m_Text.FontSize, bubble.m_Text.LineWidth, bubble.m_Text.FitBox) = (FontSize, LineWidth, default);
        // What players wrote is shown as written: a bracket must not turn into a colour.
        bubble.m_Text.Encoding = EncodingStyle.None;
        root.SetActive(false);
    }
}
