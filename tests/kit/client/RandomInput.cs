using Quillbrook.Game.Application.Overlays;
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.Home;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Kit;

/// <summary>
/// Clicks, drags, presses and types at random over a running game, as a careless player would, and watches for the kinds of
/// trouble that such a player finds: a fault, a spinner that never goes, a screen with nothing left to press, and a balance
/// below zero. Half of the clicks go to something that a player could press, so that the run gets around the game.
/// </summary>
public sealed class RandomInput(Client client, int seed)
{
    /// <summary>How long a spinner may stay, or the screen offer nothing to press, before that counts as stuck.</summary>
    public const float StuckSeconds = 30;

    private static readonly string[] Balances = ["coin", "gem", "pvpCardNum", "pveCardNum", "trophyNum"];
    private static readonly Key[] Keys = [Key.Enter, Key.Escape, Key.Backspace, Key.Delete, Key.Left, Key.End, Key.SelectAll, Key.Copy, Key.Paste];
    private static readonly string[] Words = ["a", "Quill", "ほし", "餘燼", "1234", " ", "<b>", "{0}", "'; --"];

    private readonly Random random = new(seed);
    private int spinnerFrames;
    private int idleFrames;

    public int Events { get; private set; }

    /// <summary>The scenes, home pages and popups that the run has seen.</summary>
    public HashSet<string> Screens { get; } = [];

    /// <summary>Plays that many events, and throws at the first trouble, saying where it was.</summary>
    public void Play(int events)
    {
        for (var n = 0; n < events; n++)
        {
            Act();
            Events++;
            if (n % 25 == 0)
                Check();
        }
        client.Settle();
        Check();
    }

    private void Act()
    {
        var roll = random.Next(100);
        if (roll < 45 && Pick() is { } target)
            client.Click(target.WorldBounds.Center);
        else if (roll < 60)
            client.Click(AnyPoint());
        else if (roll < 75)
            client.Drag(Pick()?.WorldBounds.Center ?? AnyPoint(), random.Next(2) == 0 ? AnyPoint() : Pick()?.WorldBounds.Center ?? AnyPoint());
        else if (roll < 80 && Pick() is { } held)
            client.LongPress(held);
        else if (roll < 84)
        {
            client.App.Input.MovePointer(AnyPoint());
            client.App.Input.TurnWheel(random.Next(-3, 4));
        }
        else if (roll < 90)
        {
            if (random.Next(2) == 0)
                client.Type(Words[random.Next(Words.Length)]);
            else
                client.PressKey(Keys[random.Next(Keys.Length)]);
        }
        else
            client.RunFor(random.NextSingle() * 3);
        client.Step(random.Next(1, 5));
    }

    private void Check()
    {
        var where = $"after {Events} events with seed {seed}, in '{client.SceneName}'";
        Screens.Add(client.SceneName);
        Screens.UnionWith(client.App.Root.Descendants<UIPopupPanel>().Where(panel => panel.IsShown).Select(panel => panel.GetType().Name));
        if (PageManager.Instance?.CurrentPage is { } page)
            Screens.Add(page.GetType().Name);
        var loading = client.App.Scenes.IsLoading;
        spinnerFrames = client.App.Find<ConnectionLoadingUI>() is { Active: true } ? spinnerFrames + 25 : 0;
        idleFrames = loading || Reachable().Any() ? 0 : idleFrames + 25;
        if (spinnerFrames * VirtualWorld.FrameSeconds > StuckSeconds)
            throw new InvalidOperationException($"The spinner stayed {StuckSeconds} s {where}.");
        if (idleFrames * VirtualWorld.FrameSeconds > StuckSeconds)
            throw new InvalidOperationException($"Nothing could be pressed for {StuckSeconds} s {where}.");
        if (client.Server.Errors.Count > 0)
            throw new InvalidOperationException($"The server failed {where}: {client.Server.Errors.First()}");

        var stored = client.Server.Read(db => db.Get(Collections.Players, client.Player.id));
        foreach (var balance in Balances)
        {
            if (stored?.GetInt(balance) < 0)
                throw new InvalidOperationException($"{balance} is {stored.GetInt(balance)} {where}.");
        }
        if (client.Player.coin < 0 || client.Player.gem < 0)
            throw new InvalidOperationException($"The game shows {client.Player.coin} coins and {client.Player.gem} gems {where}.");
    }

    private Node? Pick()
    {
        var reachable = Reachable().ToList();
        return reachable.Count == 0 ? null : reachable[random.Next(reachable.Count)];
    }

    private IEnumerable<Pressable> Reachable() => client.App.Root.Descendants<Pressable>().Where(client.CanReach);

    private Vector2 AnyPoint() => Stage.FromTopLeft(random.NextSingle() * Stage.Width, random.NextSingle() * Stage.Height);
}
