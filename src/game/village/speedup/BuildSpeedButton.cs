/*
 * Runs one slot of the speed-up window, showing a card kind, how many are owned and how many are
 * picked. Add builds the slot and sets its item code; the window must then call Init before a
 * click arrives, since Init supplies the window and the owned count. Both steppers end in Choose,
 * which limits the pick, redraws the numbers and has the window recompute its total.
 */
namespace Vantor.Village;

/// <summary>One kind of speed-up card, and how many of it are chosen.</summary>
public sealed class BuildSpeedButton : Component
{
    public string mItemCode = "";

    private WelfareItemCard itemCard = null!;
    private UILabelEx mButtonName = null!;
    private UILabelEx mTxtSelectNum = null!;
    private ThemeButton[] _steppers = null!;
    private BuildSpeedUpUI? mRootUI;

    public int mSelectNum { get; private set; }

    /// <summary>The seconds that one card takes off.</summary>
    public int mSpeedUpTime { get; private set; }

    /// <summary>The cards owned.</summary>
    public int mLeftNum { get; private set; }

    public void Init(BuildSpeedUpUI rootUI)
    {
        (mRootUI, mSelectNum) = (rootUI, 0);
        // Without a config that has at least one effect, Init stops here with the window set and
        // the pick at zero; on a fresh slot the owned count stays zero too, so nothing can be
        // picked.
        if (ItemAssets.Instance.getItemConfig(mItemCode) is not ConsumableConfig { effects: [var effect, ..] })
            return;
        (mLeftNum, mSpeedUpTime) = (VZItemDataManager.Instance.GetItemCount(mItemCode), (int)effect.val);
        mButtonName.Text = $"{QVUtility.ConvertToString(mSpeedUpTime).Trim()}\n{L.ITEM_SpeedUpCard}";
        itemCard.InitItem(mItemCode, mLeftNum, level: 0);
        foreach (ThemeButton stepper in _steppers)
            stepper.Greyed = !(stepper.Get<BoxCollider>()!.Enabled = mLeftNum > 0);
    }

    public void Choose(int count)
    {
        // With 3 owned, asking for 4 gives 3 and asking for -1 gives 0, so the steppers need no
        // range check of their own.
        mSelectNum = Math.Clamp(count, 0, mLeftNum);
        mTxtSelectNum.Text = $"{mSelectNum}";
        itemCard.SetNum(mLeftNum - mSelectNum);
        mRootUI!.UpdateSpeedUpTime();
    }

    public void OnClickAdd(bool _)
    {
        // Refuses another card once the chosen seconds exceed the time left. Taking one away has
        // no such gate.
        if (mRootUI!.CheckSpeedUpTime())
            Choose(mSelectNum + 1);
    }

    public void OnClickSub(bool _) => Choose(mSelectNum - 1);

    internal static BuildSpeedButton Add(SceneObject parent, string code, float x)
    {
        SceneObject root = parent.AddCard(code, (x, 0, 140, 244));
        var button = root.Add<BuildSpeedButton>();
        button.mItemCode = code;
        button.mButtonName = root.AddParagraph(
            "Name",
            "",
            (0, 89, 126, 46),
            Theme.Body with
            {
                Size = 17,
            },
            Pivot.Center
        );
        button.itemCard = WyxUIUtility.CreateUI<WelfareItemCard>(null, root, new Vector3(0, 8, 0));
        root.AddImage("Well", "pill", (0, -80, 96, 34));
        button.mTxtSelectNum = root.AddText("Chosen", "", (0, -80, 42, 28), Theme.Number);
        button._steppers =
        [
            AddStepper("Sub", "minus", -43, Tint.Red, button.OnClickSub),
            AddStepper("Add", "plus", 43, Tint.Green, button.OnClickAdd),
        ];
        return button;

        ThemeButton AddStepper(string name, string icon, float at, Tint tint, Action<bool> step)
        {
            ThemeButton stepper = root.AddRoundButton(name, icon, (at, -80, 44, 46), null, tint);
            stepper.Object.Add<ContinuesButton>().OnTrigger += step;
            return stepper;
        }
    }
}
