namespace Vantor.Wars;

// The avatar's walk: one union.move per hop, each hop timed by real time, and glides.
public sealed partial class CW2CityManager
{
    /// <summary>Whether a walk to the city can be planned: one end held by the player's force and a path between.</summary>
    public bool TestAvaterMove(int target)
    {
        if (Me is not { } me || mCities == null)
            return false;
        var force = CityWar2Data.MyForce;
        bool ownEnd = Data.City(me.mCurPosCityID)?.mForceID == force || Data.City(target)?.mForceID == force;
        return ownEnd && mBfs.Search(me.mCurPosCityID, target) != null;
    }

    public void AvaterMove(int target)
    {
        if (Me is not { } me || mCities == null)
            return;
        if (mLocalAvaterStatus == LocalAvaterStatus.Move)
        {
            Redirect(me, target);
            return;
        }
        if (mLockStatus == LockStatus.RequestData)
            return;
        if (Plan(me.mCurPosCityID, target) is not { } path)
            return;
        me.avaterMoveTargetCity = target;
        me.mPathList.Clear();
        me.mPathList.AddRange(path);
        mLockStatus = LockStatus.RequestData;
        _ = new EvtCityWar2Move(path, reply => OnMoveAnswered(reply, path[0]));
    }

    private void OnMoveAnswered(CW2Reply reply, int start)
    {
        CW2Replies.Show(reply);
        mLockStatus = LockStatus.Normal;
        if (reply.Ok && this.Alive())
            UpdateCityAppearance(start, recolour: false);
        if (Me is not { } me)
            return;
        if (reply.Ok && me.mPathList.Count >= 2)
        {
            me.avaterMoveStartCity = me.mPathList[0];
            me.avaterMoveEndCity = me.mPathList[1];
            me.isAvaterMove = true;
            curMoveTime = 0;
            me.mLastWalkTime = Time.Real;
            return;
        }
        me.mPathList.Clear();
        me.avaterMoveTargetCity = me.mCurPosCityID;
        if (this.Alive())
        {
            mLocalAvaterStatus = LocalAvaterStatus.Idle;
            SetAvaterPos(me.mCurPosCityID);
        }
    }

    /// <summary>A new target during a hop: the hop ends as planned, and the rest of the walk follows the new path.</summary>
    private void Redirect(CW2PlayerData me, int target)
    {
        if (me.mPathList.Count < 2)
            return;
        if (target == me.mPathList[1])
        {
            me.mPathList.RemoveRange(2, me.mPathList.Count - 2);
            return;
        }
        if (Plan(me.mPathList[1], target) is not { } path)
            return;
        me.avaterMoveTargetCity = target;
        me.mPathList.RemoveRange(2, me.mPathList.Count - 2);
        me.mPathList.AddRange(path.AsSpan(1));
    }

    /// <summary>The cities from one to the target, or null: where none leads there (the player is told), or it is the same.</summary>
    private int[]? Plan(int from, int target)
    {
        var path = mBfs.Search(from, target);
        if (path == null)
            PopupTips.Push(L.CW_NotReachTips, new Color(1, 0, 0, 1));
        return path is { Length: >= 2 } ? path : null;
    }

    /// <summary>Moves the avatar along the hop under way; at its end, the next hop or the arrival.</summary>
    private void UpdateHop()
    {
        if (Me is not { isAvaterMove: true } me || mCities == null)
            return;
        curMoveTime = (float)(Time.Real - me.mLastWalkTime);
        float hop = Math.Max(0.01f, Table.m_MoveTime);
        if (curMoveTime <= hop)
        {
            mLocalAvaterStatus = LocalAvaterStatus.Move;
            SetAvaterPos(me.avaterMoveStartCity, me.avaterMoveEndCity, curMoveTime / hop);
            return;
        }
        me.isAvaterMove = false;
        if (me.mPathList.Count > 0)
            me.mPathList.RemoveAt(0);
        if (me.mPathList.Count > 0)
            me.mCurPosCityID = me.mPathList[0];
        if (me.mPathList.Count < 2)
        {
            ReachCity(me.mCurPosCityID);
            return;
        }
        mLocalAvaterStatus = LocalAvaterStatus.Idle;
        SetAvaterPos(me.mCurPosCityID);
        UpdateCityAppearance(me.mCurPosCityID, recolour: true);
        AvaterMove(me.avaterMoveTargetCity);
        // No path is left from here (a city on the way changed hands): he stays where he is.
        if (mLockStatus == LockStatus.Normal)
            me.mPathList.RemoveRange(1, me.mPathList.Count - 1);
    }

    public void ReachCity(int cityID)
    {
        mLockStatus = LockStatus.RequestData;
        _ = new EvtCityWar2Reach(
            cityID,
            reply =>
            {
                CW2Replies.Show(reply, retry: () => ReachCity(Me?.mCurPosCityID ?? cityID));
                if (reply.Next == CW2Next.Retry || !this.Alive())
                    return;
                if (reply.Ok)
                    UpdateCityAppearance(cityID, recolour: true);
                mLockStatus = LockStatus.Normal;
                mLocalAvaterStatus = LocalAvaterStatus.Idle;
                Me?.mPathList.Clear();
                SetAvaterPos(Me?.mCurPosCityID ?? cityID);
                InitConnections();
            }
        );
    }

    /// <summary>From the home city only, to a city at most the glide distance away counting both ends.</summary>
    public bool CheckGlideDistance(int cityID)
    {
        if (!Data.CheckIsMyHome() || Me is not { } me || mCities == null)
            return false;
        _searchAnyCity = true;
        var path = mBfs.Search(me.mCurPosCityID, cityID);
        _searchAnyCity = false;
        return path != null && path.Length <= Table.m_GlideDistance;
    }

    public void SetAvaterPos(int cityID) => SetAvaterPos(GetCityLocation(cityID));

    public void SetAvaterPos(int startCity, int endCity, float fraction) =>
        SetAvaterPos(Vector3.Lerp(GetCityLocation(startCity), GetCityLocation(endCity), Math.Clamp(fraction, 0, 1)));

    public void SetAvaterPos(float x, float y, float z) => SetAvaterPos(new Vector3(x, y, z));

    private void SetAvaterPos(Vector3 at)
    {
        sprAvaterRoot.LocalPosition = at;
        m_MiniMapPanel.UpdateAvatarPos(0, at.X / mapScale, at.Y / mapScale);
    }

    /// <summary>Places a friend's marker on the map and on the minimap.</summary>
    public void SetFriendPos(SceneObject marker, float x, float y, float z, int index)
    {
        marker.LocalPosition = new Vector3(x, y, z);
        m_MiniMapPanel.UpdateAvatarPos(index, x / mapScale, y / mapScale);
    }
}
