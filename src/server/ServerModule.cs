using Microsoft.AspNetCore.Routing;

namespace Quillbrook.Server;

/// <summary>A group of endpoints. Each server makes one of every subclass, and disposes of those that ask for it.</summary>
public abstract class ServerModule
{
    public abstract void Map(IEndpointRouteBuilder routes, ServerServices services);
}
