namespace Quorvane.Replay;

public abstract partial class Replayer
{
    /// <summary>A deploy of a legacy battle, and its frame.</summary>
    public sealed record RecordData(AvatarData data, int ReleaseTime);

    /// <summary>Plays the deploys of a legacy battle, whose length and seed are in the battle data.</summary>
    private sealed class _Legacy(RecordData[] _data) : Replayer
    {
        private int _p;

        public override int Version => 1;

        protected override void Reset()
        {
            BattleData battle = VZPlayerManager.instance.battleData;
            (_totalFrame, RandomManager.instance.seed, _p) = (battle.BattleTime, battle.RandSeed, 0);
        }

        protected override void GetNextData() =>
            (_nextData, _nextFrame) = _data.ElementAtOrDefault(_p++) is { } next
                ? ((AvatarData)next.data.Clone(), next.ReleaseTime)
                : (null, ReplayStream.End);
    }
}
