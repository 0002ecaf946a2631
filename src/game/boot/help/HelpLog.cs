namespace Vantor.Boot;

/// <summary>The help window: a menu of topics beside the chosen topic's questions, one of them unfolded.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class HelpLog : WyxUIBase
{
    private const string TemplateName = "Help";

    private static HelpLog? _inst;

    private readonly List<HelpCardUI> _cards = [];
    private HelpType _currentType;

    /// <summary>The unfolded card, counted from 1.</summary>
    private int _currentContent;

    /// <summary>Opens the help on a topic, over the window it was asked from, so that closing it goes back there.</summary>
    public static void Init(HelpType type, bool keepCurrentWindow = true)
    {
        bool over = WyxUIBase.HasOpenedUI && !IsOpenedUI(_inst);
        if (WyxUIUtility.GetWindow(ref _inst, TemplateName) is not { } window)
            return;
        window.Open(closeOther: !keepCurrentWindow);
        window.m_BtnShowMenu.SetActive(over && keepCurrentWindow);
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

    private void _Display(HelpType type)
    {
        if (type != HelpType.Uninited && type != _currentType)
            _ShowContent(type);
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
