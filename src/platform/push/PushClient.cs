using Quillbrook.Engine;
using Quillbrook.Platform.Transport;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Push;

namespace Quillbrook.Platform.Push;

/// <summary>This run's push token. For as long as it holds one, the client asks now and then for its messages.</summary>
public sealed class PushClient
{
    public const float CollectSeconds = 15;

    private readonly App app;
    private readonly Connection connection;
    private string? token;

    internal PushClient(App app, Connection connection) => (this.app, this.connection) = (app, connection);

    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    /// <summary>Gives up the token and its topics; without one there is nothing to do.</summary>
    public async Task DeleteToken()
    {
        if (token is not { } held)
            return;
        token = null;
        await connection.Tell(Routes.DeletePushToken, new PushDevice(held, 0));
    }

    /// <summary>The token that we hold, or else a new one for the signed-in account.</summary>
    public async Task<string> RequestToken()
    {
        if (token is not null)
            return token;

        var device = await connection.Tell<PushDevice>(Routes.RequestPushToken, new DocMap());
        token = device.Token;
        KeepCollecting(device).Forget();
        TokenReceived?.Invoke(device.Token);
        return device.Token;
    }

    private async Task KeepCollecting(PushDevice device)
    {
        while (true)
        {
            await app.Delay(CollectSeconds);
            if (token != device.Token)
                return;
            try
            {
                var delivery = await connection.Ask<PushDelivery>(Routes.CollectPushMessages, device);
                device = device with { LastSeen = delivery.LastSeen };
                delivery.Messages.ForEach(message => MessageReceived?.Invoke(message));
            }
            catch (BackendException error)
            {
                // A refusal means that the token went with its sign-in. Any other trouble may pass.
                Log.Info($"No push messages were collected: {error.Message}");
                if (error.Status is >= 400 and < 500 && token == device.Token)
                    token = null;
            }
        }
    }
}
