using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Dismemberment;

/// <summary>
/// Cuts body parts off one skinned mesh at run time: hides a part's triangles and closes the wound with a cap,
/// builds the cut-off piece from the current pose (or takes one from the pool hooks), puts a bone stub on the
/// wound and throws the pieces with the hit's push. The mesh keeps its vertex count, so skinning stays valid.
/// </summary>
public partial class Dismemberment : Behaviour
{
    /// <summary>One cuttable part, authored with the mesh.</summary>
    public sealed class PartData
    {
        /// <summary>The part's triangles, each as the position of its first corner in the index list.</summary>
        public List<int> faces = [];

        /// <summary>Vertex indices of the ring where the part joins the body.</summary>
        public List<int> anchors = [];

        /// <summary>The limb group; a group is listed from its free end inwards.</summary>
        public int groupIndex;

        public Collider? collider;

        /// <summary>The stub template's name, and the bone that tells a leg group.</summary>
        public string boneName = "";

        /// <summary>The bone stub while it is on the body.</summary>
        public Transform? bone;

        public bool isDismembered;
    }

    /// <summary>The six parts of one piece made by this component.</summary>
    public readonly record struct DetachedPartData(
        SceneObject? GameObject,
        MeshFilter? MeshFilter,
        MeshRenderer? MeshRenderer,
        Collider? MeshCollider,
        Rigidbody? Rigidbody,
        DismembermentDetachedPart? DetachedPart
    );

    /// <summary>Positions equal within a tolerance, hashed on a grid of that size.</summary>
    public sealed class Vector3Comparer(float epsilon) : IEqualityComparer<Vector3>
    {
        public static readonly Vector3Comparer Default = new(1e-4f);

        public readonly float epsilon = epsilon;

        public bool Equals(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= epsilon * epsilon;

        public int GetHashCode(Vector3 v)
        {
            int x = (int)MathF.Round(v.X / epsilon, MidpointRounding.ToEven);
            int y = (int)MathF.Round(v.Y / epsilon, MidpointRounding.ToEven);
            int z = (int)MathF.Round(v.Z / epsilon, MidpointRounding.ToEven);
            return unchecked(x * 73856093) ^ unchecked(y * 19349663) ^ unchecked(z * 83492791);
        }
    }

    public const string BONE_CHEST = "Chest";

    /// <summary>The folder of bone stub templates, one per bone name.</summary>
    public const string BoneStubFolder = "DismembermentPrefab";

    public List<PartData> partData = [];
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public readonly HashSet<int> lastSelectedFaces = [];
    public readonly HashSet<int> lastSelectedVertices = [];
    public int testIndex;
    public bool isEditting;
    public readonly List<string> bonePart = [];
    public readonly List<SceneObject> bonesGO = [];
    public readonly List<SceneObject> partsGO = [];

    [MayBeEmpty("the private copy, made at each life")]
    public Mesh? mesh;

    [MayBeEmpty("the renderer's mesh, remembered at the first life")]
    public Mesh? originalMesh;
    public int layerZombie;
    readonly List<DetachedPartData> listDetachedParts = [];
    public readonly HashSet<int> prevAnchors_Dismember = [];
    public readonly HashSet<int> previousFaces_Dismember = [];
    public readonly HashSet<int> anchorSet_Dismember = [];

    public IReadOnlyList<DetachedPartData> ListDetachedParts => listDetachedParts;

    // One cut at a time: the scratch collections are shared and cleared before each use.
    static Dictionary<string, Template>? dicLoadedName_BoneTemplate;
    static readonly List<int> filtered_BuildFilteredFaceList = [];
    static readonly HashSet<int> faceSet_CreateDetachedMesh = [];
    static readonly HashSet<Vector3> anchorPositions_CreateDetachedMesh = new(Vector3Comparer.Default);
    static readonly HashSet<int> adjacentTris_CreateDetachedMesh = [];
    static readonly List<Vector3> newVerts_CreateDetachedMesh = [];
    static readonly List<Vector4> newColors_CreateDetachedMesh = [];
    static readonly List<int> newTris_CreateDetachedMesh = [];
    static readonly List<Vector2> newUVs_CreateDetachedMesh = [];
    static readonly Dictionary<int, int> oldToNew_CreateDetachedMesh = [];
    static readonly HashSet<int> centerVerts_CreateDetachedMesh = [];
    static readonly int[] indices_CreateDetachedMesh = new int[3];

    /// <summary>
    /// Wound colours. The body's vertex colours carry its paint, so a cut writes the wound into them: the cap
    /// and the piece's end the raw interior, the ring round it a darker rim.
    /// </summary>
    public static readonly Vector4 WoundInterior = new(0.42f, 0.05f, 0.05f, 1);

    public static readonly Vector4 WoundRing = new(0.22f, 0.03f, 0.03f, 1);

    /// <summary>Set on the body material when the copy is made: the body has been opened.</summary>
    public static readonly int BloodPart = ShaderProperty.ToId("_bloodPart");

    protected override void Awake()
    {
        layerZombie = Math.Max(Layers.NameToLayer("EffectContactEnvironment"), 0);
        testIndex = 0;
    }

    protected override void OnDisable() => HandleDestroyData();

    protected override void OnDestroy() => HandleDestroyData();

    // ----- Pool hooks: the base keeps no pieces -----

    protected virtual SceneObject? GetPooledTemplate(int index) => null;

    protected virtual void AddTemplateToPool(SceneObject piece, int index) { }

    protected virtual SceneObject? SpawnGOPartFromPool(int index) => null;

    protected virtual void ReturnGOPartToPool(SceneObject piece) { }

    // ----- Life cycle -----

    /// <summary>Makes the private mesh copy that this component cuts.</summary>
    public virtual void Init()
    {
        testIndex = 0;
        if (skinnedMeshRenderer is null)
            return;
        originalMesh ??= skinnedMeshRenderer.SharedMesh;
        if (originalMesh is null)
            return;
        mesh = originalMesh.Clone(originalMesh.Name + " (cut)");
        skinnedMeshRenderer.SharedMesh = mesh;
        if (mesh.Colors is null || mesh.Colors.Length != mesh.VertexCount)
        {
            var colours = new Vector4[mesh.VertexCount];
            Array.Fill(colours, Vector4.One);
            mesh.Colors = colours;
        }
        skinnedMeshRenderer.Material?.SetFloat(BloodPart, 1);
        bonePart.Clear();
        bonesGO.Clear();
        partsGO.Clear();
    }

    public void ResetData()
    {
        RestoreOriginalMesh();
        ResetFlags();
        listDetachedParts.Clear();
    }

    public void RestoreOriginalMesh()
    {
        if (skinnedMeshRenderer is null)
            return;
        originalMesh ??= skinnedMeshRenderer.SharedMesh;
        skinnedMeshRenderer.SharedMesh = originalMesh;
    }

    public void ResetFlags()
    {
        foreach (var pd in partData)
            pd.isDismembered = false;
        testIndex = 0;
    }

    /// <summary>Stubs destroyed, pieces handed back, the mesh copy dropped; the next life rebuilds them.</summary>
    public void HandleDestroyData()
    {
        var world = World.CurrentOrNull;
        foreach (var stub in bonesGO)
            if (stub)
                world?.DestroyImmediate(stub);
        bonesGO.Clear();
        foreach (var piece in partsGO)
            if (piece && piece.ActiveSelf)
            {
                piece.SetActive(false);
                ReturnGOPartToPool(piece);
            }
        partsGO.Clear();
        foreach (var pd in partData)
            pd.bone = null;
        mesh = null;
    }

    /// <summary>Loads the bone stub templates once.</summary>
    public static void PreloadResources()
    {
        dicLoadedName_BoneTemplate ??= new Dictionary<string, Template>(StringComparer.Ordinal);
        if (dicLoadedName_BoneTemplate.Count > 0)
            return;
        foreach (var path in Assets.RegisteredPaths)
            if (
                path.StartsWith(BoneStubFolder + "/", StringComparison.Ordinal)
                && Assets.Load<Template>(path) is { } template
            )
                dicLoadedName_BoneTemplate[template.Name] = template;
    }

    public static Template? GetBoneTemplate(string boneName)
    {
        if (string.IsNullOrEmpty(boneName))
            return null;
        if (dicLoadedName_BoneTemplate?.TryGetValue(boneName, out var template) == true)
            return template;
        return Assets.Load<Template>(BoneStubFolder + "/" + boneName);
    }

    public static bool IsLegPart(string? boneName)
    {
        if (string.IsNullOrEmpty(boneName))
            return false;
        var lower = boneName.ToLowerInvariant();
        return lower.Contains("leg", StringComparison.Ordinal) || lower.Contains("thigh", StringComparison.Ordinal);
    }
}
