/*
 * Answers the home village's calls with fixed results: the methods change nothing, and both
 * resource methods return 0 for any input. CachedLetterCount is the only state, holding the last
 * number written.
 */
namespace Vantor.Village;

// TODO(village): build the rest of this class.
public class VZBuildSceneManager : VZLowLimitSceneManager
{
    public void CompleteTrainCreateArmy(QVObjectID id) { }

    public bool isSelectVol => false;

    public int CachedLetterCount { get; set; }

    public void UpdateBuildingOperate() { }

    public void MakeWorkerBackHut(int uid) { }

    public void UpdateWorkerNum() { }

    public void InitMilitaryCampHint() { }

    public void Build() { }

    public void CancelBuild() { }

    public int GetResourceNumMax(Resource resource) => 0;

    public int ChangeResource(Resource res, int num, int r, bool redchk = true) => 0;
}
