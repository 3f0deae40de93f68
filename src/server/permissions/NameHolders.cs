using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Permissions;

/// <summary>Who holds a name, in whichever spelling of it their record was stored.</summary>
internal static class NameHolders
{
    /// <summary>A player whose name composes to the same as this one, or null when it is free.</summary>
    public static Document? Any(Transaction db, string name) =>
        PlayerNames.SpellingsOf(name).Chunk(Query.MaxInValues)
            .Select(spellings => db.First(Query.On(Collections.Players).WhereIn("userName", spellings)))
            .FirstOrDefault(holder => holder is not null);
}
