namespace Vantor.Wars;

// The city chat: its strip, the lines the player sends, and the bubbles beside the speakers' cards.
public sealed partial class CW2BattleSelect
{
    private const float SlideSeconds = 0.1f;
    private const float StripOpenY = -192;
    private const float StripClosedY = -250;

    // Both lower by as much as the wells reach down on a narrow screen.
    private Vector3 StripOpen => new(0, StripOpenY - _reachDown, 0);
    private Vector3 StripClosed => new(0, StripClosedY - _reachDown, 0);

    /// <summary>Whether a bubble now shows a line of a speaker that the test picks.</summary>
    public bool SpeakerShown(Func<string, bool> speaker) =>
        _bubbles.Any(bubble => bubble.Alive() && bubble.Object.ActiveSelf && speaker(bubble.ShownUid));

    /// <summary>For the clock of a test: the realtime at which the last line went out.</summary>
    public static Func<double> Realtime { get; set; } = () => Time.Real;

    private void InitChat()
    {
        SetChat(VZSaveDataManager.ForceWarCityChatShown, animated: false);
        _resend.Clear();
        foreach (FWChatBubble? bubble in _bubbles)
            if (bubble.Alive() && bubble.Object.ActiveSelf && bubble.HasQueue)
            {
                bubble.CopyContent(_resend);
                bubble.Hide();
            }
        foreach (FWChatBubble.Content line in _resend)
            Place(line.uid, line.text);
        _resend.Clear();
    }

    public void OnChatToggle() => SetChat(!VZSaveDataManager.ForceWarCityChatShown, animated: true);

    private void SetChat(bool open, bool animated)
    {
        if (open)
        {
            m_ChatRoot.SetActive(true);
            m_ChatToggle.SetParent(m_ChatRoot, keepWorld: false);
            m_ChatToggle.LocalPosition = new(ToggleX, 0, 0);
            if (!animated)
            {
                (m_ChatRoot.LocalPosition, m_ChatToggle.LocalEuler) = (StripOpen, new(0, 0, 270));
                return;
            }
            Slide(StripOpen, () => m_ChatToggle.LocalEuler = new(0, 0, 270));
            VZSaveDataManager.ForceWarCityChatShown = true;
            return;
        }
        Action closed = () =>
        {
            m_ChatToggle.LocalEuler = new(0, 0, 90);
            m_ChatToggle.SetParent(_board, keepWorld: false);
            m_ChatToggle.LocalPosition = new(ToggleX, StripClosed.Y + ToggleRise, 0);
            m_ChatRoot.SetActive(false);
        };
        if (!animated)
        {
            m_ChatRoot.LocalPosition = StripClosed;
            closed();
            return;
        }
        Slide(StripClosed, closed);
        VZSaveDataManager.ForceWarCityChatShown = false;
    }

    private void Slide(Vector3 to, Action done)
    {
        var tween = TweenPosition.Begin(m_ChatRoot, SlideSeconds, to);
        tween.Finished = _ =>
        {
            tween.Finished = null;
            done();
        };
    }

    /// <summary>Sends the typed line to the city and shows it as the player's own bubble.</summary>
    public void OnChat()
    {
        string text = m_ChatInput.Text.Trim();
        if (text.Length == 0)
            return;
        double left = ChatWait - (Realtime() - _lastChatTime);
        if (left > 0)
        {
            PopupTips.Push(string.Format(L.PMT_MESSAGE_BUSY, (int)Math.Ceiling(left)));
            return;
        }
        if (!VZPlayerManager.Me.CheckIndictee(true))
            return;
        _lastChatTime = Realtime();
        text = QVGlobal.instance.CheckBanString(text);
        VZSocketMessageCenter.FWCitySpeech(text);
        m_ChatInput.Text = "";
        OnReceiveCityChat(VZPlayerManager.Me.GUID, text);
    }

    /// <summary>A line said in the city; a speaker without a card here, or a panel not on screen, shows nothing.</summary>
    public static void OnReceiveCityChat(string speekerUID, string content) => Shown?.Place(speekerUID, content);

    private void Place(string uid, string text)
    {
        if (!FindSpeaker(uid, out int side, out int slot))
            return;
        int index = ChooseBubble(_bubbleIds[side][slot]);
        FWChatBubble bubble = _bubbles[index] ??= MakeBubble(index);
        SceneObject at = SlotOf(side, slot);
        Vector3 pos = at.LocalPosition + at.Parent!.LocalPosition;
        bubble.Show(text, new(pos.X, pos.Y), uid);
    }

    /// <summary>Every bubble at once with one line, each pointing at the first card it serves: where they all sit.</summary>
    public void ShowEveryBubble(string text)
    {
        for (int index = 0; index < BubbleCount; index++)
        for (int side = Attackers, found = 0; side <= Fights && found == 0; side++)
        for (int slot = 0; slot < SlotsPerSide && found == 0; slot++)
            if (_bubbleIds[side][slot].Contains(index))
            {
                SceneObject at = SlotOf(side, slot);
                Vector3 pos = at.LocalPosition + at.Parent!.LocalPosition;
                (_bubbles[index] ??= MakeBubble(index)).Show(text, new(pos.X, pos.Y), "");
                found = 1;
            }
    }

    private bool FindSpeaker(string uid, out int side, out int slot)
    {
        (side, slot) = (Attackers, mAttackCardList.FindIndex(card => card.mData?.uid == uid));
        if (slot < 0)
            (side, slot) = (Defenders, mDefenceCardList.FindIndex(card => card.mData?.uid == uid));
        if (slot < 0)
            (side, slot) = (Fights, mFightCardList.FindIndex(card => card.Holds(uid)));
        return slot is >= 0 and < SlotsPerSide;
    }

    private SceneObject SlotOf(int side, int slot) =>
        side switch
        {
            Attackers => mAttackRoot[slot],
            Defenders => mDefenceRoot[slot],
            _ => mFightRoot[slot],
        };

    /// <summary>Orders the candidates in place, idle bubbles first, then missing ones, then the least busy.</summary>
    public int ChooseBubble(int[] candidates)
    {
        for (int i = 1; i < candidates.Length; i++)
        for (int j = i; j > 0 && Before(candidates[j], candidates[j - 1]); j--)
            (candidates[j], candidates[j - 1]) = (candidates[j - 1], candidates[j]);
        return candidates[0];
    }

    private bool Before(int a, int b)
    {
        FWChatBubble? x = _bubbles[a].Alive() ? _bubbles[a] : null;
        FWChatBubble? y = _bubbles[b].Alive() ? _bubbles[b] : null;
        return (x, y) switch
        {
            ({ } p, { } q) => p.TotalDuration < q.TotalDuration,
            ({ } p, null) => p.TotalDuration == 0,
            (null, { } q) => q.TotalDuration != 0,
            _ => a < b,
        };
    }

    private FWChatBubble MakeBubble(int index)
    {
        Vector2 at = BubblePositions[Math.Min(index, BubbleCount - 1)];
        var bubble = WyxUIUtility.CreateUI<FWChatBubble>(null, _board);
        bubble.Object.LocalPosition = new(at.X, at.Y, 0);
        return bubble;
    }
}
