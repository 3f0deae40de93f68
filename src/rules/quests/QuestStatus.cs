namespace Quillbrook.Rules;

/// <summary>What a batch of reports did to one quest.</summary>
public sealed record QuestStatus
{
    public const int Changed = 1;
    public const int Completed = 2;

    public int id { get; init; }
    public string type { get; init; } = "";
    public int status { get; init; }
}
