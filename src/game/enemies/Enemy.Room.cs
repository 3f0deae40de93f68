using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Game.Enemies;

public partial class Enemy
{
    private const float LeastSyncedPercent = 0.01f;

    private RoomListener? roomListener;
    private bool haveSyncMove;
    private int syncTargetPoint;
    private float syncMovedPercent;

    public RoomView View { get; }

    /// <summary>The number that the master gave it.</summary>
    public int id { get; private set; }

    public virtual void OnNetworkInstantiate(RoomSender sender, RoomValues data)
    {
        roomListener ??= RoomClient.Instance.Listen(this);
        roomListener.MasterChanged = _ => OnMasterChanged();
        id = data.At<int>(1);
        if (!sender.IsLocal)
            InitEnemy(data);
    }

    protected override void OnDisable()
    {
        (syncTargetPoint, syncMovedPercent, haveSyncMove, isActive) = (0, 0, false, false);

        // The room may take it back while it lives: after a disconnect, or when the master is a whole death ahead.
        if (!isDead)
            spawnManager?.Forget(this);
    }

    protected virtual void OnSerializeState(RoomStream stream)
    {
        if (!isActive)
            return;
        if (stream.IsWriting)
        {
            stream.Write(board);
            stream.Write(remainHP);
            stream.Write(monsterSP);
            stream.Write(movingTargetPoint);
            stream.Write(movedPercent);
        }
        else if (!enemySpawnManager.IsAuthority)
        {
            _ = stream.Read<int>();
            (remainHP, monsterSP) = (Math.Max(HitPoints(stream.Read<float>()), 0), stream.Read<int>());
            syncTargetPoint = Maths.Clamp(stream.Read<int>(), 0, LastPoint);
            syncMovedPercent = Maths.Clamp01(stream.Read<float>());
            haveSyncMove |= syncMovedPercent > LeastSyncedPercent;
        }
    }

    /// <summary>Builds this client's copy of an enemy that the master made.</summary>
    private void InitEnemy(RoomValues data)
    {
        var (owner, hp, sp) = (data.At<string>(0), HitPoints(data.At<float>(2)), data.At<int>(3));
        var side = owner == App.Preferences.GetString(NetworkData.ROOM_USER_ID) ? 0 : 1;
        if (hp < 0 || GameManager.Instance?.boardManager[side].spawnManager is not { inited: true } manager)
            throw new RoomFormatException("An enemy needs hit points and a road to walk on.");
        if (manager.enemyList.Count >= EnemySpawnManager.MostEnemies)
            throw new RoomFormatException($"A road holds at most {EnemySpawnManager.MostEnemies} enemies.");

        init(manager.movingTarget, manager, hp, sp);
        manager.Receive(this);
    }

    // However strong, an enemy has a number of hit points that the dice can bring down.
    private static float HitPoints(float hp) =>
        float.IsFinite(hp) ? hp : throw new RoomFormatException($"An enemy cannot have {hp} hit points.");

    private float CatchUpSpeed()
    {
        var extra = haveSyncMove ? EnemyPace.CatchUp(syncMovedPercent - movedPercent, totalDistance) : 0;
        haveSyncMove = extra != 0;
        return extra;
    }

    private void OnMasterChanged()
    {
        if (!RoomClient.Instance.IsMaster)
        {
            // The room refuses a death called as the role moved on, and the new master will decide afresh.
            IsDoomed = false;
            return;
        }

        if (isDead && !isActive)
            RoomClient.Instance.Objects.Destroy(View);
        else if (syncMovedPercent > 0)
            (movingTargetPoint, totalMoveDistance, haveSyncMove) = (syncTargetPoint, syncMovedPercent * totalDistance, false);
    }
}
