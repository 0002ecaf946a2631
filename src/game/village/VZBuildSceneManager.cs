namespace Vantor.Village;

// TODO(village): build the rest of this class.
public class VZBuildSceneManager : VZLowLimitSceneManager
{
    public void CompleteTrainCreateArmy(QVObjectID id) { }
}
