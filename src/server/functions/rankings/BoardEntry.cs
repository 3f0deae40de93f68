using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Rankings;

/// <summary>The one entry that a player or a pair has on a board: a week's, or without a week the all-time one.</summary>
internal sealed record BoardEntry(string GameType, int? Week, string Owner)
{
    private string Id => $"{GameType}_{Week ?? 0}_{Owner}";

    /// <summary>Null until the entry is first saved.</summary>
    public int? Score(ServerWork work) => work.Db.Get(Collections.Rankings, Id)?.GetInt("score");

    /// <summary>Gives an entry that was saved before a new score; one that never was stays away.</summary>
    public void Rescore(ServerWork work, int score)
    {
        if (Score(work) is not null)
            work.Db.Update(Collections.Rankings, Id, new DocMap { ["score"] = score });
    }

    public void Save(ServerWork work, int score, DocMap details)
    {
        var fields = details.Clone();
        (fields["id"], fields["gameType"], fields["score"], fields["createDate"]) = (Id, GameType, score, work.Now);
        fields["rankingType"] = Week is null ? Leaderboards.AllTime : Leaderboards.Weekly;
        if (Week is not null)
            fields["periodId"] = Week;
        work.Db.Set(Collections.Rankings, Id, fields);
    }
}
