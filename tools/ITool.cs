using System.CommandLine;

namespace Quillbrook.Tools;

/// <summary>One command of dev.sh.</summary>
public interface ITool
{
    Command CreateCommand();
}
