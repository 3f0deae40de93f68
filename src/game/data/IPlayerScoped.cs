namespace Quillbrook.Game.Data;

/// <summary>Marks a singleton that belongs to the signed-in player. Signing out drops it, so the next player gets a fresh one.</summary>
public interface IPlayerScoped;
