using System.CommandLine;

namespace Frytide.Tools;

/// <summary>One command of tool.sh; implementing this is all it takes to add one. Give it a synchronous action, as the loop owns its thread.</summary>
public interface ITool
{
    Command CreateCommand();
}
