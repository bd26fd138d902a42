using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Actors;

/// <summary>An item box that a worker carries to its exit marker in its wave; it rides between the carrier's hands.</summary>
public class NPCItemBox : Behaviour, IPoolable
{
    public enum MyState
    {
        None = 0,
        Carrying = 1,
    }

    public MyState MyStateRef;

    /// <summary>Index given by the mission graph; boxes are offered in this order.</summary>
    public int ID;

    public NPCItemBoxType MyNPCItemType;

    /// <summary>The wave in which the box must leave the battle.</summary>
    public int ItemExitWave;

    /// <summary>Index of the hero spawn marker where it is delivered.</summary>
    public int ItemExitPosition;

    /// <summary>The kind of NPC meant to carry it.</summary>
    public NPCType CarryingNPCType;

    /// <summary>Delivered.</summary>
    public bool IsDone;

    [MayBeEmpty("the worker carrying the box; none while it waits")]
    public NPC? nPC;

    public void Init(
        int iD,
        NPCItemBoxType nPCItemType,
        int itemExitWave,
        int itemExitPosition,
        NPCType carryingNPCType
    )
    {
        ID = iD;
        MyNPCItemType = nPCItemType;
        ItemExitWave = itemExitWave;
        ItemExitPosition = itemExitPosition;
        CarryingNPCType = carryingNPCType;
        IsDone = false;
        MyStateRef = MyState.None;
        nPC = null;
    }

    /// <summary>Where a worker stands to take the box up.</summary>
    public Vector3 GetPositionCarrying() => NPC.CarryingPositionOf(Transform);

    /// <summary>The exit marker's position; the box's own when the marker is missing.</summary>
    public Vector3 GetPositionItemExit() =>
        GameStateGraphScript.Instance?.GetHeroSpawnPos(ItemExitPosition) is { } marker
            ? marker.Transform.Position
            : Transform.Position;

    public void BeginCarrying(NPC carrier)
    {
        MyStateRef = MyState.Carrying;
        nPC = carrier;
    }

    /// <summary>Set down at the carrier's height; counted for its wave when the carrier stood at the exit.</summary>
    public void EndCarrying(NPC carrier, bool isTargetReached)
    {
        MyStateRef = MyState.None;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, carrier.Transform.Position.Y, p.Z);
        if (!isTargetReached)
            return;
        IsDone = true;
        GameStateGraphScript.Instance?.DoneNPCItemBox(this);
    }

    protected override void LateUpdate()
    {
        if (MyStateRef != MyState.Carrying || !nPC)
            return;
        Transform.Position = nPC!.GetNPCItemBoxCarryingPosition();
        Transform.Rotation = nPC.Transform.Rotation;
    }

    public void OnSpawn() { }

    public void OnDespawn(bool isPreloaded) => SceneObject.SetActive(false);
}
