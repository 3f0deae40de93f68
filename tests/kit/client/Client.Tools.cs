using Quillbrook.Server.Accounts;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>Gives the signed-in player the administrator's role, as grant-admin does.</summary>
    public Client MakeAdministrator()
    {
        var number = Player.userId;
        if (!Server.Write(db => AccountBook.GrantAdministrator(db, number)))
            throw new InvalidOperationException($"No account has the number {number}.");
        return this;
    }

    /// <summary>Scrolls the list that holds a node until the node is at the list's top, or as near as the list goes.</summary>
    public void ScrollTo(Node node)
    {
        var view = Outer<ScrollView>(node);
        view.Offset = Math.Clamp(view.Offset + view.WorldBounds.Top - node.WorldBounds.Top, 0, view.MaxOffset);
        Step();
    }

    private static T Outer<T>(Node node) where T : Node
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent is T found)
                return found;
        }
        throw new InvalidOperationException($"{node} is in no {typeof(T).Name}.");
    }

    /// <summary>The node of this name that a player can see.</summary>
    public Node Named(string name) => App.Root.Descendants<Node>().First(node => node.Name == name && node.IsShown);
}
