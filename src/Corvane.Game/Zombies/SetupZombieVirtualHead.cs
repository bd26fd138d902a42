/*
 * Works as an editing tool driven by four switches that Update polls each frame in the order Init,
 * Save, Delete, CopyHatTransform. PlaceHeads gathers the zombies and gives them heads placed from
 * the record, and SaveHeads writes the heads' local transforms back into that record under the
 * model key. AllZombie and ListZombieVirtualHead carry the result from one to the other, so Init
 * has to run before Save. CopyHeads stands apart and uses only the source and destination lists.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>
/// Places virtual heads on every zombie below it and saves their placement per model, in a scene used for
/// editing. Each switch does its work once on the next frame and then clears itself.
/// </summary>
public sealed class SetupZombieVirtualHead : Behaviour
{
    /// <summary>The placement record, and the head object that is copied onto each zombie.</summary>
    public ZombieVirtualHead? ZombieVirtualHead;
    public bool Init;
    public bool Save;
    public bool Delete;
    public bool CopyHatTransform;
    public Zombie[] AllZombie = [];
    public List<ZombieVirtualHead> ListZombieVirtualHead = [];
    public List<SceneObject> SrcZombies = [];
    public List<SceneObject> DesZombies = [];

    protected override void Update()
    {
        if (Init)
        {
            // Cleared before the work, so an exception in PlaceHeads doesn't repeat on every
            // frame.
            Init = false;
            PlaceHeads();
        }
        if (Save)
        {
            Save = false;
            SaveHeads();
        }
        // Comes after Save, so with both set in one frame the placements are stored before the
        // heads are destroyed.
        if (Delete)
        {
            Delete = false;
            foreach (var head in ListZombieVirtualHead)
                if (head)
                    SceneObject.World.DestroyImmediate(head.SceneObject);
            ListZombieVirtualHead.Clear();
        }
        if (CopyHatTransform)
        {
            CopyHatTransform = false;
            CopyHeads();
        }
    }

    /// <summary>The key of a zombie's model: the name of its agent's object.</summary>
    static string? ModelKey(Zombie zombie) => zombie.Agent ? zombie.Agent!.SceneObject.Name : null;

    void PlaceHeads()
    {
        AllZombie = GetComponentsInChildren<Zombie>(true);
        var record = ZombieVirtualHead;
        if (!record)
            return;
        for (int i = 0; i < AllZombie.Length; i++)
        {
            var zombie = AllZombie[i];
            if (!zombie.HPPos || ModelKey(zombie) is not { } key)
                continue;
            ZombieVirtualHead head;
            // A head from an earlier run is used again, but its transform is set from the record
            // below, so another Init drops edits not yet saved.
            if (i < ListZombieVirtualHead.Count && ListZombieVirtualHead[i])
                head = ListZombieVirtualHead[i];
            else
            {
                var copy = SceneObject.World.Instantiate(record!.SceneObject);
                head = copy.GetComponent<ZombieVirtualHead>()!;
                ListZombieVirtualHead.Add(head);
            }
            var t = head.Transform;
            // The head hangs beside HPPos, under the same parent. The local values set next, and
            // those SaveHeads reads, are relative to that parent.
            t.SetParent(zombie.HPPos!.Parent, false);
            t.LocalPosition = record!.GetPosition(key);
            t.LocalEulerAngles = record.GetEuler(key);
            t.LocalScale = record.GetScale(key);
        }
    }

    void SaveHeads()
    {
        var record = ZombieVirtualHead;
        if (!record)
            return;
        // Stops at the end of the shorter list, so with no zombies gathered nothing is written.
        for (int i = 0; i < ListZombieVirtualHead.Count && i < AllZombie.Length; i++)
        {
            var head = ListZombieVirtualHead[i];
            if (!head || ModelKey(AllZombie[i]) is not { } key)
                continue;
            var t = head.Transform;
            record!.AddKeyVal(key, t.LocalPosition, t.LocalEulerAngles, t.LocalScale);
        }
    }

    void CopyHeads()
    {
        // Entries pair up by index, so lists of unequal length are neither copied nor emptied.
        if (SrcZombies.Count != DesZombies.Count)
            return;
        for (int i = 0; i < SrcZombies.Count; i++)
        {
            var from = SrcZombies[i]?.GetComponentInChildren<ZombieVirtualHead>(true);
            var to = DesZombies[i]?.GetComponentInChildren<ZombieVirtualHead>(true);
            if (!from || !to)
                continue;
            to!.Transform.LocalPosition = from!.Transform.LocalPosition;
            to.Transform.LocalEulerAngles = from.Transform.LocalEulerAngles;
            to.Transform.LocalScale = from.Transform.LocalScale;
            Log.Info("Copy " + SrcZombies[i].Name + " to " + DesZombies[i].Name);
        }
        SrcZombies.Clear();
        DesZombies.Clear();
    }
}
