/*
 * Holds one reward in the grid and acts as one link in a chain. SetResult dresses the unseen card
 * and stores a callback; ShowResult later pops the card into view and starts a short timer, at
 * whose end ReturnCallback hands control back. The panel passes its ShowNextStone as that
 * callback, so showing one cell leads on to the next.
 */
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Reveal;

/// <summary>One cell of a reveal. It keeps its place unseen until it is told to show.</summary>
public sealed class SpellBookResult : Node
{
    public static readonly Vector2 CellSize = new(236, 260);

    /// <summary>
    /// Less than the 0.4 seconds that the pop takes in full, so neighbours overlap: with no big
    /// view between them, three cells start at about 0, 0.16 and 0.32 seconds.
    /// </summary>
    private const float SecondsToNextCell = 0.16f;

    private readonly Picture halo = new(Surfaces.Glow(Ramp.Legendary.Base), 440) { Active = false };
    private readonly ItemCard card = new(Ramp.Plum, null, "") { Visible = false };
    private readonly Tag newTag = new(Ramp.Red, Text("REWARD_NEW")) { Rotation = 12 };
    private readonly Particles effect = new(Glitter.Burst(Ramp.Legendary, count: 16, reach: 220));
    private readonly SoundSource sfxSource = Sfx.Source();
    private readonly ClipPlayer motion;
    private Action? callback;
    private bool isLegendary;

    public SpellBookResult()
    {
        Size = CellSize;
        this.With(halo, card.With(newTag.At(Anchors.TopLeft, 48, -8)), effect);
        // The next cell starts while this one is still settling.
        Clips.Add("show").Wait(SecondsToNextCell).Call(ReturnCallback);
        // A player apart from Clips, so that the pop and the timer for the next cell are started
        // side by side.
        motion = new ClipPlayer(this);
        motion.Add("pop")
            .Scale(card, to: 1, 0.32f, Ease.OutBack, from: 0.2f)
            .Tween(flash => card.Flash = card.Art.Flash = flash, 1, 0, 0.36f, Ease.OutQuad)
            .Fade(halo, to: 1, 0.4f, from: 0);
    }

    public SpellBookReward Reward { get; private set; } = new();

    public bool IsRevealed => card.Visible;

    public SpellBookResult SetResult(int id, int numberOfPiece, bool isNew, Action? callback) =>
        SetResult(new SpellBookReward(id, numberOfPiece, isNew), callback);

    public SpellBookResult SetResult(GameCurrency currency, int count, Action? callback) =>
        SetResult(new SpellBookReward(currency, count), callback);

    /// <param name="callback">Runs when the cell has shown.</param>
    public SpellBookResult SetResult(SpellBookReward reward, Action? callback)
    {
        var look = RewardLook.Of(reward);
        (Reward, this.callback, isLegendary) = (reward, callback, look.Rarity == DiceRare.Legendary);
        (card.Sprite, card.Art.Sprite) = (Surfaces.Card(look.Ramp, look.Stars), look.Art);
        (card.Caption.Text, card.Amount.Text) = (look.Name, RewardLook.Times(reward.numberOfCopy));
        // Money never wears the tag, even when its reward is marked new.
        newTag.Active = reward is { isNew: true, currency: false };
        // The id of a currency reward is a GameCurrency value; any currency but the gem sounds
        // like coins.
        sfxSource.Clip = Sfx.Load(!reward.currency ? Sfx.CardReveal : reward.id == (int)GameCurrency.Gem ? Sfx.Gem : Sfx.Coin);
        return this;
    }

    /// <summary>
    /// Needs SetResult first: without a callback the timer ends in nothing, and the cells after
    /// this one stay unseen.
    /// </summary>
    public void ShowResult()
    {
        (card.Visible, halo.Active) = (true, isLegendary);
        Clips.Play("show");
        motion.Play("pop");
        sfxSource.Play();
        if (isLegendary)
            effect.Play();
    }

    public void ReturnCallback() => callback?.Invoke();
}
