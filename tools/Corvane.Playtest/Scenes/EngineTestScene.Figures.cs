/*
 * Creates the figures that the director, the interface and the state hash all work on.
 * BuildFigures makes one animation controller for them all, then draws each figure's start, goal,
 * size, colours and speed, builds its body, ragdoll and agent, and ties these together in a Figure
 * component. The list it fills keeps creation order, which the interface rows and the hash follow.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>The figures: where they start, where they go, what they look like.</summary>
sealed partial class EngineTestScene
{
    public const int FigureCount = 30;

    static readonly Vector4[] Shirts =
    [
        new(0.35f, 0.30f, 0.25f, 1),
        new(0.25f, 0.32f, 0.40f, 1),
        new(0.45f, 0.20f, 0.18f, 1),
        new(0.30f, 0.38f, 0.26f, 1),
    ];

    static readonly Vector4[] Trousers = [new(0.18f, 0.18f, 0.22f, 1), new(0.30f, 0.26f, 0.20f, 1)];

    readonly List<Figure> figures = [];

    /// <summary>
    /// The director is later given this same generator, so adding, removing or reordering a draw
    /// shifts the values drawn after it and changes the end state a seed gives.
    /// </summary>
    void BuildFigures(World world, GameRandom random)
    {
        var graph = FigureKit.CreateController();
        var figureRoot = new SceneObject(world, "Figures");
        for (int i = 0; i < FigureCount; i++)
        {
            // Start in a loose grid at the west end; each goes to its own spot at the east end.
            int row = i / 6;
            int column = i % 6;
            // For i = 13, row 2 and column 1 give x -15.7 and z -5.6 before the random shift. Over
            // all 30 figures x stays between -18.8 and -12.6, west of the first wall's face at
            // -10.3.
            var start = new Vector3(
                -18.5f + row * 1.4f + random.Range(-0.3f, 0.3f),
                0,
                -9 + column * 3.4f + random.Range(-0.5f, 0.5f)
            );
            var goal = new Vector3(random.Range(10f, 18f), 0, random.Range(-10f, 10f));
            var o = new SceneObject(world, $"Figure {i + 1:00}");
            o.Transform.SetParent(figureRoot.Transform, worldPositionStays: false);
            o.Transform.Position = start;
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

            float height = random.Range(1.65f, 1.9f);
            var body = FigureKit.BuildBody(
                o.Transform,
                height,
                Shirts[random.Range(0, Shirts.Length)],
                Trousers[random.Range(0, Trousers.Length)]
            );
            // The rig root exists only once BuildBody has run. The bones start on the figure
            // layer, the one the director's mask selects.
            var ragdoll = FigureKit.AddRagdoll(o.Transform.Find(HumanoidRig.RootName)!, FigureLayer);
            var animator = FigureKit.Dress(o, body, graph);

            var agent = o.AddComponent<NavAgent>();
            agent.Speed = random.Range(1.2f, 1.8f);
            agent.Radius = 0.35f;
            agent.StoppingDistance = 0.3f;
            agent.AutoTraverseLinks = false; // the figure carries itself across
            agent.AvoidancePriority = 30 + i;

            var figure = o.AddComponent<Figure>();
            figure.Agent = agent;
            figure.Ragdoll = ragdoll;
            figure.Goal = goal;
            figure.Animator = animator;
            figure.Hips = body.Hips;
            figures.Add(figure);
        }
    }
}
