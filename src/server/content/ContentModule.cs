/*
 * Maps the content routes, none of which resolves a caller. The configuration is written out anew
 * for each request, so a key overridden while the server runs is seen at once; pages and bundles
 * are read once and kept.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Content;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Content;

/// <summary>Serves the remote configuration, the terms pages and the bundles, to anyone.</summary>
internal sealed class ContentModule : ServerModule
{
    public override void Map(IEndpointRouteBuilder routes, ServerServices services)
    {
        routes.MapGet(Routes.Config, http => http.Send(DocJson.ToText(services.Remote.Texts), Exchange.Json));

        foreach (var page in services.Content.Matching("pages/*.html"))
        {
            // Read while the routes are mapped, so a page edited later is served only after a
            // restart.
            var html = services.Content.ReadBytes(page);
            // The folder and the extension are dropped: pages/terms.html answers at "terms".
            routes.MapGet(Path.GetFileNameWithoutExtension(page), http => http.SendKept(html, Exchange.Html));
        }

        // Packing and hashing every bundle waits for the first request that needs the shelf, and
        // requests that come meanwhile share that one build.
        var shelf = new Lazy<BundleShelf>(() => new BundleShelf(services.Content));
        routes.MapMethods(Routes.Bundles + "{**name}", [HttpMethods.Get, HttpMethods.Head], http =>
        {
            // The name is only ever a key of the shelf, never a path.
            var name = $"{http.Request.RouteValues["name"]}";
            return name == BundleManifest.Name
                ? http.Send(DocJson.ToText(shelf.Value.Manifest), Exchange.Json)
                : http.SendKept(shelf.Value.Find(name) ?? throw BackendException.NotFound("No such bundle."), Exchange.Zip);
        });
    }
}
