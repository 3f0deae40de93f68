using Quillbrook.Platform;
using Quillbrook.Platform.Push;
using Quillbrook.Protocol.Push;

namespace Quillbrook.Game.Data.Cloud;

/// <summary>The first link of the start-up chain: prepares the cloud services once in a run, and raises INIT_CLOUD.</summary>
public sealed class CloudSdkManager : Node
{
    private PushClient? push;

    public static CloudSdkManager Instance => App.Current.FindOrKeep<CloudSdkManager>();

    public bool didInit { get; private set; }

    /// <summary>Returns at once. The first time, the event follows in the next frame; after that, straight away.</summary>
    public void Init()
    {
        if (didInit)
            EventManager.TriggerEvent(EventData.INIT_CLOUD, true);
        else
            App.Post(Prepare);
    }

    protected override void OnDestroy()
    {
        push?.TokenReceived -= OnTokenReceived;
        push?.MessageReceived -= OnMessageReceived;
    }

    private static void OnTokenReceived(string token) => Log.Info("Received a registration token");

    private static void OnMessageReceived(PushMessage message) => Log.Info($"Received a new message from: {message.From}");

    private void Prepare()
    {
        if (!didInit)
        {
            Backend.Current.Analytics.Log("CloudSdk Ready");
            push = Backend.Current.Push;
            push.TokenReceived += OnTokenReceived;
            push.MessageReceived += OnMessageReceived;
            didInit = true;
        }
        EventManager.TriggerEvent(EventData.INIT_CLOUD, true);
    }
}
