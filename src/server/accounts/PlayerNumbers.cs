using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Accounts;

/// <summary>The public numbers by which players know each other.</summary>
public static class PlayerNumbers
{
    public const int First = 10000;

    public static Document? Find(Transaction db, int userId) => db.First(Query.On(Collections.Players).Where("userId", userId));

    /// <summary>The next number, skipping those that a seed or an administrator chose.</summary>
    public static int Allocate(Transaction db)
    {
        int number;
        do
            number = db.NextNumber("userId", First);
        while (Find(db, number) is not null);
        return number;
    }
}
