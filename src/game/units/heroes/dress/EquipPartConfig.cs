using static Vantor.Units.DressSystem;

namespace Quorvane;

/// <summary>One hero's looks: for each equipment part and look name, the pieces that make it up.</summary>
public sealed class EquipPartConfig(EquipPartConfig.Collection[] _colls) : Asset
{
    public static string PathOf(QVObjectID heroId) => "Equip/EPC_" + heroId.ToNoPrefix();

    public static EquipPartConfig? Load(QVObjectID heroId) => Resources.Load<EquipPartConfig>(PathOf(heroId));

    /// <summary>A worn piece without a look of its own gets a stand-in; a bare part does not.</summary>
    public Part? FindConfig(EConfig.Parts part, EquipName subName)
    {
        List<Part> looks = _colls[(int)part].parts;
        Part? own = looks.Find(look => look.name == subName);
        return own != null || subName == EquipName.None
            ? own
            : looks.Find(look => look.name is EquipName.None or EquipName.Default);
    }

    /// <summary>The looks of one equipment part.</summary>
    public sealed record Collection(List<Part> parts);

    public abstract record Part(EquipName name)
    {
        public abstract PartRef DressUp(DressUpHelper h);
    }

    public sealed record SinglePart(EquipName name, PartData data) : Part(name)
    {
        public override PartRef DressUp(DressUpHelper h) => new SinglePartRef(data.CreateRef(h));
    }

    public sealed record MultiPart(EquipName name, PartData[] data) : Part(name)
    {
        public override PartRef DressUp(DressUpHelper h) =>
            new MultiPartRef(Array.ConvertAll(data, piece => piece.CreateRef(h)));
    }

    /// <summary>One piece of a look.</summary>
    public abstract record PartData
    {
        public abstract SceneObject? CreateRef(DressUpHelper h);
    }

    /// <summary>A mesh at the model's root. Meshes are made when first worn, since most never are.</summary>
    public record SingleMeshData(Lazy<Mesh?> mesh, Material material) : PartData
    {
        public override SceneObject CreateRef(DressUpHelper h) => CreateUnder(h.ds.m_Model, h);

        protected SceneObject CreateUnder(SceneObject parent, DressUpHelper h)
        {
            SceneObject piece = parent.AddChild(h.subName.ToString());
            piece.Layer = parent.Layer;
            h.UpdateEffects(piece.Add<MeshRenderer>(renderer => renderer.Mesh = mesh.Value), material);
            return piece;
        }
    }

    /// <summary>A mesh that moves with the skeleton. Models are rigid, so it follows one bone.</summary>
    public sealed record SingleSkinnedData(Lazy<Mesh?> mesh, Material material, string bone)
        : SingleMeshData(mesh, material)
    {
        public override SceneObject CreateRef(DressUpHelper h) =>
            CreateUnder(h.ds.animControl?.FindBone(bone) ?? h.ds.m_Model, h);
    }

    /// <summary>A mesh at a pose, in a hand or on the head when it is bound.</summary>
    public sealed record SingleTransformData(
        Lazy<Mesh?> mesh,
        Material material,
        Vector3 localPosition,
        Vector3 localEuler,
        float localScale,
        bool bindBone
    ) : SingleMeshData(mesh, material)
    {
        public override SceneObject CreateRef(DressUpHelper h)
        {
            SceneObject piece = CreateUnder(h.GetBone(bindBone), h);
            (piece.LocalPosition, piece.LocalEuler, piece.LocalScale) = (localPosition, localEuler, new(localScale));
            return piece;
        }
    }

    /// <summary>A copy of a ready-made template.</summary>
    public sealed record SingleObjectData(int index, bool bindBone) : PartData
    {
        public override SceneObject? CreateRef(DressUpHelper h)
        {
            SceneObject bone = h.GetBone(bindBone);
            string path = $"Equip/P_{h.hero.objectID.ToNoPrefix()}_{h.subName}{index}";
            SceneObject? piece = Resources.Load<Template>(path)?.Create(bone);
            piece?.SetLayerInTree(bone.Layer);
            return piece;
        }
    }
}
