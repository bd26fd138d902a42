using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Physics;

public class ContactOrderTests
{
    sealed class EnterLog : Behaviour, ICollisionHandler
    {
        public readonly List<string> Entered = [];

        public void OnCollisionEnter(Collision c) => Entered.Add(c.Collider.Name);

        public void OnCollisionStay(Collision c) { }

        public void OnCollisionExit(Collision c) { }
    }

    /// <summary>
    /// The solver lists its contacts in an order that follows hash codes seeded anew in each process, so a run
    /// that relied on it would send its events in another order in every process. Contacts that begin in the
    /// same step are announced in the order their colliders were made in.
    /// </summary>
    [Fact]
    public void ContactsThatBeginInOneStepAreAnnouncedInTheOrderTheirCollidersWereMade()
    {
        var s = new PhysicsScene();
        var ground = s.Ground();
        var log = ground.SceneObject.AddComponent<EnterLog>();
        var names = new List<string>();
        // Twelve balls at one height land in the same step; they are made in a shuffled spatial order so that
        // neither place nor name gives their order by accident.
        int[] places = [7, 2, 10, 0, 5, 11, 3, 8, 1, 9, 4, 6];
        for (int i = 0; i < places.Length; i++)
        {
            int p = places[i];
            var ball = s.Ball($"Ball{i:00}", new Vector3((p % 4) * 1.5f - 2, 0.6f, (p / 4) * 1.5f - 2), 0.3f);
            names.Add(ball.SceneObject.Name);
        }
        s.Run(30);
        Assert.Equal(names, log.Entered);
    }
}
