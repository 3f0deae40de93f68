namespace Quillbrook.Server.Documents;

/// <summary>
/// How many bytes of stored documents a read may gather. Each document is charged as it is gathered, so a read that would
/// pass the budget stops there, before it holds any more.
/// </summary>
/// <param name="held">Where what the read gathers is also held to account, with the answers of others.</param>
public sealed class ReadBudget(long bytes, Func<Exception> whenSpent, AnswerAllowance.Hold? held = null)
{
    private long left = bytes;

    /// <summary>Refuses the read at once if the documents that it is sure to read, by their stored sizes, pass the budget.</summary>
    public void Foresee(IEnumerable<long> documentSizes)
    {
        var total = 0L;
        foreach (var size in documentSizes)
        {
            if ((total += size) > left)
                throw whenSpent();
        }
    }

    public void Charge(int documentBytes)
    {
        left -= documentBytes;
        if (left < 0)
            throw whenSpent();
        held?.Take(documentBytes);
    }
}
