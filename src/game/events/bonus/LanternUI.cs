/*
 * Shows a lantern's riddle, sends the player's answer and reports the result. Show unpacks the
 * riddle and calls Init, which opens and resets the window, and then InitInput for a single answer
 * or InitChoice for any other number. A choice is sent as its number and a written answer as text,
 * both with the id kept in mID. Either way the reply reaches OnClickClaimCallBack, which closes
 * the window whatever the result.
 */
namespace Vantor.Events;

/// <summary>A lantern's riddle: up to four choices in a shuffled order, or a field for an answer in words.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class LanternUI : WyxUIBase
{
    public const int MostChoices = 4;
    private const int AnswerLength = 40;

    private static LanternUI? _instance;

    public UILabelEx lblQuestion = null!;
    public UILabelEx[] lblAnswer = new UILabelEx[MostChoices];
    public ThemeButton[] objBtn = new ThemeButton[MostChoices];
    public Grid centerGrid = null!;
    public SceneObject selectPart = null!;
    public SceneObject fillPart = null!;
    public TextInput txtInput = null!;
    public UILabelEx? lblRemain;
    public int mID;

    public static LanternUI? instance => WyxUIUtility.GetWindow(ref _instance);

    /// <summary>Opens the riddle that a lantern's use answered with: its id, its question, and its answers.</summary>
    public static void Show(JsonList riddle, int remain)
    {
        if (BuildUI.lanternPart is not { } window)
            return;
        // The first two entries are the id and the question. A riddle of [7, question, a, b, c]
        // therefore has the id 7 and three choices.
        var words = riddle
            .Skip(2)
            .Select(answer => TraditionalScript.InReadersScript(answer as string ?? Convert.ToString(answer) ?? ""))
            .ToList();
        window.Init(
            JsonValue.ToInt(riddle[0], 0),
            TraditionalScript.InReadersScript(riddle[1] as string ?? ""),
            remain
        );
        if (words.Count == 1)
            window.InitInput(words[0]);
        else
            window.InitChoice(words);
    }

    /// <summary>
    /// Has to run before InitChoice or InitInput. It hides all the buttons, so a riddle with fewer
    /// answers does not keep those of the one before.
    /// </summary>
    public LanternUI Init(int id, string question, int remain)
    {
        Open(closeOther: true);
        (lblQuestion.Text, mID) = (question, id);
        lblRemain?.Text = string.Format(L.IBT_ChallengeLeftTimes, remain);
        foreach (var button in objBtn)
            button.Object.SetActive(false);
        return this;
    }

    /// <summary>Shows at most four answers, in an order of chance; each still answers by its place in the list.</summary>
    public void InitChoice(IReadOnlyList<string> answers)
    {
        for (int i = 0; i < Math.Min(answers.Count, MostChoices); i++)
        {
            lblAnswer[i].Text = answers[i];
            // The random name serves only as a sorting key. If three answers draw 7, 2 and 5, they
            // appear in the order second, third, first, and a click on the second still sends 2.
            // Equal names keep their list order, because OrderBy is stable.
            objBtn[i].Object.Name = $"{Dice.Range(0, 10)}";
            objBtn[i].Object.SetActive(true);
        }
        var shown = objBtn
            .Select(button => button.Object)
            .OrderBy(button => button.Name, StringComparer.Ordinal)
            .ToList();
        for (int i = 0; i < shown.Count; i++)
            shown[i].SiblingIndex = i;
        // Comes after the sibling indexes are set, so that the grid is arranged in the new order.
        centerGrid.Reposition();
        selectPart.SetActive(true);
        fillPart.SetActive(false);
    }

    public void InitInput(string answer)
    {
        txtInput.Text = "";
        fillPart.SetActive(true);
        selectPart.SetActive(false);
    }

    public void OnClick01() => OnClickClaim(1);

    public void OnClick02() => OnClickClaim(2);

    public void OnClick03() => OnClickClaim(3);

    public void OnClick04() => OnClickClaim(4);

    /// <summary>
    /// The index is the answer's place in the riddle's list, counted from 1, and not its place on
    /// the screen.
    /// </summary>
    public void OnClickClaim(int index) =>
        _ = new EvtAnswerLantern(mID, index, ProcessingMask.Until<int, int?, Gains?>(OnClickClaimCallBack));

    /// <summary>
    /// A blank answer is refused here without a request, and the window stays open for another try.
    /// </summary>
    public void OnClickSubmit()
    {
        if (string.IsNullOrWhiteSpace(txtInput.Text))
            PopupTips.Push(L.WM_InvoidAnswer, new Color(1, 0, 0, 1));
        else
            _ = new EvtAnswerLantern(
                mID,
                TraditionalScript.InServersScript(txtInput.Text),
                ProcessingMask.Until<int, int?, Gains?>(OnClickClaimCallBack)
            );
    }

    /// <summary>
    /// A code of 0 means a right answer, and a null score then gives the message without a number.
    /// The items are handed to the popup before the code is looked at.
    /// </summary>
    public void OnClickClaimCallBack(int code, int? score, Gains? received)
    {
        PopupItems.Show(received, L.ITEM_Lantern_AnswerOK);
        if (code != 0)
            PopupTips.Push(
                code switch
                {
                    EvtAnswerLantern.Wrong => L.ITEM_Lantern_AnswerWrong,
                    EvtAnswerLantern.BagFull => L.ITEM_BagFullHint,
                    _ => L.ITEM_Lantern_AnswerFail,
                }
            );
        else
            PopupTips.Push(
                score is { } gained ? string.Format(L.ITEM_Lantern_AnswerOKScore, gained) : L.ITEM_Lantern_AnswerOK,
                Color.Green
            );
        // The window may have been destroyed while the reply was on its way; the messages above do
        // not depend on it.
        if (this.Alive())
            CloseUI();
    }

    public void OnClickClose() => Close(immediately: true);

    private static void Forget() => _instance = null;
}
