using System.Text;
using Quillbrook.Platform.Transport;
using Quillbrook.Protocol;

namespace Quillbrook.Platform.Functions;

/// <summary>Calls the cloud functions. A failure is told by the reply, never thrown.</summary>
public sealed class FunctionClient
{
    private readonly Connection connection;

    internal FunctionClient(Connection connection) => this.connection = connection;

    /// <summary>Posts a JSON object with the caller's token, after every document write that was issued before.</summary>
    public Task<WebReply> Post(string name, string json) =>
        connection.Post(Routes.Functions + name, Encoding.UTF8.GetBytes(json), writes: true);

    public Task<WebReply> Get(string name) => connection.Get(Routes.Functions + name);
}
