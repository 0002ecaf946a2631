namespace Vantor.Items;

/// <summary>A question with a price in diamonds. The bag screen buys cells through it.</summary>
[AutoRecycle]
public sealed class UIItemPromptBox : ItemPopup<UIItemPromptBox>
{
    public const int Confirmed = 1;
    public const int Cancelled = 0;

    public SceneObject goRootUI = null!;
    public UILabelEx txtInfo = null!;
    public PriceTag txtGem = null!;
    Action<int>? mDgResult;

    public override bool IsOpen => goRootUI.ActiveSelf;

    public void Open(Action<int> dgResult, string title, int gem)
    {
        mDgResult = dgResult;
        txtInfo.Text = title;
        txtGem.Set(Resource.RESOURCE_Diamond, gem);
        goRootUI.SetActive(true);
    }

    public void UseDiamond() => Answer(Confirmed);

    public void OnCancel() => Answer(Cancelled);

    public override void OnClose()
    {
        goRootUI.SetActive(false);
        mDgResult = null;
    }

    public static void Clear() => sInstance = null;

    void Answer(int result)
    {
        var answer = mDgResult;
        OnClose();
        answer?.Invoke(result);
    }

    [Template("UI/Prefab/UIItemPromptBox")]
    static void Layout(SceneObject root)
    {
        var prompt = root.Add<UIItemPromptBox>();
        root.Add<Panel>().Depth = 860;
        var ui = prompt.goRootUI = root.AddGroup("UIRoot");
        ui.AddBlocker("Backdrop", Theme.Dim);
        var card = ui.AddCard("Panel", new Box(0, 0, 440, 250), "panel");
        var inner = new Box(0, 0, 440, 250).Inset(20, 18);
        card.AddIcon("Picture", "diamond-pile", inner.Top(70).Left(80));
        prompt.txtInfo = card.AddText("Info", "", inner.Top(70).Trim(left: 90), Theme.Heading, Pivot.Left);
        var buttons = inner.Bottom(62).Columns(2, 24);
        card.AddButton("Btn-Cancel", nameof(L.PROMPT_NotNow), buttons[0], prompt.OnCancel, Tint.Orange);
        var buy = card.AddPriceButton("Btn-Buy", "", buttons[1], prompt.UseDiamond);
        prompt.txtGem = buy.Price;
        BackAction.AddTo(ui, prompt.OnCancel);
        ui.SetActive(false);
    }
}
