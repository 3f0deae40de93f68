/*
 * Init subscribes to the board's dice counts and RemoveSkill unsubscribes; in between,
 * OnDiceAmtUpdate keeps isThunderStormActivated in step with them. That flag decides whether the
 * "_Buff" object is shown and whether the effects handed out by TakeEffectFor keep their storm
 * share.
 */
namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Chain lightning that becomes a thunderstorm while exactly 2, 5 or 8 of its kind stand on the board.</summary>
public sealed class KingThorDiceSkill : ChainAttackDiceSkill
{
    private const float NoStorm = -1;

    private bool isThunderStormActivated;
    private SkillEffectObject? activateEffect;

    protected override string BeamSuffix => "_Chain";

    public override void Init()
    {
        if (inited || holder is null)
            return;
        base.Init();
        var kind = holder.KindId;
        Board.diceCountUpdateEvent += OnDiceAmtUpdate;
        // Subscribing says nothing of the dice already on the board, so the current count is
        // passed in by hand.
        OnDiceAmtUpdate(kind, Board.GetDiceCount(kind));
    }

    public override void RemoveSkill()
    {
        holder?.boardManager.diceCountUpdateEvent -= OnDiceAmtUpdate;
        HideStorm();
        base.RemoveSkill();
    }

    protected override SkillEffect TakeEffectFor(int order)
    {
        var effect = base.TakeEffectFor(order);
        // KingThorThunderStormEffect takes a storm only from a value above 0, so -1 leaves just
        // the flat damage.
        if (!isThunderStormActivated)
            effect.effectValue[1] = NoStorm;
        return effect;
    }

    private void OnDiceAmtUpdate(int diceID, int diceCount)
    {
        if (diceID != holder?.KindId)
            return;
        isThunderStormActivated = diceCount is 2 or 5 or 8;
        // A jump from 2 to 5 keeps the mark already shown, while 2 to 3 takes it away.
        if (!isThunderStormActivated)
            HideStorm();
        else if (activateEffect is null)
            ShowStorm();
    }

    private void ShowStorm()
    {
        activateEffect = TakeObject<SkillEffectObject>("_Buff");
        activateEffect?.ShowOnTarget(null, Holder);
        activateEffect?.StartEffect();
    }

    private void HideStorm()
    {
        activateEffect?.RemoveEffectObject();
        activateEffect = null;
    }
}
