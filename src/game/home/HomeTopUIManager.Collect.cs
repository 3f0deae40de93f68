/*
 * Animates gains in the top bar and the lobby: CollectSteps splits the amount, and CollectItem
 * adds the parts to a counter within one second. Coins and gems go through CollectBalance, which
 * also ties the counter to the player's stored balance. Coins, gems and trophies must already be
 * in the player's data when their method is called, since only the display changes here.
 */
using Quillbrook.Game.Home.Lobby;

namespace Quillbrook.Game.Home;

public sealed partial class HomeTopUIManager
{
    private const float CollectSeconds = 1;

    private static HomePage Lobby => PageManager.Current.homePage;

    /// <summary>Counts up coins that the player has been given.</summary>
    public void CollectCoin(int total)
    {
        SoundManager.Instance.PlaySFX(Sfx.Coin);
        Spray(Icons.Coin, coinIcon);
        CollectBalance(CollectSteps.OfCoins(total), () => Player.coin - coin, UpdateCoinTxt);
    }

    /// <summary>Counts up gems that the player has been given.</summary>
    public void CollectGem(int total)
    {
        SoundManager.Instance.PlaySFX(Sfx.Gem);
        Spray(Icons.Gem, gemIcon);
        CollectBalance(CollectSteps.OfGems(total), () => Player.gem - gem, UpdateGemTxt);
    }

    /// <summary>
    /// Capped at the real number as balances are, but the bar is not wound back first, so a gain
    /// that is already shown adds nothing.
    /// </summary>
    public void CollectTrophy(int total) =>
        CollectItem(CollectSteps.OfTokens(total), step => UpdateExpBar(Math.Min(step, Player.trophyNum - exp)));

    public void CollectPvpToken(int total)
    {
        Spray(Lobby.pvpBook.Ticket, Lobby.pvpBook.Cover);
        CollectItem(CollectSteps.OfTokens(total), Lobby.UpdatePvpTickets);
    }

    public void CollectPveToken(int total)
    {
        Spray(Lobby.pveBook.Ticket, Lobby.pveBook.Cover);
        CollectItem(CollectSteps.OfTokens(total), Lobby.UpdatePveTickets);
    }

    private static void Spray(Sprite sprite, Node from)
    {
        var spray = from.Add(new Particles(new ParticleStyle(sprite)
        {
            Burst = 4,
            Rate = 12,
            Duration = CollectSeconds * 0.8f,
            Lifetime = (0.5f, 0.8f),
            Speed = (160, 380),
            Size = (40, 60),
            EndScale = 0.6f,
            Gravity = 900,
        }));
        spray.Layer = Layers.Flying;
        spray.Play();
        // Emission ends at 0.8 seconds and a particle lives up to 0.8 more, so removal at 2
        // seconds cuts none off.
        spray.Destroy(afterSeconds: 2 * CollectSeconds);
    }

    // A refresh may have shown the gain already, or may do so midway. The counter never passes the real balance.
    private void CollectBalance(int[] steps, Func<int> unshown, Action<int> add)
    {
        // Winds the counter back when part of the gain is already shown: for a gain of 200 with 0
        // unshown this adds -200, and the steps climb up again. With all 200 unshown it adds 0.
        add(Math.Min(0, unshown() - steps.Sum()));
        // The unshown rest is read when each step is due, so a refresh in between turns the
        // remaining steps into 0.
        CollectItem(steps, step => add(Math.Min(step, unshown())));
    }

    private void CollectItem(int[] steps, Action<int> add)
    {
        // Five steps run at 0, 0.2, 0.4, 0.6 and 0.8 seconds, so more steps mean a quicker count,
        // not a longer one.
        foreach (var (index, step) in steps.Index())
            After(index * CollectSeconds / steps.Length, () => add(step));
    }
}
