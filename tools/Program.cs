/*
 * Builds the root command from the tools that Discovery finds, and returns the invoked command's
 * status as the exit code.
 */
using System.CommandLine;
using Quillbrook.Tools;

var root = new RootCommand("Quillbrook's developer commands");
foreach (var tool in Discovery.All<ITool>())
    root.Add(tool.CreateCommand());
return root.Parse(args).Invoke();
