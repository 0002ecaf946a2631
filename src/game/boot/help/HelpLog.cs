namespace Vantor.Boot;

/// <summary>
/// The help window: a topic's questions, one of them unfolded, and a menu of topics that slides out when a topic is
/// shown and back on the show-menu button.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class HelpLog : WyxUIBase
{
    private const string TemplateName = "Help";

    private static HelpLog? _inst;

    private readonly List<HelpCardUI> _cards = [];
    private HelpType _currentType;

    /// <summary>The unfolded card, counted from 1.</summary>
    private int _currentContent;

    private const float SlideSeconds = 0.2f;

    /// <summary>The menu is sliding; topics and the menu wait until it has stopped.</summary>
    private bool _anim;

    /// <summary>Opens the help on a topic, over the window it was asked from, so that closing it goes back there.</summary>
    public static void Init(HelpType type, bool keepCurrentWindow = true)
    {
        bool over = WyxUIBase.HasOpenedUI && !IsOpenedUI(_inst);
        if (WyxUIUtility.GetWindow(ref _inst, TemplateName) is not { } window)
            return;
        window.Open(closeOther: !keepCurrentWindow);
        window.m_BtnBack.SetActive(over && keepCurrentWindow);
        Display(type);
    }

    public static void Display(HelpType type) => _inst.OrNull()?._Display(type);

    public static void Expand(int n) => _inst.OrNull()?._Expand(n);

    public void OnClickClose() => CloseUI();

    protected override void OnClose()
    {
        Forget();
        Object.Destroy();
    }

    private static void Forget() => _inst = null;

    public void OnShowMenu()
    {
        if (_anim)
            return;
        _anim = true;
        if (!m_BtnShowMenu.ActiveSelf)
        {
            OnAnimIn();
            return;
        }
        m_TitleRoot.SetActive(true);
        Slide(OnAnimIn, menu: 0, content: MenuSlide, button: 0);
    }

    private void _Display(HelpType type)
    {
        if (type == HelpType.Uninited || _anim)
            return;
        _anim = true;
        if (type != _currentType)
            _ShowContent(type);
        if (!m_TitleRoot.ActiveSelf)
        {
            OnAnimOut();
            return;
        }
        m_BtnShowMenu.SetActive(true);
        Slide(OnAnimOut, menu: MenuOut, content: 0, button: ButtonIn);
    }

    private void OnAnimOut()
    {
        _anim = false;
        m_TitleRoot.SetActive(false);
    }

    private void OnAnimIn()
    {
        _anim = false;
        m_BtnShowMenu.SetActive(false);
    }

    /// <summary>Moves the menu, the drawer of cards and the show-menu button together; the menu's move ends it.</summary>
    private void Slide(Action finished, float menu, float content, float button)
    {
        TweenPosition.Begin(m_TitleRoot, SlideSeconds, m_TitleRoot.LocalPosition with { X = menu }).Finished = _ =>
            finished();
        TweenPosition.Begin(m_Drawer, SlideSeconds, m_Drawer.LocalPosition with { X = content });
        TweenPosition.Begin(m_BtnShowMenu, SlideSeconds, new Vector3(button, 0, 0));
    }

    private void _ShowContent(HelpType type)
    {
        var topic = HelpConfigs[(int)type];
        (_currentType, _currentContent) = (type, 0);
        // Chinese runs its words together.
        m_Title.SetText(() => L.GetString(topic.name) + (L.Language == L.DefaultLanguage ? " " : "") + L.OM_HELP);
        foreach (var title in m_TitleRoot.GetAllInChildren<HelpTitleCard>(includeInactive: true))
            title.SetAppearance(title.Type == type);

        m_ContentRoot.Object.DestroyChildren();
        _cards.Clear();
        for (int id = 1; id <= topic.maxId; id++)
            _cards.Add(HelpCardUI.AddTo(m_ContentRoot.Object, id, "HELP_" + topic.prefix, CardWidth));
        StackCards();
        m_ContentRoot.ResetPosition();
    }

    private void _Expand(int n)
    {
        if (n == _currentContent)
            return;
        _currentContent = n;
        StackCards();
        m_ContentRoot.RestrictWithinBounds();
        if (_cards.ElementAtOrDefault(n - 1) is { } card)
            m_ContentRoot.CenterOn(card.Object, instant: false);
    }

    private void StackCards()
    {
        float y = 0;
        foreach (var (i, card) in _cards.Index())
        {
            card.Object.LocalPosition = new Vector3(0, y, 0);
            y -= card.SetAppearance(selected: i + 1 == _currentContent) + CardGap;
        }
    }
}
