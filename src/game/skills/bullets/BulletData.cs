using System.Text.Json;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Game.Skills.Bullets;

/// <summary>The outcomes of one shot. The shooting side rolls them once, so that both clients see the same hit.</summary>
public record struct BulletData
{
    public bool isCrit { get; set; }
    public bool isInstKill { get; set; }
    public bool isLock { get; set; }
    public bool isTeleport { get; set; }
    public bool isInstKillByMadness { get; set; }
    public bool isCutHalfEnemyHP { get; set; }
    public bool isCutHalfBossHP { get; set; }

    /// <exception cref="RoomFormatException">The text is no shot, and the call that carried it is to be dropped.</exception>
    public static BulletData FromJson(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<BulletData>(text);
        }
        catch (JsonException error)
        {
            throw new RoomFormatException($"Unreadable shot: {error.Message}");
        }
    }

    public readonly string ToJson() => JsonSerializer.Serialize(this);
}
