using Quillbrook.Game.Shop.Model;

namespace Quillbrook.Game.Shop.Reveal;

/// <summary>A lucky book that glows brighter while it is held down, and opens when it is full.</summary>
public sealed class LuckyChestEffectPanel : Pressable
{
    private readonly Picture coverImage = new(BookCovers.Of(nameof(SpellBookType.Lucky)), 520);
    private readonly Action charged;

    public LuckyChestEffectPanel(Action charged)
    {
        (this.charged, Size) = (charged, coverImage.Size);
        Add(coverImage);
    }

    /// <summary>Glow gained or lost in a second.</summary>
    public float speed { get; set; } = 1;

    public float glowValue { get; private set => coverImage.Flash = field = Maths.Clamp01(value); }

    public void init() => (glowValue, Interactable) = (0, true);

    protected override void FixedUpdate()
    {
        if (!Interactable)
            return;
        glowValue += (State == PressState.Pressed ? speed : -speed) * DeltaTime;
        if (glowValue < 1)
            return;
        Interactable = false;
        charged();
    }
}
