namespace Vantor.Core;

/// <summary>Scene "Start": makes the object that outlives every scene, which then moves on to the login.</summary>
internal static class StartScene
{
    [Scene(SceneNames.Start)]
    private static void Layout(SceneObject scene)
    {
        // The application object stays from an earlier visit unless a soft reset has taken it.
        if (QVGlobal.instance.Alive())
        {
            Scenes.Load(SceneNames.Login);
            return;
        }
        SceneObject holder = scene.AddChild("GlobalObject");
        holder.Add<VZPlayerManager>();
        holder.Add<ResourceManager>();
        holder.Add<VZMusicManager>();
        holder.Add<VZGuildManager>();
        holder.Add<VZSaveDataManager>();
        QVGlobal global = holder.Add<QVGlobal>();
        holder.Add<QVFileLog>();
        holder.Add<VZSocketMessageCenter>();

        var messages = UIRoots.AddMessages(holder);
        global.dialogUI = messages.Dialog;
        global.popupTips = messages.Tips;
        global.popupItems = WyxUIUtility.CreateUI<PopupItems>(null, messages.Root);
        global.popupAchievement = WyxUIUtility.CreateUI<PopupAchievementUI>(null, messages.Root);
        global.levelupAnimation = WyxUIUtility.CreateUI<LevelupAnimation>(null, messages.Root);
        WyxUIUtility.CreateUI<UIItemDialogBox>("DialogItemUIRoot", messages.Root);
        WyxUIUtility.CreateUI<UIItemPromptBox>(null, messages.Root);
        global.PimeTime = messages.Root.AddText("PimeTime", "", (0, 300, 400, 30), Theme.Light);
        global.PimeTime.Object.SetActive(false);
    }
}
