/*
 * Shows and hides the list of best collectors and animates the bar chart on its button. OnClick
 * hides a list that is shown, shows again the cards already made, or else sends one
 * EvtGetCollectors request, whose answer goes through OnGotCollectors to ShowCollectors. The cards
 * stay in _cards, so a later click replays their slides without asking the server again. While
 * loadingMode is set, no second request goes out and Update runs the chart faster.
 */
namespace Vantor.Items;

/// <summary>
/// The button that shows the best collectors. Its icon is a bar chart whose bars wander while it waits, and faster
/// while the list is on its way.
/// </summary>
public sealed class MuseumCollectorsButton : Component
{
    const float Stagger = 0.1f;
    const float Grow = 16;
    const float LoadingRound = 0.3f;
    const float SettleSeconds = 0.5f;
    public const float CardHeight = 70;
    public const float Top = 285;

    /// <summary>
    /// One row per mode and one column per bar, holding the six orders of 20, 24 and 28. Update
    /// draws a row by the literal 6, so the two must change together.
    /// </summary>
    static readonly int[,] Heights =
    {
        { 28, 24, 20 },
        { 24, 20, 28 },
        { 24, 28, 20 },
        { 28, 20, 24 },
        { 20, 28, 24 },
        { 20, 24, 28 },
    };

    public Bar bar0,
        bar1,
        bar2;
    public SceneObject m_Bg = null!;
    public SceneObject m_ListRoot = null!;

    /// <summary>The shelf that the list covers, hidden beneath it so that the two never show through each other.</summary>
    public SceneObject? m_Covered;
    public int mode;
    /// <summary>
    /// Seconds left until Update draws the next order of the bars.
    /// </summary>
    public float t;
    public bool loadingMode;

    readonly List<MuseumCollector> _cards = [];

    public bool IsShown => m_Bg.ActiveSelf;

    public IReadOnlyList<MuseumCollector> Cards => _cards;

    public void OnClick()
    {
        if (m_Bg.ActiveSelf)
            HideCollectors();
        else if (_cards.Count > 0)
            ShowCollectors();
        else if (!loadingMode)
        {
            loadingMode = true;
            _ = new EvtGetCollectors(
                ProcessingMask.Until<int, CommonRankPlayer[]?>(
                    (code, list) =>
                    {
                        if (code != 0)
                            PopupTips.PushRed(L.MSG_COLLECTFAIL + -code);
                        // The answer may come after the window was closed; the tip above needs no
                        // window, but the cards do.
                        if (this.Alive())
                            OnGotCollectors(list);
                    }
                )
            );
        }
    }

    public void OnGotCollectors(CommonRankPlayer[]? data)
    {
        // Cleared before the null check, so that after a refusal the next click can ask again.
        loadingMode = false;
        if (data is null)
            return;
        // Enough for anyone to scroll through; more would only cost frames.
        data = data.Length > MostCards ? data[..MostCards] : data;
        int n = data.Length;
        for (int i = 0; i < n; i++)
        {
            var card = WyxUIUtility.CreateUI<MuseumCollector>("MuseumCollectorCard", m_ListRoot);
            card.Object.Name = $"Card{i:00}";
            // Each card starts n rows below its final place. With 3 cards, card 1 starts at 285 -
            // 70 * 4 = 5 and slides to 285 - 70 = 215.
            card.Object.LocalPosition = new Vector3(0, Top - CardHeight * (n + i), 0);
            card.Init(data[i]);
            var slide = card.Object.GetOrAdd<TweenPosition>();
            (slide.From, slide.To, slide.Duration, slide.Ease) = (
                card.Object.LocalPosition,
                new Vector3(0, Top - CardHeight * i, 0),
                0.3f,
                Ease.Out
            );
            // The slide rests until ShowCollectors has given it its delay and plays it.
            slide.Enabled = false;
            _cards.Add(card);
        }
        ShowCollectors();
    }

    public const int MostCards = 100;

    public void ShowCollectors()
    {
        m_Covered?.SetActive(false);
        m_Bg.SetActive(true);
        m_ListRoot.SetActive(true);
        // HideCollectors leaves a delay and a Finished handler on this same tween. Both are reset,
        // or the handler would switch the background off once it had grown.
        var grow = m_Bg.GetOrAdd<TweenScale>();
        (grow.From, grow.To, grow.Duration, grow.Delay, grow.Finished) = (
            new Vector3(0.2f, 0.2f, 1),
            Vector3.One,
            0.2f,
            0,
            null
        );
        grow.Play(forward: true);
        for (int i = 0; i < _cards.Count; i++)
        {
            var slide = _cards[i].Object.Get<TweenPosition>()!;
            slide.Delay = Stagger * (i + 1);
            slide.Play(forward: true);
        }
    }

    public void HideCollectors()
    {
        int k = _cards.Count;
        for (int i = 0; i < k; i++)
        {
            var slide = _cards[i].Object.Get<TweenPosition>()!;
            // The last card leaves first: with 3 cards the delays are 0.2, 0.1 and 0 seconds.
            slide.Delay = (k - 1 - i) * Stagger;
            slide.Play(forward: false);
        }
        var shrink = m_Bg.GetOrAdd<TweenScale>();
        shrink.Delay = k * Stagger;
        // The background goes and the shelf returns only when the shrink has ended, so the two are
        // not visible together.
        shrink.Finished = _ =>
        {
            m_Bg.SetActive(false);
            m_Covered?.SetActive(true);
        };
        shrink.Play(forward: false);
    }

    /// <summary>Makes the three bars of the chart on the button.</summary>
    public void AddBars(SceneObject button)
    {
        var chart = button.AddGroup("Chart", -58, 2);
        for (int i = 0; i < 3; i++)
        {
            // Both images are 1 by 1, so the scale that SetHeight gives them is also their size.
            var back = chart.AddImage($"Back{i}", "white", (-14 + 14 * i, 0, 1, 1), Theme.Edge).Object;
            var fore = chart.AddImage($"Fore{i}", "white", (-14 + 14 * i, 0, 1, 1), Theme.Gold).Object;
            Bars[i] = new Bar(fore, back);
            Bars[i].SetHeight(Heights[0, i]);
        }
    }

    /// <summary>
    /// The array is filled from the three fields on first use. From then on the bars are read and
    /// replaced in the array, so AddBars leaves bar0 to bar2 as they were.
    /// </summary>
    Bar[] Bars => _bars ??= [bar0, bar1, bar2];
    Bar[]? _bars;

    protected override void Update()
    {
        t -= Time.RealDelta;
        if (t <= 0)
        {
            t = loadingMode ? LoadingRound : Dice.Range(0.6f, 5f);
            int next = Dice.Range(0, 6);
            // A draw equal to the current mode moves on by one, 5 wrapping to 0, so the order
            // changes each time.
            mode = next == mode ? (next + 1) % 6 : next;
        }
        // An idle chart rests until the last half second of its wait. At 16 units a second that is
        // time for 8 units, the widest gap in Heights, from 20 to 28.
        if (!loadingMode && t > SettleSeconds)
            return;
        foreach (var (i, bar) in Bars.Index())
        {
            // Entries have no images until AddBars has run.
            if (bar.fore == null)
                continue;
            float now = bar.Height;
            float step = Grow * Time.RealDelta;
            // The clamp limits the move to one step and also ends it exactly at the target, so a
            // bar does not swing past it.
            bar.SetHeight(now + Math.Clamp(Heights[mode, i] - now, -step, step));
        }
    }

    /// <summary>One bar of the chart: a gold face over a dark edge.</summary>
    public readonly record struct Bar(SceneObject fore, SceneObject back)
    {
        public float Height => fore.LocalScale.Y;

        public void SetHeight(float h)
        {
            fore.LocalScale = new Vector3(8, h, 1);
            back.LocalScale = new Vector3(13, h + 4, 1);
        }
    }
}
