using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Permissions;

/// <summary>Who holds a name, in whichever spelling of it their record was stored.</summary>
internal static class NameHolders
{
    /// <summary>A player other than <paramref name="asker"/> whose name composes to the same as this one, or null.</summary>
    public static Document? Any(Transaction db, string name, string? asker = null) =>
        PlayerNames.SpellingsOf(name).Chunk(Query.MaxInValues)
            .SelectMany(spellings => db.Find(Query.On(Collections.Players).WhereIn("userName", spellings).Limit(2)))
            .FirstOrDefault(holder => holder.Id != asker);
}
