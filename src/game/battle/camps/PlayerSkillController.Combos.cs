namespace Quillbrook.Game.Battle.Camps;

public sealed partial class PlayerSkillController
{
    private readonly DiceFunctionType?[] comboPoints = new DiceFunctionType?[Slots];
    private readonly Particles chainEffect;

    /// <summary>What the combo slots hold, from the left.</summary>
    public IReadOnlyList<DiceFunctionType?> ComboPoints => comboPoints;

    /// <summary>The skill that the combo slots spell, if any.</summary>
    public PlayerSkills? comboedSkill { get; private set; }

    public string ComboString => string.Concat(comboPoints.Select(point => (int?)point));

    /// <summary>Gains a combo point for the chain of a cell, if that is long enough.</summary>
    public void checkDiceHaveChain(DiceBoardCell cell)
    {
        var chain = skillChain([], cell);
        if (chain.Count == 0 || chain.Count < minumChainList)
            return;
        chain.ForEach(link => chainEffect.Emit(chainEffect.Style.Burst, link.Position));
        if (Array.IndexOf(comboPoints, null) is >= 0 and var free)
            comboPoints[free] = cell.currDice?.functionType;
        checkCombo();
    }

    public void SwapComboPoints(int slot, int other)
    {
        (comboPoints[slot], comboPoints[other]) = (comboPoints[other], comboPoints[slot]);
        checkCombo();
    }

    public void DiscardComboPoint(int slot)
    {
        comboPoints[slot] = null;
        checkCombo();
    }

    /// <summary>Fires the combo skill, at level 0 and with all the board's dice. That uses up the combo points.</summary>
    public void useSkillCombo()
    {
        if (comboedSkill is not { } skill)
            return;
        Array.Clear(comboPoints);
        checkCombo();
        Cast(skill, Array.FindAll(diceBoard.cells, cell => cell.currDice is not null));
    }

    private void checkCombo()
    {
        for (var i = 0; i + 1 < comboPoints.Length; i++)
        {
            if (comboPoints[i] is null)
                (comboPoints[i], comboPoints[i + 1]) = (comboPoints[i + 1], null);
        }
        comboedSkill = container.Spelled(ComboString) is { } definition ? Copy(definition) : null;
        Changed?.Invoke();
    }
}
