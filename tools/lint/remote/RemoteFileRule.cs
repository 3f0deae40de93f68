/*
 * Compares the keys declared in RemoteConfigs with the files in the remote folder, then has
 * FaultOf check each present file against its record in RemoteSchema.
 */
using System.Reflection;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Lint.Remote;

/// <summary>Every remote key has a file, and every file reads into its record with nothing left over.</summary>
public sealed class RemoteFileRule : ILintRule
{
    public IEnumerable<string> Check(LintContext context)
    {
        // Reflection takes each public static field for a key, constants included, so a public
        // helper field in RemoteConfigs would be reported as a missing file.
        var declared = typeof(RemoteConfigs).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(key => $"{key.GetValue(null)}");
        var present = context.Assets.List("remote").Select(RemoteConfigs.KeyOf).ToList();
        return
        [
            .. declared.Except(present).Select(key => $"{RemoteConfigs.FileOf(key)}: is missing"),
            .. from key in present
               let fault = FaultOf(key, context.Remote(key))
               where fault is not null
               select $"{RemoteConfigs.FileOf(key)}: {fault}",
        ];
    }

    public static string? FaultOf(string key, string json) => RemoteSchema.Keys.TryGetValue(key, out var record)
        ? StrictJson.FaultOf(json, record)
        : $"{nameof(RemoteSchema)} names no record for this key";
}
