namespace Quillbrook.Game.Services.Player;

/// <summary>
/// Charges of gems that the server may have made while their answer was lost. Memory counts each as made until the server
/// says, so a write of memory's gems carries it; a record read with the gems as stored leaves it to what the server holds.
/// </summary>
public interface IChargesInDoubt
{
    /// <summary>Memory's gems are being stored for this player.</summary>
    void GemsSent(string playerId);

    /// <summary>The player's record was read, with the gems that the device had not yet stored laid over it, or without.</summary>
    void RecordRead(string playerId, bool gemsFromDevice);
}
