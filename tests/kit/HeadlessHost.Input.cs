namespace Quillbrook.Kit;

public partial class HeadlessHost
{
    /// <summary>Clicks a node as soon as a player could: once it is shown, responds, and nothing covers it.</summary>
    public void Click(Node node)
    {
        WaitUntil(() => CanReach(node), seconds: 10, $"{node} to be clickable");
        Click(node.WorldBounds.Center);
    }

    /// <summary>Clicks whatever is at a stage point.</summary>
    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void LongPress(Node node)
    {
        Press(node.WorldBounds.Center);
        RunFor(0.6f);
        Release();
    }

    public void Drag(Node node, Node onto) => Drag(node.WorldBounds.Center, onto.WorldBounds.Center);

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MovePointer(Vector2.Lerp(from, to, frame / (float)frames));
        Release();
    }

    /// <summary>Turns the wheel over a node; negative notches scroll down.</summary>
    public void Wheel(Node over, float notches)
    {
        App.Input.MovePointer(over.WorldBounds.Center);
        App.Input.TurnWheel(notches);
        Step();
    }

    public void Type(string text)
    {
        App.Input.TypeText(text);
        Step();
    }

    public void PressKey(Key key)
    {
        App.Input.PressKey(key);
        Step();
    }

    public void MovePointer(Vector2 point)
    {
        App.Input.MovePointer(point);
        Step();
    }

    public void Press(Vector2 point)
    {
        App.Input.MovePointer(point);
        App.Input.PressPointer();
        Step();
    }

    public void Release()
    {
        App.Input.ReleasePointer();
        Step();
    }

    /// <summary>Whether a click on the middle of a node would get to it.</summary>
    public bool CanReach(Node node) =>
        node is { IsShown: true, IsInteractable: true }
        && App.Input.HitTest(node.WorldBounds.Center) is { } hit
        && (hit == node || hit.IsBelow(node) || (!node.ReceivesPointer && node.IsBelow(hit) && hit == node.Closest<IClickHandler>()));
}
