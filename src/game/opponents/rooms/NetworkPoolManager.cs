using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Opponents.Rooms;

/// <summary>The hook through which the room service takes its objects from a scene's pool and hands them back.</summary>
public sealed class NetworkPoolManager(NetworkObjectPool pool) : IRoomObjectPool
{
    public Node? Instantiate(string templateId, Vector2 position, float rotation) =>
        pool.IsDestroyed ? null : pool.InstantiateFromPool(templateId, position, rotation);

    public void Destroy(Node instance) => pool.DestroyToPool(instance);
}
