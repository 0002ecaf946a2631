namespace Vantor.UI;

// TODO(village): delete this file; the village scene manager's own members take the place of these.
internal static class PendingVillage
{
    extension(VZBuildSceneManager home)
    {
        public static int MyTowncenterLevel => 1;
        public int CachedLetterCount => 0;

        public static int GetBalance(Resource resource) => 0;

        public bool HasEnoughResource(Resource resource, int num) => true;

        public int ChangeResource(Resource res, int num, int r) => num;

        public void CancelBuild() { }

        public void FreeUpBuilder() { }

        public void RecoverHeroHP(QVObjectID heroId) { }

        public void Upgrade() { }

        public void CancelUpgrade() { }
    }
}
