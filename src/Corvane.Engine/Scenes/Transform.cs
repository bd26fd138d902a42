using System.Numerics;
using Corvane.Engine.Maths;

namespace Corvane.Engine.Scenes;

/// <summary>
/// Placement of a scene object and its place among its siblings. Left-handed, Y up, Z forward; matrices follow
/// System.Numerics (row vectors, <c>world = local * parent</c>). World values are cached and recomputed lazily, so
/// a bone turned in late update carries its children at once.
/// </summary>
public class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    readonly List<Transform> children = [];

    Matrix4x4 localToWorld = Matrix4x4.Identity;
    Matrix4x4 worldToLocal = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    bool worldDirty = true;
    bool inverseDirty = true;

    /// <summary>Bumped whenever this transform or an ancestor moves; lets caches (colliders, bounds) skip work.</summary>
    public int Version { get; private set; }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent is not null)
                t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Children in sibling order, which is also draw, hit and search order.</summary>
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Euler angles in degrees, applied Z, then X, then Y; read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get
        {
            UpdateWorld();
            return localToWorld.Translation;
        }
        set { LocalPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocalMatrix); }
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return worldRotation;
        }
        set { LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value; }
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>Approximate world scale (exact without skew), as the product of the chain's scales.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Vector3 s = localScale;
            for (Transform? t = parent; t is not null; t = t.parent)
                s *= t.localScale;
            return s;
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            UpdateWorld();
            if (inverseDirty)
            {
                if (!Matrix4x4.Invert(localToWorld, out worldToLocal))
                    worldToLocal = InvertDegenerate(localToWorld);
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale)
        * Matrix4x4.CreateFromQuaternion(localRotation)
        * Matrix4x4.CreateTranslation(localPosition);

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathsUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = MathsUtil.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = MathsUtil.FromToRotation(Vector3.UnitY, value);
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>Rotates a direction, ignoring scale.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Rotates and scales a vector, ignoring position.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocalMatrix);

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Turns by Euler degrees about local (default) or world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        Quaternion q = EulerAngles.ToQuaternion(eulerDegrees);
        if (worldSpace)
            Rotation = q * Rotation; // a * b turns by b first, then by a
        else
            LocalRotation = localRotation * q;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        Vector3 dir = worldTarget - Position;
        if (dir.LengthSquared() > 1e-12f)
            Rotation = MathsUtil.LookRotation(dir, worldUp);
    }

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/>, keeping its world placement when
    /// <paramref name="worldPositionStays"/> is set and its local values otherwise.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent))
            return;
        if (IsDestroyed || SceneObject.IsDestroyed)
            throw new InvalidOperationException($"Cannot re-parent destroyed object {Name}.");
        if (newParent is not null && (newParent.IsDestroyed || newParent.SceneObject.IsDestroyed))
            throw new InvalidOperationException($"Cannot parent {Name} under destroyed object {newParent.Name}.");
        for (Transform? t = newParent; t is not null; t = t.parent)
            if (ReferenceEquals(t, this))
                throw new InvalidOperationException($"Cannot parent {Name} under its own descendant.");

        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        Transform? oldParent = parent;
        if (oldParent is not null)
            ReferenceLists.Remove(oldParent.children, this);
        parent = newParent;
        newParent?.children.Add(this);

        // Placement first, so enable hooks that the move sets off see where the object now is.
        if (worldPositionStays)
            SetWorldPlacement(worldPos, worldRot, worldScale);
        else
            MarkDirty();
        SceneObject.OnParentChanged(oldParent?.SceneObject, newParent?.SceneObject);
    }

    public int GetSiblingIndex() =>
        parent is null ? SceneObject.RootIndex() : ReferenceLists.IndexOf(parent.children, this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }
        ReferenceLists.Remove(parent.children, this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of child names ("Spine/Chest/Head").</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            if (current is null)
                return null;
            Transform? next = null;
            foreach (var child in current.children)
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree for a name, in sibling order.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
                return child;
            var found = child.FindDeep(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, other))
                return true;
        return false;
    }

    void MarkDirty()
    {
        if (worldDirty)
        {
            Version++;
            return;
        }
        worldDirty = true;
        inverseDirty = true;
        Version++;
        for (int i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }

    void UpdateWorld()
    {
        if (!worldDirty)
            return;
        Matrix4x4 local = LocalMatrix;
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            parent.UpdateWorld();
            localToWorld = local * parent.localToWorld;
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
        }
        worldDirty = false;
        inverseDirty = true;
    }

    static float SafeDivide(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>
    /// An inverse for a matrix with a zero scale axis: a point maps back along the axes that still have length,
    /// and a zero axis maps to zero. Exact when the axes are orthogonal (no skew), which holds for such matrices.
    /// </summary>
    static Matrix4x4 InvertDegenerate(Matrix4x4 m)
    {
        // Row vectors: world = local.X * row1 + local.Y * row2 + local.Z * row3 + translation.
        Vector3 c1 = PseudoColumn(new Vector3(m.M11, m.M12, m.M13));
        Vector3 c2 = PseudoColumn(new Vector3(m.M21, m.M22, m.M23));
        Vector3 c3 = PseudoColumn(new Vector3(m.M31, m.M32, m.M33));
        var inv = new Matrix4x4(c1.X, c2.X, c3.X, 0, c1.Y, c2.Y, c3.Y, 0, c1.Z, c2.Z, c3.Z, 0, 0, 0, 0, 1);
        Vector3 t = -Vector3.TransformNormal(m.Translation, inv);
        inv.M41 = t.X;
        inv.M42 = t.Y;
        inv.M43 = t.Z;
        return inv;

        // An axis of length l and direction u reads back as dot(v, u) / l.
        static Vector3 PseudoColumn(Vector3 axis)
        {
            float lengthSquared = axis.LengthSquared();
            return lengthSquared < 1e-20f ? Vector3.Zero : axis / lengthSquared;
        }
    }

    /// <summary>Leaves the parent's list without any placement or activity work; for destruction.</summary>
    internal void DetachFromParent()
    {
        if (parent is null)
            return;
        ReferenceLists.Remove(parent.children, this);
        parent = null;
        MarkDirty();
    }

    /// <summary>Links an unplaced copy under <paramref name="newParent"/> at the end of its children.</summary>
    internal void LinkUnder(Transform newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        MarkDirty();
    }

    /// <summary>Copies local placement from another transform.</summary>
    internal void CopyLocalFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    /// <summary>Sets world position, rotation and scale at once, as re-parenting with world placement does.</summary>
    internal void SetWorldPlacement(Vector3 worldPos, Quaternion worldRot, Vector3 worldScale)
    {
        Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
        localScale = new Vector3(
            SafeDivide(worldScale.X, parentScale.X),
            SafeDivide(worldScale.Y, parentScale.Y),
            SafeDivide(worldScale.Z, parentScale.Z)
        );
        localRotation = parent is null
            ? worldRot
            : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
        MarkDirty();
        Position = worldPos;
    }
}
