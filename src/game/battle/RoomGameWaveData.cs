using System.Text.Json.Serialization;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Game.Battle;

/// <summary>The wave that the two clients of a room have agreed on, and how far it has got.</summary>
public sealed record RoomGameWaveData(int wave = 0, int state = WaveState.Monsters)
{
    // Far beyond any real battle. A client publishes one entry a wave in a player property, which the room refuses, and
    // the client's connection with it, past a few KiB: a wave that a peer names must leave the list well within that.
    public const int LastWave = RoomLimits.MaxPropertyBytes / 4;

    [JsonIgnore]
    public bool IsValid => wave is >= 0 and <= LastWave && WaveState.IsKnown(state);

    /// <summary>Null for anything but a sound record.</summary>
    public static RoomGameWaveData? Parse(string? json) =>
        Json.TryRead<RoomGameWaveData>(json) is { IsValid: true } data ? data : null;
}

/// <summary>The stages of a wave as they travel over the room.</summary>
public static class WaveState
{
    public const int Monsters = 1;
    public const int BossAnnounced = 2;
    public const int BossFight = 3;

    public static bool IsKnown(int state) => state is >= Monsters and <= BossFight;

    /// <summary>A player's state of each wave, once they have reached this one. Skipped waves count as finished.</summary>
    public static int[] Advance(int[] states, int wave, int state)
    {
        int[] advanced = [.. states, .. Enumerable.Repeat(BossFight, Math.Max(0, wave + 1 - states.Length))];
        advanced[^1] = state;
        return advanced;
    }
}
