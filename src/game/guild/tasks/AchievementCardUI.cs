/*
 * Draws one achievement card and carries out its claim. Init takes the row, recounts the walls if
 * the row is the wall achievement, and lets Refresh choose between the finished look and the
 * current step with its progress or claim button. OnClaimClick raises CompletedStep first and then
 * hands GemCheckComplete to the game manager as a callback. That callback therefore finds the
 * claimed step at CompletedStep - 1, adds its experience, redraws the card and shows the reward.
 */
namespace Vantor.Guild;

/// <summary>One achievement with its three steps: the progress of the current step, and its claim.</summary>
public sealed class AchievementCardUI : InboxCardUI
{
    /// <summary>
    /// The largest number ten bits hold; FieldMask + 1 = 1024 moves a count up by one field.
    /// </summary>
    private const int FieldMask = 1023;

    public SceneObject[] m_Stars = [];
    public UILabelEx m_Title = null!;
    public UILabelEx m_Description = null!;
    public SceneObject m_ProgressRoot = null!;
    public ProgressBar m_Progress = null!;
    public UILabelEx m_ProgressDesc = null!;
    public SceneObject m_BtnClaimRoot = null!;
    public SceneObject reward = null!;
    public UILabelEx rewardExpNum = null!;
    public UILabelEx rewardGemNum = null!;
    public SceneObject complete = null!;
    public AchievementBasePreData mData = null!;

    public override void Init(object data1, object? data2, int index)
    {
        mData = (AchievementBasePreData)data1;
        // CountWalls sets mIsChecked, so cards drawn later skip the recount while the flag stays
        // set.
        if (mData.Id == AchievementBasePreData.WallsId && !mData.mIsChecked)
            CountWalls(mData);
        Refresh(false);
    }

    /// <summary>Walls of level 3, 5 and 10 or more, ten bits each, as the village stands now.</summary>
    public static void CountWalls(AchievementBasePreData row)
    {
        var walls = QVCamera.instance.OrNull()?.buildSceneManager?.mDictWall.OfType<QVBuilding>().ToList() ?? [];
        // The counts overlap: a wall of level 10 is in all three. The cap keeps a large count from
        // spilling into the next field.
        int Count(int level) => Math.Min(FieldMask, walls.Count(wall => wall.level >= level));
        // With 40 walls of level 3 or more, 12 of level 5 or more and 2 of level 10 or more, the
        // word is 40 + 12 * 1024 + 2 * 1048576 = 2109480. Three full fields give 1073741823, which
        // still fits an int.
        int word = Count(3) + Count(5) * (FieldMask + 1) + Count(10) * (FieldMask + 1) * (FieldMask + 1);
        // An unchanged count leaves the row's dirty flag alone.
        if (word != row.RawCurrentValue)
        {
            row.RawCurrentValue = word;
            row.IsDirty = true;
        }
        row.mIsChecked = true;
    }

    public void Refresh(bool playAnimation)
    {
        // The claim's callback can come after the card is destroyed.
        if (!this.Alive())
            return;
        m_Title.Text = mData.Name;
        // The number of finished steps is also the index of the current one, as steps count from
        // 0. The clamp keeps the star loop and the description in range; the reward arrays are
        // read only below Steps.
        int step = Math.Clamp(mData.CompletedStep, 0, AchievementBasePreData.Steps);
        m_Description.Text = mData.GetDescription(step);
        if (mData.CompletedStep > AchievementBasePreData.Steps - 1)
        {
            m_BtnClaimRoot.SetActive(false);
            m_ProgressRoot.SetActive(false);
            reward.SetActive(false);
            complete.SetActive(true);
            if (EmpireAndRankUI.Existing is { } hub)
            {
                hub.mCompleteCount++;
                hub.UpdateAchievementUI();
            }
        }
        else
        {
            reward.SetActive(true);
            complete.SetActive(false);
            rewardExpNum.Text = $"x{mData.rewardExp[step]}";
            rewardGemNum.Text = $"x{mData.rewardGem[step]}";
            int current = mData.CurrentValue;
            int target = mData.completeValue[step];
            bool reached = current >= target;
            m_ProgressRoot.SetActive(!reached);
            m_BtnClaimRoot.SetActive(reached);
            if (!reached)
            {
                // The cast keeps the fraction: 3 of 4 gives 0.75, where integer division would
                // give 0.
                m_Progress.Value = target > 0 ? (float)current / target : 0;
                m_ProgressDesc.Text = $"{current}/{target}";
            }
        }
        // With step 2, stars 0 and 1 are lit, and the animation plays on star 1, the one earned
        // last.
        for (int i = 0; i < m_Stars.Length; i++)
            m_Stars[i].SetActive(i < step);
        if (playAnimation && step > 0)
            m_Stars[step - 1].Get<AchievementStarAnimation>()?.Play();
    }

    /// <summary>The claim rides on the village sync; only a sync that the server took pays the step.</summary>
    public void OnClaimClick()
    {
        // Must come before the gem check, because GemCheckComplete works out the paid step from
        // the raised number.
        mData.CompletedStep++;
        mData.IsDirty = true;
        m_BtnClaimRoot.SetActive(false);
        var game = QVGameManager.instance;
        ProcessingMask.Show();
        // On true the mask stays up until GemCheckComplete lifts it; on false it is lifted here.
        if (!game.UseGemCheck((Action)GemCheckComplete))
            ProcessingMask.Hide();
    }

    public void GemCheckComplete()
    {
        // The first claim has raised CompletedStep to 1 and so pays index 0; the third pays index
        // 2. Any other index lifts the mask and pays nothing.
        int i = mData.CompletedStep - 1;
        ProcessingMask.Hide();
        if (i is < 0 or > 2)
            return;
        VZPlayerManager.Me.AddExp(mData.rewardExp[i]);
        Refresh(true);
        // What the card listed is what the claim shows: the experience beside the diamonds.
        if (mData.rewardExp[i] > 0 || mData.rewardGem[i] > 0)
            QVGlobal.instance.popupItems.pushExperienceAndGems(
                mData.rewardExp[i],
                mData.rewardGem[i],
                L.DAILY_MailGet,
                2
            );
        // The count stops at zero and is lowered before the tip and the badge are told to refresh.
        if (AchievementPreData.sClaimableCount > 0)
            AchievementPreData.sClaimableCount--;
        EmpireAndRankUI.SendMsg("UpdateAchievementClaimableTip", null);
        TableScene.RefreshClaimableBadge();
    }

    private static SceneObject AddStar(Image star)
    {
        // Refresh looks this component up on the star when a claim is to be animated.
        var pop = star.Object.Add<AchievementStarAnimation>();
        (pop.m_ZoomCurve, pop.m_Duration) = (AchievementStarAnimation.Pop, 0.4f);
        return star.Object;
    }

    [Template("UI/Prefab/AchievementCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<AchievementCardUI>();
        Box room = card.AddSurface();
        Box[] starBoxes = room.Left(130).Top(44).Columns(3, 2);
        foreach (var (box, i) in starBoxes.Select((box, i) => (box, i)))
            root.AddIcon($"StarBack{i}", "star-empty", box.Place(38, 38));
        // Each star lies on an empty star of the same size and place, so hiding it leaves the
        // empty one in view.
        card.m_Stars = [.. starBoxes.Select((box, i) => AddStar(root.AddIcon($"Star{i}", "star", box.Place(38, 38))))];
        Box text = room.Trim(left: 140, right: 190);
        card.m_Title = root.AddText("Title", "", text.Top(34), Theme.Heading, Pivot.Left);
        card.m_Description = root.AddParagraph("Description", "", text.Trim(top: 36).Top(60), Theme.Body, Pivot.Left);
        card.m_ProgressRoot = root.AddGroup("Progress", text.Bottom(30));
        card.m_Progress = card.m_ProgressRoot.AddBar("Bar", text.Bottom(30).Local, Tint.Green);
        card.m_ProgressDesc = card.m_Progress.Label;

        Box side = room.Right(180);
        card.reward = root.AddGroup("Reward");
        Box[] rewards = side.Top(70).Rows(2, 4);
        card.rewardExpNum = card.reward.AddStat("Exp", "", rewards[0], "xp");
        card.rewardGemNum = card.reward.AddStat("Gem", "", rewards[1], "diamond");
        // The claim button and the Complete text share the bottom 56 of the side column; Refresh
        // shows at most one of them.
        card.m_BtnClaimRoot = root.AddButton(
            "Claim",
            nameof(L.TK_GetReward),
            side.Bottom(56).Place(160, 52),
            card.OnClaimClick
        ).Object;
        card.complete = root.AddText("Complete", nameof(L.DAILY_Received), side.Bottom(56), Theme.Heading).Object;
    }
}
