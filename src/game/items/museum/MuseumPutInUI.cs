/*
 * Lets the player choose how much of a bag stack goes into the museum, and sends the choice. Show
 * gets the window, and Init must follow, because counting reads the item that it stores. The
 * slider's value is the state behind the count, the end marks and the OK button, and the steppers
 * work by writing a new value to it. OnOKClick sends EvtPutMuseum, and OnPut closes the window and
 * reports the result.
 */
namespace Vantor.Items;

/// <summary>Chooses how many pieces of one bag item go into the museum.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class MuseumPutInUI : WyxUIBase
{
    const float IconSize = 66;

    UILabelEx m_Count = null!;
    Slider m_Slider = null!;
    SceneObject m_LeftPart = null!;
    SceneObject m_RighPart = null!;
    ContinuesButton m_BtnAdd = null!;
    ContinuesButton m_BtnMinus = null!;
    Image m_Icon = null!;
    ThemeButton m_BtnOk = null!;
    UILabelEx m_Name = null!;
    Item item = null!;

    static MuseumPutInUI? _instance;

    /// <summary>Over the hero window's bag, in front of its item menu.</summary>
    public static MuseumPutInUI Show(SceneObject parent)
    {
        var window = WyxUIUtility.GetWindow(ref _instance, parent: parent)!;
        window.Object.LocalPosition = new Vector3(0, 0, -500);
        return window;
    }

    /// <summary>The pieces chosen.</summary>
    public int Count => CountAt(m_Slider.Value);

    public void Init(Item item)
    {
        Open(closeOther: false);
        this.item = item;
        m_Icon.SpriteName = item.ItCf.sprite;
        m_Icon.Size = new Vector2(IconSize);
        m_Name.Text = item.ItCf.Name;
        m_Slider.Changed = OnSliderChange;
        m_Slider.Value = 1;
        // Called directly so that the label, marks and button fit the new item whether or not the
        // assignment above raised a change.
        OnSliderChange(1);
    }

    /// <summary>The share of the stack, rounded half to even in single precision, as the slider shows it.</summary>
    public static int CountAt(int stack, float value) => (int)MathF.Round(stack * value, MidpointRounding.ToEven);

    public void OnSliderChange(float value)
    {
        // Half a piece goes to the even number: a stack of 5 at 0.5 gives 2.5 and so 2.
        int n = CountAt(value);
        m_Count.Text = Utility.ToCountString(n, printZero: true);
        m_LeftPart.SetActive(value > 0);
        m_RighPart.SetActive(value >= 1);
        m_BtnOk.Greyed = n == 0;
    }

    public void OnAdd(bool pressed)
    {
        int n = Count;
        // The share is worked out anew from a whole count, so a step is one piece: from 4 of 10
        // the slider goes to 0.5.
        if (m_Slider.Value < 1 && n + 1 <= item.stack)
            m_Slider.Value = (float)(n + 1) / item.stack;
    }

    public void OnMinus(bool pressed)
    {
        int n = Count;
        // Stepping down stops at one piece: from 2 of 10 the slider goes to 0.1, and from 1 it
        // stays.
        if (m_Slider.Value > 0 && n - 1 >= 1)
            m_Slider.Value = (float)(n - 1) / item.stack;
    }

    public void OnOKClick()
    {
        if (Count != 0)
            _ = new EvtPutMuseum(item, Count, ProcessingMask.Until<int>(OnPut));
    }

    void OnPut(int code)
    {
        if (this.Alive())
            CloseUI();
        if (code != 0)
        {
            PopupTips.PushRed(L.MSG_COLLECTFAIL + -code);
            return;
        }
        PopupTips.Push(L.MSG_COLLECTSUCCESS, Color.Green);
        // EvtPutMuseum has updated the bag's data before this runs, so the reload shows the new
        // stack.
        UIHerosAndBags.sInstance.OrNull()?.reload(-1);
    }

    protected override void OnEnable()
    {
        m_BtnAdd.OnTrigger += OnAdd;
        m_BtnMinus.OnTrigger += OnMinus;
    }

    protected override void OnDisable()
    {
        m_BtnAdd.OnTrigger -= OnAdd;
        m_BtnMinus.OnTrigger -= OnMinus;
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Object.Destroy();
    }

    int CountAt(float value) => CountAt(item.stack, value);

    private static void Forget() => _instance = null;
}
