namespace Vantor.Battle;

/// <summary>The button of a kind of battle. It decides whether its mode is open, and says why if it is not.</summary>
public abstract class BCLockableButton : Component
{
    public static readonly Box Size = (0, 0, 332, 128);

    private const float LockedAlpha = 0.3f;

    protected UILabelEx m_Subtitle = null!;
    private ThemeButton _face = null!;
    private SceneObject m_LockObject = null!;
    private Widget[] m_VisualWidgets = [];
    private Action? _enter;

    /// <summary>Why the mode is closed; null while it is open.</summary>
    public string? LockTip { get; private set; }

    public static T Add<T>(SceneObject parent, string name, string icon, string title, string subtitle, Action? enter)
        where T : BCLockableButton, new()
    {
        ThemeButton face = parent.AddButton(name, "", Size, null, Tint.Blue);
        var button = face.Object.Add<T>();
        Box symbol = Size.Inset(16).Left(92).Move(0, 4);
        Box text = Size.Trim(112, 10, 16, 18);
        (button._face, button._enter, face.Clicked) = (face, enter, button.OnClick);
        face.Icon = face.Object.AddIcon("Icon", icon, symbol);
        button.m_LockObject = face.Object.AddIcon("Lock", "lock", symbol).Object;
        button.m_Subtitle = face.Object.AddText("Tip", subtitle, text.Place(text.Width, 20), Theme.Tiny);
        button.m_VisualWidgets = [button.m_Subtitle, face.Object.AddText("Title", title, text.Top(40), Theme.Title)];
        button.LayOutExtras(text.Bottom(30));
        return button;
    }

    public abstract void Init(MePlayerData me);

    public void OnClick()
    {
        if (LockTip != null)
            QVGlobal.instance.popupTips.PushTipDefault(LockTip);
        else
            _enter?.Invoke();
    }

    protected virtual void LayOutExtras(Box line) { }

    /// <summary>Locks the button with that tip, in its place so that a hand used to the column finds each mode; null opens it.</summary>
    protected void SetLock(string? tip)
    {
        LockTip = tip;
        bool locked = _face.Greyed = tip != null;
        m_LockObject.SetActive(locked);
        _face.Icon.Object.SetActive(!locked);
        foreach (Widget widget in m_VisualWidgets)
            widget.Alpha = locked ? LockedAlpha : 1;
    }
}
