using Quillbrook.Platform;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>
    /// Writes the signed-in player's own document as a modified game may, through the ordinary document route and past
    /// every check of the game's own. Gives the server's status: 200 when it was stored.
    /// </summary>
    public int WriteOwnRecord(DocMap changes)
    {
        App.MakeCurrent();
        try
        {
            Await(Backend.Current.Database.Update(Collections.Players, Player.id, changes));
            return 200;
        }
        catch (BackendException refused)
        {
            return refused.Status;
        }
    }
}
