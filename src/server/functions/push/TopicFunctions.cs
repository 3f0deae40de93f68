using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Push;

namespace Quillbrook.Server.Functions.Push;

/// <summary>Changes the topics of the caller's device: {"pushToken", "topic"}. An unknown token gives 404.</summary>
public abstract class TopicFunction : CloudFunction
{
    private const int MaxTopics = 16;

    public override Access Access => Access.SignedIn;

    public override Reply Run(FunctionCall call)
    {
        if (PushDevices.Find(call.Db, call.Caller, call.Request.GetString("pushToken")) is not { } device)
            return Reply.Fail(404);

        var topic = call.Request.GetString("topic");
        var topics = Change(device.GetList<string>("topics"), topic).ToList();
        if (!Document.IsValidId(topic) || topics.Count > MaxTopics)
            return Reply.Fail(400);

        call.Db.Update(PrivateCollections.PushDevices, device.Id, new DocMap { ["topics"] = topics });
        return Reply.Ok();
    }

    protected abstract IEnumerable<string> Change(List<string> topics, string topic);
}

/// <summary>Has a device receive what is sent to a topic.</summary>
public sealed class SubscribeNotifTopic : TopicFunction
{
    protected override IEnumerable<string> Change(List<string> topics, string topic) => topics.Union([topic]);
}

/// <summary>Takes a device off a topic, whether or not it was on it.</summary>
public sealed class UnsubscribeNotifTopic : TopicFunction
{
    protected override IEnumerable<string> Change(List<string> topics, string topic) => topics.Except([topic]);
}
