namespace Vantor.Events;

/// <summary>The village's online-bonus button: the time still to be spent online for the next stage, once a second.</summary>
public sealed class OnlineBonusClick : Component
{
    public UILabelEx lblLeftTime = null!;
    public SceneObject tips = null!;
    public int nextBounsTime;
    public float cd;

    protected override void Start() => Restart();

    /// <summary>Takes the stage that is due: shown while there is one, hidden after the last.</summary>
    public void Restart()
    {
        var config = VZPlayerManager.Me.GetOnlineRewardConfig();
        if (config != null)
            nextBounsTime = config.bounsTime;
        cd = 0;
        if (Object.ActiveSelf == (config != null))
            return;
        Object.SetActive(config != null);
        VZGameManager.instance.OrNull()?.buildUI.OrNull()?.mGridBtn.Reposition();
    }

    protected override void Update()
    {
        if ((cd -= Time.Delta) > 0)
            return;
        UpdateTimeTips();
        cd = 1;
    }

    /// <summary>Ready once the time has run out; until then the time left, in its short form.</summary>
    public void UpdateTimeTips()
    {
        long left = VZPlayerManager.Me.OnlineData is { } online ? nextBounsTime - online.GetOnlineTime() : 0;
        tips.SetActive(left < 0);
        lblLeftTime.Text = left < 0 ? "" : QVUtility.ConvertToStringShort((int)left);
    }

    public bool IsReady => lblLeftTime.Text == "";

    public void OnClick() => OnlineBonusUI.instance?.Init(this);
}
