namespace Quillbrook.Game.Progression;

/// <summary>Where the player stands with a reward that can be claimed once.</summary>
public enum RewardStatus { Locked, Unlocked, Opened }
