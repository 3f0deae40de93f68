namespace Quillbrook.Protocol.Documents;

/// <summary>How a record's lists of records are stored. Lists of plain values are always arrays.</summary>
public enum ListForm
{
    Array,

    /// <summary>As a map keyed "0", "1", ...</summary>
    Indexed,
}
