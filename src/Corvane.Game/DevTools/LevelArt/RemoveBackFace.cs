using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>Removes the faces of a mesh record that no reference viewpoint sees from the front.</summary>
public sealed class RemoveBackFace : Behaviour
{
    /// <summary>Objects whose world positions are the viewpoints.</summary>
    public SceneObject[] CameraPosition = [];

    /// <summary>A face stays when some viewpoint looks at its front within arccos(ratio) of head-on.</summary>
    public float CullAngleRatio = 0.3f;

    public void OptimizeBackFace(MeshData mesh)
    {
        if (CameraPosition.Length == 0)
            return;
        for (int k = mesh.triangles.Count - 1; k >= 0; k--)
        {
            var t = mesh.triangles[k];
            Vector3 p0 = mesh.vertices[t.i0].position,
                p1 = mesh.vertices[t.i1].position,
                p2 = mesh.vertices[t.i2].position;
            var n = VertexData.Normalise(Vector3.Cross(p1 - p0, p2 - p0));
            var c = (p0 + p1 + p2) / 3;
            bool keep = false;
            foreach (var viewpoint in CameraPosition)
            {
                if (!viewpoint)
                    continue;
                var d = VertexData.Normalise(c - viewpoint.Transform.Position);
                if (Vector3.Dot(n, d) <= -CullAngleRatio)
                {
                    keep = true;
                    break;
                }
            }
            if (!keep)
                mesh.triangles.RemoveAt(k);
        }
        mesh.RemoveUnusedVertices();
    }
}
