using System.Numerics;

namespace Corvane.Engine.Rendering;

/// <summary>One part of a combined mesh: a sub-mesh of a mesh (or all of it when negative) placed by a matrix.</summary>
public readonly record struct CombineInstance(Mesh Mesh, Matrix4x4 Transform, int SubMeshIndex = -1);
