/*
 * Builds the message box and fits its buttons to each request. Layout wires OK and the input's
 * submit to one answer, Cancel and the frame's close button to the other. Show calls
 * ArrangeButtons for each new or returning box.
 */
namespace Vantor.UI;

public sealed partial class DialogUI
{
    const float ButtonWidth = 190;
    const float ButtonOffset = 108;

    SceneObject _okButton = null!;
    SceneObject _closeButton = null!;

    [Template("UI/Prefab/DialogUI")]
    static void Layout(SceneObject root)
    {
        var dialog = root.Add<DialogUI>();
        var frame = dialog.AddFrame("", 580, 350);
        var content = frame.Body.Trim(10, 6, 10, 74);
        var button = frame.Body.Place(ButtonWidth, 60, Pivot.Bottom).Move(0, 6);
        root.Get<Panel>()!.Depth = UIRoots.DialogDepth;

        dialog.m_Title = frame.Title;
        dialog.m_Message = root.AddParagraph("Message", "", content, Theme.Body with { Size = 23 }, Pivot.Center);
        // Shares the content area with the message, so Show turns on just one of the two.
        dialog.m_InputBox = root.AddInput("Input", content.Place(420, 52), DefaultMaxChar, dialog.OnSubmit).Object;
        var cancel = root.AddButton("Cancel", "", button.Move(-ButtonOffset, 0), dialog.OnCancelClick, Tint.Orange);
        var ok = root.AddButton("OK", "", button, dialog.OnOKClick);
        (dialog.m_Cancel, dialog.m_CancelButton) = (cancel.Caption, cancel.Object);
        (dialog.m_OK, dialog._okButton) = (ok.Caption, ok.Object);
        (frame.Close.Clicked, dialog._closeButton) = (dialog.OnCancelClick, frame.Close.Object);
        root.SetActive(false);
    }

    /// <summary>
    /// Reads mResultHandler, so it must run after Show has set it; earlier it would judge the
    /// previous request.
    /// </summary>
    void ArrangeButtons(bool canCancel)
    {
        m_CancelButton.SetActive(canCancel);
        _closeButton.SetActive(canCancel);
        // Escape may wave a plain notice away, but must not agree to anything.
        bool isNotice = !canCancel && mResultHandler == null && !QVGlobal.isInResetMode;
        Get<WindowFrame>()!.Dismiss = isNotice ? _okButton.Get<ThemeButton>() : null;
        // With Cancel shown the centres stand 216 apart, leaving 26 between buttons 190 wide;
        // alone, OK is centred.
        _okButton.LocalPosition = _okButton.LocalPosition with { X = canCancel ? ButtonOffset : 0 };
    }
}
