using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Rules;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>Sits through the reveal that is opening, clicking each big dice away, up to its last cell.</summary>
    /// <param name="sawBigDice">Runs for each dice that is shown large.</param>
    public SpellBookRewardPanel WatchReveal(Action? sawBigDice = null)
    {
        var panel = WaitFor<SpellBookRewardPanel>();
        while (true)
        {
            WaitUntil(() => panel.IsDone || App.Find<GetStonePreivew>() is { clickEnabled: true });
            if (App.Find<GetStonePreivew>() is not { } big)
                break;
            sawBigDice?.Invoke();
            Click(big);
            WaitUntil(() => big.IsDestroyed);
        }
        RunFor(0.4f);
        return panel;
    }

    /// <summary>Watches the reveal that is opening and closes it. Gives the lines that it showed.</summary>
    public List<SpellBookReward> CollectReveal()
    {
        var panel = WatchReveal();
        List<SpellBookReward> lines = [.. panel.Descendants<SpellBookResult>().Select(cell => cell.Reward)];
        Click(panel.quitBtn);
        WaitUntil(() => panel.IsDestroyed);
        return lines;
    }
}
