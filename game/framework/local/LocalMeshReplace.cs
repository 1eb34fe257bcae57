using Engine.Rendering;

namespace ZelPackage;

/// <summary>A mesh per language on its renderer (a sign with words modelled in), the default mesh for the others.</summary>
public sealed class LocalMeshReplace : LocalizedComponent
{
    [Serializable]
    public struct LocalMeshPair
    {
        public string lanCode;
        public Mesh? mesh;
    }

    public string defaultLanCode = Localization.English;
    public LocalMeshPair[] localMesh = [];
    public Mesh? defaultMesh;
    MeshRenderer? _mesh;

    protected override void OnEnable() => OnLocalize();

    public override void OnLocalize()
    {
        if (_mesh == null)
        {
            _mesh = Node.GetComponent<MeshRenderer>();
            if (_mesh == null) return;
            // The mesh it was built with is the default unless one is given.
            defaultMesh ??= _mesh.Mesh;
        }
        var lan = Localization.language;
        var mesh = defaultMesh;
        if (lan != defaultLanCode)
            foreach (var pair in localMesh)
                if (pair.lanCode == lan)
                {
                    mesh = pair.mesh;
                    break;
                }
        _mesh.Mesh = mesh;
    }
}
