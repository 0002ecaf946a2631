namespace Vantor.UI;

/// <summary>
/// The game's one message box: a new request replaces what it shows, and a box still waiting for its answer comes
/// back once the one in front of it is answered. Once a reset has begun only <c>InitReset</c> reaches it, so late
/// replies cannot overwrite the reset's own message.
/// </summary>
public sealed partial class DialogUI : WyxUIBase
{
    const int DefaultMaxChar = 10;

    public UILabelEx m_Title = null!;
    public UILabelEx m_Message = null!;
    public UILabelEx m_OK = null!;
    public UILabelEx m_Cancel = null!;
    public SceneObject m_CancelButton = null!;
    public SceneObject m_InputBox = null!;
    Delegate? mResultHandler;

    // Boxes that were covered while their callers waited, the latest last.
    readonly List<Waiting> _waiting = [];

    sealed record Waiting(Delegate Handler, string Title, string Message, string Ok, string? Cancel, Input? Field);

    sealed record Input(string Text, int MaxLength);

    /// <summary>True after OK, false after cancel.</summary>
    public delegate void deResult(bool ok);

    /// <summary>Given the text on OK; false keeps the box open.</summary>
    public delegate bool deSubmit(string text);

    /// <summary>Given the text after OK.</summary>
    public delegate void deInput(string text);

    public string InputText => Field.Text;

    static DialogUI Shared => QVGlobal.instance.dialogUI;
    TextInput Field => m_InputBox.Get<TextInput>()!;

    public static void InitSimpleA(Action? action, string message, string? title = null, string? ok = null) =>
        Shared.Ask(action, message, title, ok, null);

    public static void InitComplexR(deResult? handler, string message) => Shared.InitComplex(handler, message);

    /// <summary>Asks yes or no, and goes on only on yes.</summary>
    public static void Confirm(string message, Action onYes) =>
        InitComplexR(
            ok =>
            {
                if (ok)
                    onYes();
            },
            message
        );

    public static void InitComplexR(deResult? handler, string message, string ok, string? cancel) =>
        Shared.Ask(handler, message, null, ok, cancel);

    /// <summary>Whether the box is showing for that handler, or will show again once the box over it is answered.</summary>
    public static bool IsAsking(Delegate handler)
    {
        var dialog = Shared;
        return IsOpenedUI(dialog) && Equals(handler, dialog.mResultHandler)
            || dialog._waiting.Exists(w => Equals(w.Handler, handler));
    }

    /// <summary>Closes the box, without an answer, if it is showing for that handler.</summary>
    public static bool CloseByHandle(deResult? handler) => CloseByHandle((Delegate?)handler);

    public static bool CloseByHandle(Delegate? handler)
    {
        var dialog = Shared;
        if (handler != null && dialog._waiting.RemoveAll(w => Equals(w.Handler, handler)) > 0)
            return true;
        if (!IsOpenedUI(dialog) || !Equals(handler, dialog.mResultHandler))
            return false;
        dialog.mResultHandler = null;
        dialog.CloseDialog();
        dialog.ShowWaiting();
        return true;
    }

    public void InitSimple(string message, string? title = null, string? ok = null) =>
        Ask(null, message, title, ok, null);

    public void InitSimple(deResult? handler, string message, string? title = null, string? ok = null) =>
        Ask(handler, message, title, ok, null);

    public void InitComplex(deResult? handler, string message, string? title = null, string? ok = null) =>
        Ask(handler, message, title, ok, L.DC_CANCEL);

    public void InitComplex(deResult? handler, string message, string title, string ok, string? cancel) =>
        Ask(handler, message, title, ok, cancel);

    public void InitReset(deResult? handler, string message, string title) =>
        InitReset(handler, message, title, L.DC_OK, null);

    public void InitReset(deResult? handler, string message, string title, string ok, string? cancel) =>
        InitReset((Delegate?)handler, message, title, ok, cancel);

    // A reset drops the callers that waited: nothing they would do survives it.
    public void InitReset(Delegate? handler, string message, string title, string ok, string? cancel)
    {
        _waiting.Clear();
        mResultHandler = null;
        ShowMessage(handler, message, title, ok, cancel);
    }

    public void InitInput(deSubmit? handler, string? title = null, string defaultText = "", string? ok = null) =>
        InitInput(handler, title ?? L.DC_TITLE, defaultText, ok ?? L.DC_OK, null, false, DefaultMaxChar);

    public void InitInput(deSubmit? handler, string title, int maxChar) =>
        InitInput(handler, title, "", L.DC_OK, null, true, maxChar);

    /// <param name="handler">A <see cref="deSubmit"/>, <see cref="deInput"/>, <see cref="deResult"/> or <see cref="Action"/>.</param>
    public void InitInput(
        Delegate? handler,
        string title,
        string defaultText,
        string ok,
        string? cancel,
        bool focus,
        int maxChar
    )
    {
        if (QVGlobal.isInResetMode)
            return;
        Show(handler, title, ok, cancel, input: true);
        (Field.MaxLength, Field.Text, Field.Focused) = (maxChar, defaultText, focus);
    }

    public void CloseDialog() => Close(false);

    public void OnSubmit(string text) => OnOKClick();

    public void OnOKClick()
    {
        var handler = mResultHandler;
        if (handler is deSubmit submit && !submit(InputText))
            return;
        mResultHandler = null;
        Close(false);
        (handler as deResult)?.Invoke(true);
        (handler as Action)?.Invoke();
        (handler as deInput)?.Invoke(InputText);
        ShowWaiting();
    }

    public void OnCancelClick()
    {
        Close(false);
        var handler = mResultHandler;
        mResultHandler = null;
        (handler as deResult)?.Invoke(false);
        ShowWaiting();
    }

    // Unless the answer itself asked something new, the latest covered box returns.
    void ShowWaiting()
    {
        if (IsOpenedUI(this) || _waiting.Count == 0 || QVGlobal.isInResetMode)
            return;
        var next = _waiting[^1];
        _waiting.RemoveAt(_waiting.Count - 1);
        Show(next.Handler, next.Title, next.Ok, next.Cancel, input: next.Field != null);
        if (next.Field is { } field)
            (Field.MaxLength, Field.Text) = (field.MaxLength, field.Text);
        else
            m_Message.Text = next.Message;
    }

    void Cover(Delegate? handler)
    {
        var covered = mResultHandler;
        if (!IsOpenedUI(this) || covered == null || Equals(covered, handler))
            return;
        var field = m_InputBox.ActiveSelf ? new Input(InputText, Field.MaxLength) : null;
        var cancel = m_CancelButton.ActiveSelf ? m_Cancel.Text : null;
        _waiting.Add(new(covered, m_Title.Text, m_Message.Text, m_OK.Text, cancel, field));
    }

    void Ask(Delegate? handler, string message, string? title, string? ok, string? cancel)
    {
        if (!QVGlobal.isInResetMode)
            ShowMessage(handler, message, title ?? L.DC_TITLE, ok ?? L.DC_OK, cancel);
    }

    void ShowMessage(Delegate? handler, string message, string title, string ok, string? cancel)
    {
        Show(handler, title, ok, cancel, input: false);
        m_Message.Text = message;
    }

    void Show(Delegate? handler, string title, string ok, string? cancel, bool input)
    {
        // A method group passed as a plain delegate arrives as a Func or an Action.
        handler = handler switch
        {
            Func<string, bool> submit => new deSubmit(submit),
            Action<string> entered => new deInput(entered),
            Action<bool> answered => new deResult(answered),
            _ => handler,
        };
        Cover(handler);
        Open(true);
        mResultHandler = handler;
        (m_Title.Text, m_OK.Text, m_Cancel.Text) = (title, ok, cancel);
        m_InputBox.SetActive(input);
        m_Message.Object.SetActive(!input);
        ArrangeButtons(canCancel: cancel != null);
    }
}
