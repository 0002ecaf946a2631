namespace Vantor.Items;

/// <summary>
/// The hero window's page of one hero: his model on the stage between the gear columns, his level and experience,
/// the power line, the skill icon, the attribute panel and the hero-and-bag screen, which is made once a window.
/// </summary>
internal sealed class HeroPage : IWindowPage<HeroUI.Page>
{
    const float ModelScale = 70;
    const float DragonRise = 0.3f;

    /// <summary>Half the width of the stage's well, which stands between the gear columns, in UI units.</summary>
    const float StageHalfWidth = 54;

    public readonly SceneObject heroAndBag;
    public readonly SceneObject hero3dRoot;
    public readonly UILabelEx levelLbl;
    public readonly ProgressBar expProgress;
    public readonly UILabelEx gsLbl;
    public readonly Image skill1Icon;
    public readonly HeroInfoUI infoUI;
    public readonly SceneObject bagRoot;

    /// <summary>The meshes the model was last fitted with: a first open may still be loading them, and a level or
    /// a piece of gear puts on others.</summary>
    int _fittedMeshes;

    readonly List<MeshRenderer> _parts = [];

    public SceneObject? Model { get; private set; }
    public HaloSystem? Halo { get; private set; }
    public UIHerosAndBags? Bag { get; private set; }
    public int Level { get; private set; }
    public QVSkillID Skill { get; private set; }

    public HeroPage(HeroUI window, SceneObject page, Box body)
    {
        heroAndBag = page;
        var left = new Box(body.X - 240, body.Y, 260, body.Height);
        page.AddImage("Stage", "inset", new Box(left.X, body.Y + 40, 110, 270));
        hero3dRoot = page.AddGroup("Hero3D", left.X, body.Y - 72);
        hero3dRoot.LocalScale = new Vector3(ModelScale);
        levelLbl = page.AddText("Level", "", new Box(left.X, body.MaxY - 22, 120, 34), Theme.Number);
        expProgress = page.AddBar("Exp", new Box(left.X, body.Y - 125, 240, 26), Tint.Blue, "xp");
        gsLbl = page.AddText("GS", "", new Box(left.X - 30, body.Y - 168, 180, 30), Theme.Heading, Pivot.Left);
        var skill = page.AddGroup("Skill", left.X + 100, body.Y - 168);
        skill.OnClick(new Vector2(52, 52), window.OnClickSkill);
        skill.AddImage("Frame", "slot-gray", new Box(0, 0, 54, 54));
        skill1Icon = skill.AddIcon("Icon", "", new Box(0, 0, 46, 46));
        infoUI = HeroInfoUI.AddTo(page, new Box(body.X - 10, body.Y + 20, 200, 430));
        bagRoot = page.AddGroup("Bag").AddGroup("BagRoot", body.X, body.Y);
        page.SetActive(false);
    }

    public void Enter(HeroUI.Page page) => heroAndBag.SetActive(true);

    public void Close() => heroAndBag.SetActive(false);

    /// <summary>Makes the hero-and-bag screen on the first hero shown, and reads the bag again after that.</summary>
    public void ShowBag(HeroUI window, QVObjectID id)
    {
        if (!Bag.Alive())
        {
            Bag = WyxUIUtility.CreateUI<UIHerosAndBags>("UIHeroAndBag", bagRoot, new Vector3(0, 0, -10));
            Bag.Object.Name = "UIHeroAndBag(Clone)";
            Bag.rootHeroUI = window;
        }
        else
            Bag.reload(0);
        Bag.setHeroById(id);
    }

    public void ShowSkill(HeroPredefinedData table, QVObjectID id)
    {
        Skill = table.GetData(id)?.skillID ?? default;
        skill1Icon.SpriteName = "V2-Skill-" + Skill;
    }

    /// <summary>Stands the hero's model on the stage, facing the player, unless it stands there already.</summary>
    public void ShowModel(QVObjectID id)
    {
        hero3dRoot.LocalRotation = Quaternion.Identity;
        if (!Model.Alive() && VZSceneManager.Active?.OnCreate(id, 1) is { } model)
        {
            Model = model;
            model.SetParent(hero3dRoot, keepWorld: false);
            model.LocalPosition = new Vector3(0, id == QVObjectID.HID_DragonK ? DragonRise : 0, 0);
            model.LocalScale = Vector3.One;
            model.LocalEuler = new Vector3(0, 160, 0);
            Halo = null;
            HeroUI.SetHeroAnim(model, AnimationType.Idle);
            model.Get<Hero>()?.PutOnUI();
        }
        if (Bag.Alive())
            Bag.rotateTarget.target = hero3dRoot;
    }

    public void DestroyModel()
    {
        if (Model.Alive())
            Model.DestroyNow();
        (Model, Halo) = (null, null);
    }

    public void ShowExp(HeroData record)
    {
        Level = record.level;
        int need = QVUtility.CalcHeroExp(record.level);
        levelLbl.Text = Utility.ToLevelString(record.level);
        expProgress.Set(record.exp, need);
        expProgress.Label.Text = need > 0 ? $"{record.exp}/{need}" : "";
    }

    public void ShowHalo(HeroData? hd)
    {
        Halo ??= hero3dRoot.GetInChildren<HaloSystem>();
        if (Halo != null && hd != null)
            Halo.InitHalo(hd);
    }

    /// <summary>Fits the model again whenever the meshes it draws have changed.</summary>
    public void Fit()
    {
        if (Model.Alive() && MeshesOf(Model!) is var meshes && meshes != _fittedMeshes)
            _fittedMeshes = FitOnStage(hero3dRoot, Model!) ? meshes : 0;
    }

    int MeshesOf(SceneObject model)
    {
        _parts.Clear();
        var hash = new HashCode();
        foreach (var part in model.GetAllInChildren(into: _parts))
            hash.Add(part.Mesh);
        return hash.ToHashCode();
    }

    /// <summary>
    /// Shrinks a model that is wider than the stage and centres what it draws: a shield, wings or an axe held out
    /// to one side reached over the gear beside it. It is measured in its clip's pose, struck at once, since the
    /// clip would otherwise blend in from the model's rest pose over the first frames. False while it has no mesh.
    /// </summary>
    static bool FitOnStage(SceneObject stage, SceneObject model)
    {
        var parts = model.GetAllInChildren<MeshRenderer>().Where(part => part.Mesh is { Positions.Length: > 0 });
        if (!parts.Any())
            return false;
        if (model.GetInChildren<ModelAnimator>() is { Clip: not null } animator)
            animator.Seek(animator.ClipTime);
        model.LocalScale = Vector3.One;
        model.LocalPosition = model.LocalPosition with { X = 0 };
        float left = 0,
            right = 0;
        foreach (var part in parts)
        foreach (var point in part.Mesh!.Positions)
        {
            float x = stage.InverseTransformPoint(part.Object.TransformPoint(point)).X;
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }
        float fit = MathF.Min(1, 2 * StageHalfWidth / ModelScale / MathF.Max(right - left, 1e-3f));
        model.LocalScale = new Vector3(fit);
        model.LocalPosition = model.LocalPosition with { X = -(left + right) / 2 * fit };
        return true;
    }
}
