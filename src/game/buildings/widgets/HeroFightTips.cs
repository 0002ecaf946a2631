/*
 * SetFightTips only queues a tip. Update takes the next one when no tip is on show, and
 * DoFightTips borrows the display, writes the text and switches on the part for that type.
 * FightTipsMove on that part later switches it off, which is the signal Update waits for.
 */
namespace Vantor.Buildings;

/// <summary>Words and numbers above a fighter. Tips that arrive together are shown in turn.</summary>
public sealed class HeroFightTips : QVObjectUI
{
    /// <summary>
    /// The type decides which arguments count: crtical prints the value, message and AttUp print
    /// the message, and the rest show fixed words.
    /// </summary>
    public enum FightTipType
    {
        miss,
        crtical,
        AttackHeroUp,
        AttackArmyUp,
        AttackFormUp,
        message,
        AttUp,
    }

    private const string Miss = "root/ftMiss";
    private const string Critical = "root/ftCritcal";
    private const string AttackUp = "root/ftAttackUp";
    private const string Message = "root/ftMessage";

    private readonly Queue<FightTips> mBufferList = new();
    private SceneObject? displayObject;

    public void SetFightTips(FightTipType type, float yOffset, int value, string message) =>
        mBufferList.Enqueue(new FightTips(type, yOffset, value, message));

    public override void Clear()
    {
        // Switched off before base.Clear gives the display back, or the next borrower would find
        // an old tip on it.
        displayObject?.OrNull()?.SetActive(false);
        displayObject = null;
        mBufferList.Clear();
        base.Clear();
    }

    protected override bool OnlySeen => true;

    protected override bool KeepsClearOfFighters => true;

    /// <summary>
    /// Read from the moving label, so the face drifts up with the tip; between tips it is null and
    /// takes no room among the labels.
    /// </summary>
    protected override Extent? LabelFace =>
        displayObject is { ActiveSelf: true } shown ? FaceOf(shown.Get<FightTipsMove>()!.name) : null;

    protected override void Update()
    {
        if (displayObject is not { ActiveSelf: true } && mBufferList.TryDequeue(out FightTips tip))
            DoFightTips(tip);
    }

    private void DoFightTips(FightTips tip)
    {
        (string? part, string text) = tip.type switch
        {
            FightTipType.miss => (Miss, L.HM_Miss),
            FightTipType.crtical => (Critical, $"{L.HM_Crtical} {tip.value}"),
            FightTipType.AttackHeroUp => (AttackUp, L.IBT_PVPHeroAddition),
            FightTipType.AttackArmyUp => (AttackUp, L.IBT_PVPArmyAddition),
            FightTipType.AttackFormUp => (AttackUp, L.IBT_PVPFormAddition),
            FightTipType.AttUp => (AttackUp, tip.message),
            FightTipType.message => (Message, tip.message),
            _ => ((string?)null, ""),
        };
        // The tip has already left the queue, so one without a part or a display is dropped, not
        // tried again.
        if (part == null || !InitObjectUI(ObjectUIType.FightTips, tip.yOffset))
            return;
        displayObject = Part(part);
        displayObject.Get<FightTipsMove>()!.name.Text = text;
        displayObject.SetActive(true);
    }

    [Template("ObjectUI/FightTips")]
    private static void Layout(SceneObject root)
    {
        Add(Miss, "lblMiss", Theme.Light with { Color = Color.Hex(0xbfe6ff) });
        Add(Critical, "lblCritical", Theme.Number with { Size = 26, Color = Color.Hex(0xff8a2a) });
        Add(AttackUp, "lblAttUp", Theme.Light with { Color = Color.Hex(0xa8f05a) });
        Add(Message, "lblMessage", Theme.Number);

        // Parts start switched off, so a new display is blank until a tip picks one. The mover is
        // handed its label here because it fades that label itself.
        void Add(string name, string label, TextStyle style)
        {
            SceneObject part = root.AddGroup(name);
            part.Add<FightTipsMove>().name = part.AddText(label, "", (0, 8, 260, 36), style);
            part.SetActive(false);
        }
    }

    private readonly record struct FightTips(FightTipType type, float yOffset, int value, string message);
}
