namespace Quorvane.Replay;

// TODO(battle): build the rest of this class.
public class Manager : Singleton<Manager>
{
    public int CountNewRecords(int since) => 0;

    public void ResetResultGot() { }

    public Record? GetRecord(string battleId) => null;

    public void SaveResults() { }
}
