namespace Quillbrook.Rules;

/// <summary>What a live event asks of the player.</summary>
public enum EventMode { Survive, TimeAttack }

/// <summary>What a live event's leaderboard is ordered by.</summary>
public enum EventResultType { Point, Time }

/// <summary>Where a live event stands in its period.</summary>
public enum EventState { Idle, Start, End }
