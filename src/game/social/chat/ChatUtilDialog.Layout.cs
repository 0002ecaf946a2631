namespace Vantor.Social;

public sealed partial class ChatUtilDialog
{
    [Template("UI/Prefab/ChatUtilDialog")]
    private static void Layout(SceneObject root)
    {
        var dialog = root.Add<ChatUtilDialog>();
        // Tall enough that the report keeps its last check clear of the button, wide enough for the long titles.
        dialog._frame = dialog.AddFrame(nameof(L.CT_IndictTitle), 540, 560);
        var body = dialog._frame.Body;
        dialog._text = root.AddParagraph("Panel/Text", "", body.Top(96), Theme.Body);
        dialog._waitText = root.AddText("Panel/Wait", "", body.Top(130).Bottom(30), Theme.Body);

        var reasons = dialog._reasons = root.AddGroup("Panel/Reasons");
        var grid = body.Trim(top: 110).Top(130);
        var cells = grid.Rows(3, 6).SelectMany(row => row.Columns(2, 10)).ToArray();
        for (var i = 0; i < Reasons.Length; i++)
        {
            var code = Reasons[i];
            reasons.AddCheckBox(code, "CT_" + code, cells[i], code == Other ? dialog.OnOtherActivate : null, reasons);
        }
        foreach (var box in reasons.Children)
            box.Get<CheckBox>()!.AllowNone = true;

        dialog._input = root.AddInput("Panel/Input", body.Trim(top: 250).Top(90), LongestReason, lines: 2);
        dialog._check = root.AddCheckBox(
            "Panel/Check",
            nameof(L.CT_MaskAfterReport),
            body.Trim(top: 350).Top(36),
            null
        );

        dialog._checkBelow = dialog._check.Object.LocalPosition.Y;
        dialog._checkAtTop = body.Trim(top: 110).Top(36).Y;
        dialog._filtered = root.AddGroup("Panel/Filtered");
        var list = body.Trim(top: 160).Top(170);
        dialog._filtered.AddImage("Well", "inset", list);
        dialog._filtered.AddScrollArea("List", list.Inset(6));
        dialog._colours = root.AddGroup("Panel/Colours", 0, body.Trim(top: 350).Top(50).Y);
        dialog._action = root.AddButton(
            "Panel/Action",
            nameof(L.CT_Indict),
            body.Bottom(56).Place(200, 52),
            dialog.OnClickReport
        );
    }
}

/// <summary>A muted player in the settings: his name, and a mark at the left that lifts the filter.</summary>
public sealed class ChatMask : Component, IClickHandler
{
    public const float RowHeight = 44;
    public const float RemoveMarkRight = 25;
    public const float Width = 300;

    private ChatUtilDialog _dialog = null!;
    private UILabelEx _name = null!;

    public void Init(ChatUtilDialog dialog, VZChatManager.FilterPlayer player)
    {
        _dialog = dialog;
        Object.Name = player.uid;
        _name.Text = player.name;
    }

    public void OnClick()
    {
        var at = Object.InverseTransformPoint(new Vector3(UIPointer.WorldPosition, 0));
        if (at.X + Width / 2 >= RemoveMarkRight)
            return;
        DialogUI.InitComplexR(
            ok =>
            {
                if (ok)
                    OnRemoveClick();
            },
            string.Format(L.CT_MaskRemove, _name.Text)
        );
    }

    public void OnRemoveClick()
    {
        if (_dialog.Alive())
            _dialog.RemoveFilter(this);
    }

    [Template("UI/Prefab/ChatMask")]
    private static void Layout(SceneObject root)
    {
        var mask = root.Add<ChatMask>();
        root.GetOrAdd<BoxCollider>().Size = new Vector3(Width, RowHeight - 4, 1);
        root.AddImage("Background", "row-gray", (0, 0, Width, RowHeight - 4));
        root.AddIcon("Remove", "close", (-Width / 2 + 14, 0, 24, 24));
        mask._name = root.AddText("name", "", (16, 0, Width - 48, 26), Theme.Body, Pivot.Left);
    }
}
