namespace Quillbrook.Game.Application.Ui.Layout;

/// <summary>A column that takes in one waiting child and drops one each frame, so that a long change causes no hitch.</summary>
public sealed class DynamicContentSizeControl(float spacing = 0) : Column(spacing)
{
    public Queue<Node> objectToAdd { get; } = [];
    public Queue<Node> objectToRemove { get; } = [];

    protected override void Update()
    {
        if (objectToAdd.TryDequeue(out var added))
            Add(added);
        if (objectToRemove.TryDequeue(out var removed))
            removed.Destroy();
    }
}
