using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Accounts;

/// <summary>Who sent a request. The account id is also the id of the player's document, if there is one yet.</summary>
public sealed record Caller(string AccountId, bool IsAdministrator, Document? Player)
{
    public bool IsBlocked => Player is not null && !Player.GetBool("active", true);

    internal Caller RequireActive() => IsBlocked ? throw BackendException.Forbidden("The account is blocked.") : this;
}
