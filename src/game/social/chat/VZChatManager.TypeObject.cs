/*
 * Keeps one tab's messages and makes their cards a little at a time. Unlocked, a new message takes
 * the oldest one's slot once the ring is full, and OnUpdate makes the missing cards. Clear without
 * force locks the ring: messages then gather in a growing array, without an unread count, until
 * SortMessages keeps the newest, counts the unread and unlocks. The fields _btm, _top and _cp are
 * logical indices that Slot turns into places in _messages, so code that moves entries must keep
 * all three in step.
 */
namespace Vantor.Social;

public partial class VZChatManager
{
    /// <summary>
    /// One chat type's ring of 30 messages. Logical index i lives in slot i mod 30; the live ones run from the oldest
    /// kept, <see cref="_btm"/>, to one short of <see cref="_top"/>, which only a deletion lowers.
    /// </summary>
    public sealed class TypeObject
    {
        [Flags]
        public enum State
        {
            /// <summary>
            /// While Lock is set, Slot returns the index unchanged and OnUpdate does nothing.
            /// Reposition asks OnUpdate for a new layout, and CheckNew tells it that a message came
            /// which may still lack its card.
            /// </summary>
            Lock = 1,
            Silent = 2,
            Reposition = 4,
            CheckNew = 8,
        }

        public struct Msg
        {
            /// <summary>
            /// A null gm marks a blank slot. The card in mb stays null until OnUpdate reaches the
            /// entry, so code that reads it must allow for a message without a card.
            /// </summary>
            public GeneralMessage? gm;
            public MsgType mt;
            public MsgBase? mb;
        }

        public const int TwoDays = 172800;

        public Badge? m_Tip;
        public SceneObject? m_Header;
        public Action<bool>? m_Tab;
        public SAVETIMESTAMP m_SaveName = SAVETIMESTAMP.BattleLog;

        internal SceneObject? _cardsRoot;
        internal Msg[] _messages = new Msg[kMaxMessageInQueue];
        /// <summary>
        /// The logical index of the next entry to get a card. It walks from the newest down to the
        /// oldest, and any value below _btm means that no walk is under way.
        /// </summary>
        internal int _cp = -1;
        internal int _top;
        internal int _btm;
        private int _unread;
        private State _flags;

        /// <summary>Made when a card must be; the window sets it.</summary>
        internal Func<TypeObject, SceneObject>? MakeRoot;

        public int UnreadCount => _unread;

        public bool IsSilent
        {
            get => IsState(State.Silent);
            set => SetState(State.Silent, value);
        }

        public bool IsState(State which) => (_flags & which) != 0;

        public void SetState(State which, bool on) => _flags = on ? _flags | which : _flags & ~which;

        public int Count => _top - _btm;

        /// <summary>The live entries, oldest first.</summary>
        public IEnumerable<Msg> Live()
        {
            for (var i = _btm; i < _top; i++)
                yield return _messages[Slot(i)];
        }

        public void Init() => ShowTip(0);

        public bool Enable
        {
            set
            {
                // The tab, the header and the card root may each be missing, as a ring can work
                // without a window and makes its card root late.
                m_Tab?.Invoke(value);
                m_Header?.SetActive(value);
                _cardsRoot?.SetActive(value);
            }
        }

        /// <summary>
        /// Adding the length before the second remainder keeps a negative index in range: 31 gives
        /// 1, and -1 gives 29 rather than -1. A locked ring may hold more than 30 entries, laid out
        /// from 0 without wrapping, so there the index is the slot.
        /// </summary>
        private int Slot(int index) =>
            IsState(State.Lock) ? index : (index % kMaxMessageInQueue + kMaxMessageInQueue) % kMaxMessageInQueue;

        private void ShowTip(int count)
        {
            if (m_Tip is not null)
                m_Tip.Count = count;
        }

        private static int Now => (int)QVUtility.UnixTimeStamp();

        /// <summary>The server time at which the player last saw this ring; a line sent later is unread.</summary>
        private int ReadTime => VZSaveDataManager.instance.Alive() ? VZSaveDataManager.LoadTimeStamp(m_SaveName) : 0;

        internal void __Push(GeneralMessage gm, MsgType mt)
        {
            if (IsState(State.Lock))
            {
                // A locked ring drops nothing as it fills: the array grows by 30 places whenever
                // it is full, and SortMessages cuts it back.
                if (_top == _messages.Length)
                    Array.Resize(ref _messages, _messages.Length + kMaxMessageInQueue);
                _messages[_top++] = new Msg { gm = gm, mt = mt };
                return;
            }
            // Once 30 are kept, the new entry lands on the oldest one's slot. With _top going from
            // 30 to 31, index 30 falls on slot 0, __Replace destroys the card there, and _btm
            // moves up to 1.
            _top++;
            __Replace(Slot(_top - 1), gm, mt);
            if (_top - _btm > kMaxMessageInQueue)
                _btm = _top - kMaxMessageInQueue;
            SetState(State.CheckNew, true);
        }

        internal void __Replace(int slot, GeneralMessage? gm, MsgType mt)
        {
            if (_messages[slot].mb is { } card)
            {
                DestroyCard(card);
                SetState(State.Reposition, true);
            }
            _messages[slot] = new Msg { gm = gm, mt = mt };
        }

        internal void __Update(int slot, GeneralMessage gm)
        {
            // Msg is a struct, so the array element is written directly; a change to a local copy
            // would be lost. The entry keeps its slot and its type, and a message without a card
            // needs no more, since its card will be made from the new gm.
            _messages[slot].gm = gm;
            _messages[slot].mb?.Init(gm, _messages[slot].mt);
        }

        /// <summary>Writes the cards again in the language now in force; a line that wraps anew changes its height.</summary>
        public void Retext()
        {
            // Entries without a card are passed over, as their text is written when the card is
            // made.
            for (var i = _btm; i < _top; i++)
                if (_messages[Slot(i)] is { mb: { } card, gm: { } gm, mt: var mt })
                    card.Init(gm, mt);
            SetState(State.Reposition, true);
        }

        internal void __Delete(int slot)
        {
            __Replace(slot, null, 0);
            // Finds the highest logical index below _top that lives in this slot. With _top at 35,
            // slot 2 gives 32 and slot 10 gives 10. With _top at 5, slot 7 gives 7, which is not
            // below _top, so the slot holds no live entry and nothing has to close up.
            var newest = slot + kMaxMessageInQueue * ((_top - 1 - slot) / kMaxMessageInQueue);
            if (newest >= _top)
                return;
            var oldTop = _top--;
            // The later entries close up, their cards with them: a card is moved, never destroyed here.
            for (var i = newest + 1; i < oldTop; i++)
                _messages[Slot(i - 1)] = _messages[Slot(i)];
            _messages[Slot(_top)] = default;
            // An entry awaiting its card has moved down by one if it stood above the gap. If it
            // was the deleted entry itself, the walk goes on with the next older one.
            if (_cp >= newest)
                _cp--;
        }

        public void Clear(bool force, bool clearMsg)
        {
            // A second unforced call must not throw away the messages gathered since the first one
            // locked the ring.
            if (IsState(State.Lock) && !force)
                return;
            if (clearMsg)
                for (var slot = 0; slot < _messages.Length; slot++)
                    __Replace(slot, null, 0);
            _btm = _cp = _top = _unread = 0;
            // __Replace may just have asked for a layout, which an emptied ring has no use for.
            SetState(State.Reposition, false);
            ShowTip(0);
            // A forced clear leaves the lock as it found it; only SortMessages takes it off.
            if (!force)
                SetState(State.Lock, true);
        }

        public void AddMessages(IEnumerable<GeneralMessage> msgs, MsgType mt)
        {
            if (!IsState(State.Lock))
                ShowTip(0);
            var now = Now;
            // A message exactly 172800 seconds old is still kept. A guild battle log gets its own
            // card type, whatever type the caller passes for the batch.
            foreach (var message in msgs)
                if (now - message.b_sendTime <= TwoDays)
                    __Push(message, message is SCBattleLogUnion ? MsgType.BattleLog : mt);
        }

        public void AddMessage(GeneralMessage gm, MsgType mt)
        {
            if (IsState(State.Lock))
            {
                // No unread count is kept here, because SortMessages counts afresh over the
                // entries that survive. The age limit applies to a single message only while the
                // ring is locked.
                if (Now - gm.b_sendTime <= TwoDays)
                    __Push(gm, mt);
                return;
            }
            __Push(gm, mt);
            // The server sends its history as live lines after each login: what was read before stays read.
            if (!IsSilent && gm.c0_player_id != VZPlayerManager.Me.GUID && gm.b_sendTime > ReadTime)
            {
                ShowTip(++_unread);
                _updateAllUnread = true;
            }
        }

        public bool AddOrUpdateMessage(GeneralMessage gm, MsgType mt)
        {
            // An update returns false and leaves the unread count alone; only a message whose id
            // is not found goes through AddMessage and returns true.
            for (var slot = 0; slot < _messages.Length; slot++)
                if (_messages[slot].gm is { } known && known.d_message_id == gm.d_message_id)
                {
                    __Update(slot, gm);
                    return false;
                }
            AddMessage(gm, mt);
            return true;
        }

        public void RemoveMessageByMessageId(string? id)
        {
            for (var slot = 0; slot < _messages.Length; slot++)
                if (_messages[slot].gm is { } known && known.d_message_id == id)
                {
                    __Delete(slot);
                    return;
                }
        }

        public void RemoveMessageByPlayerId(GeneralMessage gm, MsgType mt)
        {
            // Removes at most one entry: another message of the same type from gm's sender, never
            // the one with gm's own id. The search runs in slot order, which need not be order of
            // age.
            for (var slot = 0; slot < _messages.Length; slot++)
                if (
                    _messages[slot] is { gm: { } known } entry
                    && entry.mt == mt
                    && known.c0_player_id == gm.c0_player_id
                    && known.d_message_id != gm.d_message_id
                )
                {
                    __Delete(slot);
                    return;
                }
        }

        public void RemoveMessagesByPlayerId(string uid)
        {
            var removed = 0;
            // One pass closes the gaps by moving each kept entry down by the number removed so
            // far. Taking A out of A, B, A, C moves B to the first place and C to the second, and
            // _top drops by 2.
            for (var i = _btm; i < _top; i++)
            {
                var slot = Slot(i);
                if (_messages[slot].gm?.c0_player_id == uid)
                {
                    __Replace(slot, null, 0);
                    removed++;
                }
                else if (removed > 0)
                {
                    _messages[Slot(i - removed)] = _messages[slot];
                    // The old slot is blanked so that no card is held by two slots, where
                    // replacing one entry would destroy the card of the other.
                    _messages[slot] = default;
                }
            }
            if (removed == 0)
                return;
            _top -= removed;
            if (_cp >= _btm)
                _cp -= removed;
            SetState(State.Reposition, true);
        }

        public void GetMessageCards(MsgType mt, List<MsgBase> list)
        {
            // Goes by slot and not by age, leaves out messages whose card is not made yet, and
            // adds to the list without emptying it first.
            foreach (var entry in _messages)
                if (entry.mt == mt && entry.mb is { } card)
                    list.Add(card);
        }

        public void SortMessages()
        {
            if (!IsState(State.Lock))
                return;
            // Stable, so that equal send times keep the order in which they came.
            var sorted = _messages
                .Select((entry, at) => (entry, at))
                .OrderBy(pair => pair.entry.gm is null)
                .ThenByDescending(pair => pair.entry.gm?.b_sendTime ?? 0)
                .ThenByDescending(pair => pair.at)
                .Select(pair => pair.entry)
                .ToArray();
            // The sorted array is copied back in reverse, so that the oldest kept entry takes slot
            // 0. Of 45 gathered messages the newest 30 stay: sorted[29] goes to slot 0, sorted[0]
            // to slot 29, and _top becomes 30.
            var count = Math.Min(_top, kMaxMessageInQueue);
            _messages = new Msg[kMaxMessageInQueue];
            for (var i = 0; i < count; i++)
                _messages[i] = sorted[count - 1 - i];
            foreach (var dropped in sorted.Skip(count))
                if (dropped.mb is { } card)
                    DestroyCard(card);
            _top = count;
            // Starts the card walk at the newest entry. An empty ring gives -1, which is no walk
            // at all.
            _cp = _top - 1;
            if (!IsSilent)
            {
                var stamp = ReadTime;
                _unread = Live()
                    .Count(entry => entry.gm!.b_sendTime > stamp && entry.gm.c0_player_id != VZPlayerManager.Me.GUID);
                ShowTip(_unread);
                _updateAllUnread = true;
            }
            SetState(State.Lock, false);
        }

        /// <summary>Drops everything but what the player himself said and what his friends said.</summary>
        internal void KeepFriends(ICollection<string>? friends)
        {
            // Live is lazy and reads the very array and indices that are reset below, so the
            // entries are copied out first.
            var kept = Live().ToList();
            _btm = _cp = _top = _unread = 0;
            SetState(State.Reposition, false);
            ShowTip(0);
            for (var slot = 0; slot < _messages.Length; slot++)
                if (_messages[slot].mb is { } card)
                    DestroyCard(card);
            _messages = new Msg[kMaxMessageInQueue];
            // The kept entries go through AddMessage as if new, which builds the unread count up
            // again and leaves their cards to be remade by OnUpdate. Without a friends list only
            // the player's own lines stay.
            foreach (var entry in kept)
                if (
                    entry.gm!.c0_player_id == VZPlayerManager.Me.GUID
                    || friends?.Contains(entry.gm.c0_player_id ?? "") == true
                )
                    AddMessage(entry.gm, entry.mt);
        }

        /// <summary>Makes at most one card, the newest first, and lays the cards out when anything changed.</summary>
        public void OnUpdate(VZChatManager manager)
        {
            if (IsState(State.Lock))
                return;
            // Being updated counts as being seen: the unread count drops to zero and the read time
            // is saved. This comes before the PrivateReady test, so it happens even when no card
            // may be made yet.
            if (_unread > 0)
            {
                _unread = 0;
                ShowTip(0);
                _updateAllUnread = true;
                // The client's reckoning of the server clock may lag it by a second, so a line read as it came
                // would be newer than the time saved, and unread again when the history comes after a login.
                var newest = Live().Max(entry => entry.gm?.b_sendTime ?? 0);
                VZSaveDataManager.SaveTimeStamp(m_SaveName, Math.Max((int)QVGlobal.ServerTimeStamp, newest));
            }
            if (!manager.PrivateReady(this))
                return;
            // A new walk starts only when the last one is over; until then CheckNew stays set and
            // the newer messages wait.
            if (_cp < _btm && IsState(State.CheckNew))
            {
                SetState(State.CheckNew, false);
                if (_top - 1 >= 0 && _messages[Slot(_top - 1)].mb is null)
                    _cp = _top - 1;
            }
            if (_btm <= _cp && _cp < _top)
            {
                _cardsRoot ??= MakeRoot?.Invoke(this);
                var slot = Slot(_cp);
                var entry = _messages[slot];
                // Meeting an entry that has its card ends the walk, since the older ones were
                // dealt with before. If 0 to 4 have cards and 5 and 6 arrive, the calls make 6,
                // then 5, and stop at 4.
                if (entry.mb is not null)
                {
                    _cp = -1;
                    return;
                }
                _cp--;
                if (entry.gm is not null && _cardsRoot is not null)
                {
                    var card = manager.MakeCard(entry.mt, _cardsRoot);
                    card.Init(entry.gm, entry.mt);
                    _messages[slot].mb = card;
                    // The new card may stand above older ones, which have to move down in the same
                    // call or they would overlap it.
                    Layout();
                    return;
                }
            }
            if (IsState(State.Reposition))
                Layout();
        }

        private void Layout()
        {
            SetState(State.Reposition, false);
            // The newest card stands at 0 and the older ones hang below it: with heights of 40, 60
            // and 50 from the newest on, they stand at 0, -40 and -100. Entries without a card
            // take up no room.
            float y = 0;
            for (var i = _top - 1; i >= _btm; i--)
                if (_messages[Slot(i)].mb is { } card)
                {
                    card.BasePosition = y;
                    y -= card.Height;
                }
        }

        private static void DestroyCard(MsgBase card)
        {
            // The card may already be gone along with its scene object, so it is destroyed only
            // while it lives, and its whole object with it.
            if (card.Alive())
                card.Object.Destroy();
        }
    }
}
