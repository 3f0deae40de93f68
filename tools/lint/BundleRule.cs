/*
 * Compares the bundle names in bundles.json with those in the remote asset_bundle_list, in both
 * directions, and then looks for packed bundles whose patterns match no file.
 */
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Content;

namespace Quillbrook.Tools.Lint;

/// <summary>The bundles that clients ask for are the ones that the server packs, and none of them is empty.</summary>
public sealed class BundleRule : ILintRule
{
    public IEnumerable<string> Check(LintContext context)
    {
        var content = new ContentFiles(context.Assets.Folder);
        var packed = content.Read<Dictionary<string, string[]>>("bundles.json");
        var listed = DocJson.ParseMap(context.Remote("asset_bundle_list")).GetList<string>("path_list");

        foreach (var name in listed.Except(packed.Keys))
            yield return $"asset_bundle_list: bundles.json has no bundle '{name}'";
        foreach (var name in packed.Keys.Except(listed))
            yield return $"bundles.json: asset_bundle_list does not list '{name}'";
        // One file matched by one of the patterns is enough. A bundle with an empty pattern list
        // is reported too, since it has nothing to match.
        foreach (var (name, _) in packed.Where(bundle => !bundle.Value.SelectMany(content.Matching).Any()))
            yield return $"bundles.json: no file matches the patterns of '{name}'";
    }
}
