/*
 * Cuts parts off a skinned body by rewriting its mesh and, when asked, makes a loose physics piece
 * of each cut. DismemberPart turns a hit into a list of part indices; DismemberParts takes them in
 * order and calls Dismember for each through the shared testIndex. Dismember bakes the pose,
 * builds or reuses a piece, then closes the wound in the body's mesh. Order within a group
 * matters: a cut leaves out faces of parts listed earlier, and one part's bone stub goes to the
 * next part's piece. Mesh building uses static scratch collections, so two builds must not
 * overlap.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Dismemberment;

public partial class Dismemberment
{
    /// <summary>
    /// Cuts the part of <paramref name="part"/>'s collider: a body part cuts everything above the legs (always
    /// with pieces), a limb the hit part and the uncut parts of its group listed before it.
    /// <paramref name="centerWorld"/> is the world centre of the largest part cut, zero when nothing was cut.
    /// </summary>
    public void DismemberPart(
        DismembermentPart? part,
        Vector3 hitPoint,
        Vector3 force,
        out Vector3 centerWorld,
        bool dropFullGroup,
        bool isCreateDropPart
    )
    {
        centerWorld = Vector3.Zero;
        if (!part)
            return;
        var collider = part!.GetComponent<Collider>();
        PartData? data = null;
        foreach (var pd in partData)
            if (collider is not null && pd.collider == collider)
            {
                data = pd;
                break;
            }
        if (part.PartType is DismembermentPartType.BodyUpper or DismembermentPartType.BodyBelow)
            DismemberSpinePart(hitPoint, force, out centerWorld, true);
        else if (data is not null)
            DismemberHandOrLegOrHeadPart(data, hitPoint, out centerWorld, dropFullGroup, force, isCreateDropPart);
    }

    public void DismemberSpinePart(Vector3 hitPoint, Vector3 force, out Vector3 centerWorld, bool isCreateDropPart)
    {
        // One leg bone keeps its whole group on the body. With groups 0, 0, 1, 2 and a leg in
        // group 1, the indices are 0, 1 and 3, in list order; parts already cut are skipped later
        // by DismemberParts.
        var legGroups = new HashSet<int>();
        foreach (var pd in partData)
            if (IsLegPart(pd.boneName))
                legGroups.Add(pd.groupIndex);
        var indices = new List<int>();
        for (int i = 0; i < partData.Count; i++)
            if (!legGroups.Contains(partData[i].groupIndex))
                indices.Add(i);
        var pieces = new List<SceneObject>();
        DismemberParts(indices, pieces, out centerWorld, isCreateDropPart);
        Throw(pieces, hitPoint, force);
    }

    public void DismemberHandOrLegOrHeadPart(
        PartData hit,
        Vector3 hitPoint,
        out Vector3 centerWorld,
        bool dropFullGroup,
        Vector3 force,
        bool isCreateDropPart
    )
    {
        var indices = new List<int>();
        for (int i = 0; i < partData.Count; i++)
        {
            var pd = partData[i];
            if (pd.isDismembered || pd.collider is null || pd.groupIndex != hit.groupIndex)
                continue;
            // Parts are gathered in list order, so the parts before the hit one come off first,
            // each as its own cut. For a group at 4, 5 and 6 with a hit on 5, this gives 4 and 5,
            // or 4, 5 and 6 when the full group drops.
            indices.Add(i);
            if (!dropFullGroup && pd == hit)
                break;
        }
        var pieces = new List<SceneObject>();
        DismemberParts(indices, pieces, out centerWorld, isCreateDropPart);
        Throw(pieces, hitPoint, force);
    }

    /// <summary>
    /// Pieces start from rest, so the impulse alone throws them. The push is the hit's, sized for a whole body: on a
    /// piece of a kilogram or less it threw the piece at kilometres a second, through the walls and out of the place
    /// or deep into a wall high over the street. A piece leaves at most at a thrown limb's pace, the way the push
    /// sends it, and spins no faster than a few turns a second.
    /// </summary>
    static void Throw(List<SceneObject> pieces, Vector3 hitPoint, Vector3 force)
    {
        foreach (var piece in pieces)
            if (piece.GetComponent<Rigidbody>() is { } body)
            {
                body.AddForceAtPosition(force, hitPoint, ForceMode.Impulse);
                body.Velocity = AtMost(body.Velocity, PieceThrowSpeed);
                body.AngularVelocity = AtMost(body.AngularVelocity, PieceThrowSpin);
            }
    }

    /// <summary>The fastest a cut piece leaves the body, metres a second, and spins, radians a second.</summary>
    public const float PieceThrowSpeed = 3.5f,
        PieceThrowSpin = 15;

    /// <summary>
    /// Shortens a vector to the limit and keeps its direction: (3, 4, 0) has length 5, so a limit
    /// of 3.5 scales it by 0.7 to (2.1, 2.8, 0). A zero vector comes back as it is, without a
    /// division.
    /// </summary>
    static Vector3 AtMost(Vector3 v, float most)
    {
        float length = v.Length();
        return length > most ? v * (most / length) : v;
    }

    /// <summary>
    /// Cuts the listed parts one by one, adding their pieces to the caller's list. Indices out of
    /// range and parts already cut are passed over, so a caller may list them.
    /// </summary>
    public void DismemberParts(
        List<int> indices,
        List<SceneObject> detachedGOs,
        out Vector3 centerWorld,
        bool isCreateDropPart
    )
    {
        centerWorld = Vector3.Zero;
        int largest = 0;
        foreach (int index in indices)
        {
            if (index < 0 || index >= partData.Count || partData[index].isDismembered)
                continue;
            testIndex = index;
            var piece = Dismember(detachedGOs, out var centre, isCreateDropPart);
            var pd = partData[index];
            pd.isDismembered = true;
            // Size is the number of faces, and the comparison is strict, so the first of two equal
            // parts wins: with 40, 90 and 90 faces the centre is the second part's.
            if (pd.faces.Count > largest)
            {
                largest = pd.faces.Count;
                centerWorld = centre;
            }
            // The part before this one in the list may have left a bone stub on the body; it now
            // belongs on this piece. The flag set afterwards closes the piece to further stubs.
            // Index 0 has no part before it.
            if (isCreateDropPart && index >= 1)
            {
                MoveBoneToDetachedPart(detachedGOs, piece, pd.groupIndex, index - 1);
                if (piece)
                    piece!.IsStoppedReceiveBone = true;
            }
        }
    }

    /// <summary>Cuts the part at <see cref="testIndex"/>; returns its piece when pieces were asked for.</summary>
    public DismembermentDetachedPart? Dismember(
        List<SceneObject> detachedGOs,
        out Vector3 centerWorld,
        bool isCreateDropPart
    )
    {
        centerWorld = Vector3.Zero;
        if (skinnedMeshRenderer is null || mesh is null || partData.Count == 0)
            return null;
        // The index wraps to the first part, and a finished cut moves it on by one, so repeated
        // direct calls walk through the list. DismemberParts sets it before each call and does not
        // depend on that.
        if (testIndex >= partData.Count)
            testIndex = 0;

        var rendererTransform = skinnedMeshRenderer.Transform;
        var keptScale = rendererTransform.LocalScale;
        var world = rendererTransform.LossyScale;
        // Gives the renderer a world scale of 1 while the cut is made, so that TransformPoint only
        // turns and moves the baked vertices. A local scale of 3 under a parent of 2 is 6 in the
        // world; 3 / 6 = 0.5, and 0.5 under 2 is 1. An axis with zero world scale keeps its local
        // value, as it cannot be divided by.
        rendererTransform.LocalScale = new Vector3(
            world.X == 0 ? keptScale.X : keptScale.X / world.X,
            world.Y == 0 ? keptScale.Y : keptScale.Y / world.Y,
            world.Z == 0 ? keptScale.Z : keptScale.Z / world.Z
        );
        try
        {
            var baked = skinnedMeshRenderer.BakeSkinned();
            // Two sets of positions with the same vertex indices: the posed ones shape the piece
            // and place it in the world, the mesh's own ones are what the body's mesh is rewritten
            // from.
            var posed = baked.Positions;
            var vertices = mesh.Positions;
            var triangles = mesh.Indices;
            var uvs = mesh.Uv;
            // Colours are read and written by vertex index, so a mesh without them, or with a
            // different count, gets white for each vertex.
            var colours = mesh.Colors is { } c && c.Length == vertices.Length ? c : Filled(vertices.Length);

            var pd = partData[testIndex];
            anchorSet_Dismember.Clear();
            anchorSet_Dismember.UnionWith(pd.anchors);
            prevAnchors_Dismember.Clear();
            // The ring of the earlier cut counts only if the part directly before is in the same
            // group and already off; otherwise the set stays empty and no old cap is taken along.
            if (testIndex > 0)
            {
                var before = partData[testIndex - 1];
                if (before.groupIndex == pd.groupIndex && before.isDismembered)
                    prevAnchors_Dismember.UnionWith(before.anchors);
            }
            previousFaces_Dismember.Clear();
            for (int i = 0; i < testIndex; i++)
                if (partData[i].groupIndex == pd.groupIndex)
                    previousFaces_Dismember.UnionWith(partData[i].faces);

            var cut = BuildFilteredFaceList(triangles, pd.faces, previousFaces_Dismember, prevAnchors_Dismember);
            // The same ring centre in two spaces: the mesh's own, where the body's cap converges,
            // and the posed world, where the piece gets its origin.
            var centreLocal = GetCenterPoint(vertices, pd.anchors, null);
            centerWorld = GetCenterPoint(posed, pd.anchors, rendererTransform);
            // The filter returns a shared list that its next call clears, so the cut keeps its own
            // copy.
            var cutFaces = new List<int>(cut);
            if (isCreateDropPart)
            {
                var record = CreateDetachedMeshFromPool(
                    posed,
                    rendererTransform,
                    vertices,
                    triangles,
                    uvs,
                    colours,
                    centerWorld,
                    anchorSet_Dismember,
                    cutFaces,
                    detachedGOs
                );
                if (record.GameObject is not null)
                    listDetachedParts.Add(record);
                CreateDetachedBone(pd);
            }
            ApplyDismembermentToMesh(mesh, cutFaces, anchorSet_Dismember, centreLocal, vertices, triangles, colours);
            pd.isDismembered = true;
            testIndex++;
        }
        finally
        {
            // Runs even when the cut throws or returns early from the block; otherwise the body
            // would stay at the temporary scale.
            rendererTransform.LocalScale = keptScale;
        }
        if (!isCreateDropPart || detachedGOs.Count == 0)
            return null;
        // The list grows over the whole series of cuts, and a new piece is appended at its end.
        var last = detachedGOs[^1];
        partsGO.Add(last);
        return last.GetComponent<DismembermentDetachedPart>();
    }

    static Vector4[] Filled(int count)
    {
        var colours = new Vector4[count];
        Array.Fill(colours, Vector4.One);
        return colours;
    }

    /// <summary>
    /// The faces to cut, in the order of <paramref name="partFaces"/>: every face not cut before, and of those
    /// cut before only the ones touching the earlier cut's ring (its cap).
    /// </summary>
    public static List<int> BuildFilteredFaceList(
        int[] triangles,
        List<int> partFaces,
        HashSet<int> previousFaces,
        HashSet<int> previousAnchors
    )
    {
        // A face is the offset of its triangle's first index, so its corners are at face, face + 1
        // and face + 2. For part faces 0, 3, 6 with 0 and 3 cut before, and only triangle 3
        // touching the old ring, the result is 3, 6. The list is shared and valid until the next
        // call.
        var result = filtered_BuildFilteredFaceList;
        result.Clear();
        // The lowest and highest ring index give a cheap test before the set lookup. With an empty
        // ring the range is inverted, so no corner passes and faces cut before are left out.
        int low = int.MaxValue,
            high = int.MinValue;
        foreach (int a in previousAnchors)
        {
            low = Math.Min(low, a);
            high = Math.Max(high, a);
        }
        foreach (int face in partFaces)
        {
            if (!previousFaces.Contains(face))
            {
                result.Add(face);
                continue;
            }
            for (int k = 0; k < 3; k++)
            {
                int corner = triangles[face + k];
                if (corner >= low && corner <= high && previousAnchors.Contains(corner))
                {
                    result.Add(face);
                    break;
                }
            }
        }
        return result;
    }

    /// <summary>The centre of the bounding box of the listed vertices, through <paramref name="toWorld"/> when given.</summary>
    public static Vector3 GetCenterPoint(Vector3[] vertices, List<int> indices, Transform? toWorld)
    {
        // Starting from the infinities lets the first vertex set both bounds. This is the middle
        // of the box, not the mean: x values 0, 0 and 6 give 3, not 2. An empty list returns zero,
        // because adding the two infinities would give NaN.
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (int i in indices)
        {
            var v = toWorld is null ? vertices[i] : toWorld.TransformPoint(vertices[i]);
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return indices.Count == 0 ? Vector3.Zero : (min + max) / 2;
    }

    /// <summary>Collapses the cut triangles and turns those on the ring into a cap converging on its centre.</summary>
    public static void ApplyDismembermentToMesh(
        Mesh mesh,
        List<int> faces,
        HashSet<int> anchors,
        Vector3 centreLocal,
        Vector3[] vertices,
        int[] triangles,
        Vector4[] colours
    )
    {
        // The changes are made on copies and handed to the mesh at the end, so the arrays of the
        // caller stay as they were.
        var v = (Vector3[])vertices.Clone();
        var tris = (int[])triangles.Clone();
        var c = (Vector4[])colours.Clone();
        int low = int.MaxValue,
            high = int.MinValue;
        foreach (int a in anchors)
        {
            low = Math.Min(low, a);
            high = Math.Max(high, a);
        }
        foreach (int face in faces)
        {
            int c0 = tris[face],
                c1 = tris[face + 1],
                c2 = tris[face + 2];
            bool touchesRing =
                InRing(c0, low, high, anchors) || InRing(c1, low, high, anchors) || InRing(c2, low, high, anchors);
            if (!touchesRing)
            {
                // A triangle away from the ring shrinks to a single point, (5, 8, 9) becoming (5,
                // 5, 5), and draws nothing. It is not removed, because the face offsets kept in
                // partData and the submesh ranges rely on an unchanged index count.
                tris[face + 1] = c0;
                tris[face + 2] = c0;
            }
            else
            {
                // Ring corners stay and the others move to the centre: with corners 10 and 11 on
                // the ring and 20 off it, vertex 20 moves and the triangle becomes a wedge of the
                // cap over the wound.
                if (!anchors.Contains(c0))
                    v[c0] = centreLocal;
                if (!anchors.Contains(c1))
                    v[c1] = centreLocal;
                if (!anchors.Contains(c2))
                    v[c2] = centreLocal;
            }
            c[c0] = c[c1] = c[c2] = WoundInterior;
        }
        // Must come after the loop, which has painted ring corners of the cut faces as interior.
        foreach (int a in anchors)
            c[a] = WoundRing;
        mesh.Positions = v;
        mesh.Colors = c;
        // The old submeshes are passed along, so each material slot keeps its range of triangles;
        // this holds because the index count has not changed.
        mesh.SetIndices(tris, [.. mesh.SubMeshes]);
        mesh.RecalculateBounds();
    }

    static bool InRing(int corner, int low, int high, HashSet<int> anchors) =>
        corner >= low && corner <= high && anchors.Contains(corner);

    DetachedPartData CreateDetachedMeshFromPool(
        Vector3[] posed,
        Transform rendererTransform,
        Vector3[] vertices,
        int[] triangles,
        Vector2[]? uvs,
        Vector4[] colours,
        Vector3 centreWorld,
        HashSet<int> anchors,
        List<int> faces,
        List<SceneObject> detachedGOs
    )
    {
        // Pieces are pooled by part index. The first cut of a part builds a piece, which is used
        // at once and also becomes the template; later cuts spawn from the pool, or take the
        // template itself when the pool gives none, and refit the mesh.
        var template = GetPooledTemplate(testIndex);
        SceneObject? piece;
        if (template is null)
        {
            piece = CreateDetachedMesh(
                rendererTransform,
                posed,
                faces,
                anchors,
                vertices,
                triangles,
                colours,
                uvs,
                centreWorld,
                layerZombie,
                skinnedMeshRenderer!
            );
            piece.Name += $"_p{testIndex}";
            AddTemplateToPool(piece, testIndex);
        }
        else
        {
            piece = SpawnGOPartFromPool(testIndex) ?? template;
            // The pool saves the object, not the look: a record's bodies differ by seed, so the piece takes the
            // shape and colours of the body it comes off, in its pose now.
            if (piece is not null)
                RefitDetachedMesh(
                    piece,
                    rendererTransform,
                    posed,
                    faces,
                    anchors,
                    vertices,
                    triangles,
                    colours,
                    uvs,
                    centreWorld,
                    skinnedMeshRenderer!
                );
        }
        if (piece is null)
            return default;
        // A pooled piece stays under its pool owner (a template too), so the battle's pieces are found in one place.
        piece.Transform.Position = centreWorld;
        // The vertices are already stored in world directions and size, relative to the ring
        // centre. Any other rotation or scale left on a pooled piece would turn or stretch it away
        // from the wound.
        piece.Transform.Rotation = Quaternion.Identity;
        piece.Transform.LocalScale = Vector3.One;
        piece.Layer = layerZombie;
        piece.SetActive(true);
        var renderer = piece.GetComponent<MeshRenderer>();
        if (renderer is not null && skinnedMeshRenderer!.Materials.Length > 0)
            renderer.Materials = skinnedMeshRenderer.Materials;
        var body = piece.GetComponent<Rigidbody>();
        if (body is not null)
        {
            // A pooled body may still carry the state of its last use. It must be non-kinematic
            // for the impulse in Throw to move it, and its old speed must not add to the new push.
            body.IsKinematic = false;
            body.DetectCollisions = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        detachedGOs.Add(piece);
        var detached = piece.GetComponent<DismembermentDetachedPart>();
        return new DetachedPartData(
            piece,
            piece.GetComponent<MeshFilter>(),
            renderer,
            piece.GetComponent<Collider>(),
            body,
            detached
        );
    }

    /// <summary>
    /// A piece from the cut triangles in the current pose, closed by the body-side triangles round the ring;
    /// its origin is the ring centre.
    /// </summary>
    public static SceneObject CreateDetachedMesh(
        Transform rendererTransform,
        Vector3[] posed,
        List<int> faces,
        HashSet<int> anchors,
        Vector3[] vertices,
        int[] triangles,
        Vector4[] colours,
        Vector2[]? uvs,
        Vector3 centreWorld,
        int layer,
        SkinnedMeshRenderer skinned
    )
    {
        var mesh = BuildDetachedMesh(
            rendererTransform,
            posed,
            faces,
            anchors,
            vertices,
            triangles,
            colours,
            uvs,
            centreWorld,
            skinned
        );
        var world = rendererTransform.SceneObject.World;
        var piece = new SceneObject(world, "Detached Part") { Layer = layer };
        var filter = piece.AddComponent<MeshFilter>();
        filter.Mesh = mesh;
        var renderer = MeshRenderer.Create(piece, mesh, skinned.Materials);
        var box = piece.AddComponent<BoxCollider>();
        var body = piece.AddComponent<Rigidbody>();
        // The bounds must be up to date here, which BuildDetachedMesh sees to before it returns.
        FitBody(mesh.Bounds, box, body);
        var detached = piece.AddComponent<DismembermentDetachedPart>();
        detached.MeshFilter = filter;
        detached.MeshRenderer = renderer;
        detached.MeshCollider = box;
        detached.Rigidbody = body;
        return piece;
    }

    /// <summary>The box and the mass of a piece from its mesh's bounds.</summary>
    static void FitBody(Bounds bounds, BoxCollider? box, Rigidbody? body)
    {
        if (box is not null)
        {
            box.Center = bounds.Center;
            // Each side is at least 0.04, so a flat piece still has a box with some thickness.
            box.Size = Vector3.Max(bounds.Size, new Vector3(0.04f));
        }
        // Mass is 30 times the volume of the bounds, but at least 0.5. A piece of 0.5 by 0.3 by
        // 0.4 weighs 1.8; one of 0.1 by 0.1 by 0.2 would come to 0.06 and gets 0.5.
        if (body is not null)
            body.Mass = MathF.Max(0.5f, 30 * bounds.Size.X * bounds.Size.Y * bounds.Size.Z);
    }

    /// <summary>
    /// Rewrites a pooled piece's own mesh in place with the cut of this body (no new mesh object), and fits its box
    /// and mass to it. A piece without a mesh holder of its own keeps what it shows.
    /// </summary>
    static void RefitDetachedMesh(
        SceneObject piece,
        Transform rendererTransform,
        Vector3[] posed,
        List<int> faces,
        HashSet<int> anchors,
        Vector3[] vertices,
        int[] triangles,
        Vector4[] colours,
        Vector2[]? uvs,
        Vector3 centreWorld,
        SkinnedMeshRenderer skinned
    )
    {
        var filter = piece.GetComponent<MeshFilter>();
        if (filter?.Mesh is not { } mesh)
            return;
        BuildDetachedMesh(
            rendererTransform,
            posed,
            faces,
            anchors,
            vertices,
            triangles,
            colours,
            uvs,
            centreWorld,
            skinned,
            mesh
        );
        FitBody(mesh.Bounds, piece.GetComponent<Collider>() as BoxCollider, piece.GetComponent<Rigidbody>());
    }

    /// <summary>The piece's mesh, written into <paramref name="into"/> when given, else a new one.</summary>
    public static Mesh BuildDetachedMesh(
        Transform rendererTransform,
        Vector3[] posed,
        List<int> faces,
        HashSet<int> anchors,
        Vector3[] vertices,
        int[] triangles,
        Vector4[] colours,
        Vector2[]? uvs,
        Vector3 centreWorld,
        SkinnedMeshRenderer? skinned,
        Mesh? into = null
    )
    {
        // The ring is matched by position in the unposed mesh, not by index, because a mesh may
        // hold several vertices at one point, for example along a texture seam. Triangles meeting
        // the ring through such a twin are found too.
        var anchorPositions = anchorPositions_CreateDetachedMesh;
        anchorPositions.Clear();
        foreach (int a in anchors)
            anchorPositions.Add(vertices[a]);
        var faceSet = faceSet_CreateDetachedMesh;
        faceSet.Clear();
        faceSet.UnionWith(faces);
        var adjacent = adjacentTris_CreateDetachedMesh;
        adjacent.Clear();
        // Collects the triangles outside the cut that touch the ring. The step of 3 yields the
        // same offsets as the face lists use, so the set lookup works.
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            if (faceSet.Contains(t))
                continue;
            if (
                anchorPositions.Contains(vertices[triangles[t]])
                || anchorPositions.Contains(vertices[triangles[t + 1]])
                || anchorPositions.Contains(vertices[triangles[t + 2]])
            )
                adjacent.Add(t);
        }
        // The corners of those triangles that are off the ring. AddTriangle puts them all on the
        // ring centre, which turns the neighbouring triangles into the piece's cap, so this set
        // must be complete before the first AddTriangle call.
        var centres = centerVerts_CreateDetachedMesh;
        centres.Clear();
        foreach (int t in adjacent)
            for (int k = 0; k < 3; k++)
                if (!anchorPositions.Contains(vertices[triangles[t + k]]))
                    centres.Add(triangles[t + k]);

        newVerts_CreateDetachedMesh.Clear();
        newColors_CreateDetachedMesh.Clear();
        newTris_CreateDetachedMesh.Clear();
        newUVs_CreateDetachedMesh.Clear();
        oldToNew_CreateDetachedMesh.Clear();
        foreach (int t in faces)
            AddTriangle(t, rendererTransform, posed, triangles, colours, uvs, anchors, centreWorld);
        foreach (int t in adjacent)
            AddTriangle(t, rendererTransform, posed, triangles, colours, uvs, anchors, centreWorld);

        // A mirrored body shows its triangles with reversed winding. Swapping two corners, (0, 1,
        // 2) to (1, 0, 2), turns them back, and it has to happen before the normals are computed
        // from the winding.
        if (IsMirrored(rendererTransform, skinned?.RootBone))
            for (int i = 0; i + 2 < newTris_CreateDetachedMesh.Count; i += 3)
                (newTris_CreateDetachedMesh[i], newTris_CreateDetachedMesh[i + 1]) = (
                    newTris_CreateDetachedMesh[i + 1],
                    newTris_CreateDetachedMesh[i]
                );

        var mesh = into ?? new Mesh("Detached Part");
        mesh.Positions = [.. newVerts_CreateDetachedMesh];
        mesh.Colors = [.. newColors_CreateDetachedMesh];
        mesh.Uv = uvs is null ? null : [.. newUVs_CreateDetachedMesh];
        // A reused mesh could still hold tangents for its former vertices, which would not match
        // the new ones.
        mesh.Tangents = null;
        mesh.SetIndices([.. newTris_CreateDetachedMesh]);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Copies one triangle into the scratch lists, renumbering its vertices. A vertex seen for the
    /// first time takes the next free number, say 4 when four are stored, and later triangles that
    /// use it get 4 again, so shared corners stay shared.
    /// </summary>
    static void AddTriangle(
        int t,
        Transform rendererTransform,
        Vector3[] posed,
        int[] triangles,
        Vector4[] colours,
        Vector2[]? uvs,
        HashSet<int> anchors,
        Vector3 centreWorld
    )
    {
        var corners = indices_CreateDetachedMesh;
        for (int k = 0; k < 3; k++)
        {
            int idx = triangles[t + k];
            if (!oldToNew_CreateDetachedMesh.TryGetValue(idx, out int fresh))
            {
                bool centre = centerVerts_CreateDetachedMesh.Contains(idx);
                var position = centre ? centreWorld : rendererTransform.TransformPoint(posed[idx]);
                fresh = newVerts_CreateDetachedMesh.Count;
                // Positions are stored relative to the ring centre, so cap corners land on the
                // origin.
                newVerts_CreateDetachedMesh.Add(position - centreWorld);
                // A vertex without a texture coordinate gets zero, which keeps this list as long
                // as the vertex list.
                newUVs_CreateDetachedMesh.Add(uvs is not null && idx < uvs.Length ? uvs[idx] : Vector2.Zero);
                // The ring colour goes first, then the interior for cap corners; the remaining
                // vertices keep the body's colour, including wounds painted by earlier cuts.
                newColors_CreateDetachedMesh.Add(
                    anchors.Contains(idx) ? WoundRing
                    : centre ? WoundInterior
                    : colours[idx]
                );
                oldToNew_CreateDetachedMesh[idx] = fresh;
            }
            corners[k] = fresh;
        }
        newTris_CreateDetachedMesh.Add(corners[0]);
        newTris_CreateDetachedMesh.Add(corners[1]);
        newTris_CreateDetachedMesh.Add(corners[2]);
    }

    static bool IsMirrored(Transform renderer, Transform? rootBone)
    {
        // An odd number of negative axes mirrors, an even number is only a turn: (-1, 1, 1) gives
        // -1 and counts, (-1, -1, 1) gives 1 and does not.
        static bool Negative(Vector3 s) => s.X * s.Y * s.Z < 0;
        return Negative(renderer.LocalScale)
            || Negative(renderer.LossyScale)
            || (rootBone is not null && (Negative(rootBone.LocalScale) || Negative(rootBone.LossyScale)));
    }

    /// <summary>Puts the part's bone stub on the wound, under the part's collider.</summary>
    public void CreateDetachedBone(PartData pd)
    {
        // A bone name gets one stub at most while it stays in bonePart. The name is added before
        // the template is looked up, so a bone without a template is not tried again either.
        if (string.IsNullOrEmpty(pd.boneName) || bonePart.Contains(pd.boneName))
            return;
        bonePart.Add(pd.boneName);
        var template = GetBoneTemplate(pd.boneName);
        if (template is null || pd.collider is null)
            return;
        // Under the collider's transform the stub follows the body's animation. It is made
        // kinematic and its collider is switched off, so physics neither moves it nor lets it push
        // the body it sits on; the collider comes back on when the stub goes to a piece.
        var stub = template.Instantiate(SceneObject.World, pd.collider.Transform);
        if (stub.GetComponentInChildren<Rigidbody>(true) is { } body)
            body.IsKinematic = true;
        if (stub.GetComponentInChildren<Collider>(true) is { } collider)
            collider.Enabled = false;
        bonesGO.Add(stub);
        stub.Layer = layerZombie;
        // MoveBoneToDetachedPart searches this name for BONE_CHEST, so it must stay the bone's
        // name.
        stub.Name = pd.boneName;
        stub.Transform.LocalRotation = Quaternion.Identity;
        stub.Transform.LocalScale = Vector3.One;
        stub.Transform.LocalPosition = Vector3.Zero;
        pd.bone = stub.Transform;
        stub.SetActive(true);
    }

    /// <summary>Hands the stub of part <paramref name="preIdx"/> to the piece made for the part after it.</summary>
    public void MoveBoneToDetachedPart(
        List<SceneObject> detachedGOs,
        DismembermentDetachedPart? detachedPart,
        int groupIndex,
        int preIdx
    )
    {
        if (preIdx < 0 || preIdx >= partData.Count)
            return;
        var pd = partData[preIdx];
        // The entry before may end another group: if part 5 opens group 2 and part 4 is in group
        // 1, the stub of 4 stays on the body.
        if (pd.groupIndex != groupIndex || pd.bone is null)
            return;
        var stub = pd.bone;
        if (stub.SceneObject.Name.Contains(BONE_CHEST, StringComparison.Ordinal))
        {
            if (detachedGOs.Count < 2)
                return;
            // A chest stub goes to the piece made before the newest one, so it needs two pieces in
            // the list; with fewer it stays where it is.
            stub.SetParent(detachedGOs[^2].Transform, true);
        }
        else if (!detachedPart || detachedPart!.TFBone is not null || detachedPart.IsStoppedReceiveBone)
        {
            // A piece holds one stub. With no piece, or one that is taken or closed, the stub is
            // hidden but remains recorded in pd.bone and bonesGO.
            stub.SceneObject.SetActive(false);
            return;
        }
        else
        {
            stub.SetParent(detachedPart.Transform, true);
            detachedPart.TFBone = stub;
        }
        if (stub.SceneObject.GetComponentInChildren<Collider>(true) is { } collider)
            collider.Enabled = true;
        // The stub now belongs to the piece, so the body drops both of its references and no
        // longer handles it as its own.
        pd.bone = null;
        bonesGO.Remove(stub.SceneObject);
    }
}
