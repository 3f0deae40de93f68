namespace Quillbrook.Game.Battle.Camps;

public sealed partial class PlayerSkillController
{
    /// <summary>One for each cell, by its id.</summary>
    private readonly SkillTriggerButton[] triggers;

    private readonly List<List<DiceBoardCell>> chainEnableList = [];
    private readonly HashSet<DiceBoardCell> selected = [];

    /// <summary>The chain from which dice are being selected.</summary>
    private List<DiceBoardCell>? chainList;

    public bool enableSkillChain { get; private set; }

    /// <summary>The level at which letting go would fire. Dragging, the first dice counts for nothing.</summary>
    public int chainLevel => controlMode == SkillControlMode.ButtonTap ? selected.Count : Math.Max(0, selected.Count - 1);

    /// <summary>Switches chain mode on, or else fires what is selected and switches it off.</summary>
    public void checkDiceSkillLink()
    {
        if (enableSkillChain)
            FireChain();
        else
            FindChains();
        enableSkillChain = !enableSkillChain;
        cancelDraging();
        Changed?.Invoke();
    }

    /// <summary>Adds to a list the connected, unlocked dice that share the function type of its first, depth first.</summary>
    public List<DiceBoardCell> skillChain(List<DiceBoardCell> list, DiceBoardCell cell)
    {
        if (cell.currDice is not { isLocked: false } dice || list.Contains(cell))
            return list;
        if (list is [{ currDice: { } first }, ..] && first.functionType != dice.functionType)
            return list;
        list.Add(cell);
        diceBoard.GetDiceArround(dice).ForEach(neighbour => skillChain(list, neighbour));
        return list;
    }

    /// <summary>The pointer has come to a dice. A selection never leaves the chain in which it began.</summary>
    public void chainSkillTriggerEvent(DiceBoardCell cell)
    {
        if (ChainOf(cell) is not { } chain || (controlMode == SkillControlMode.ChainDrag && (chainList ?? chain) != chain))
            return;
        chainList = chain;
        if (controlMode == SkillControlMode.ButtonTap)
        {
            selected.Clear();
            selected.UnionWith(chain);
        }
        else if (!selected.Add(cell))
        {
            selected.Remove(cell);
        }
        SoundManager.Instance.PlaySFX(Sfx.SelectStone);
        ShowChains();
    }

    /// <summary>Drops the selection. Chain mode stays as it is.</summary>
    public void cancelDraging()
    {
        chainList = null;
        selected.Clear();
        ShowChains();
    }

    protected override void Update()
    {
        if (chainList is null)
            return;
        var isHeld = App.Input.IsPointerDown;
        if (!WorldBounds.Contains(App.Input.PointerPosition) || (!isHeld && chainLevel == 0))
            cancelDraging();
        else if (!isHeld)
            checkDiceSkillLink();
    }

    private List<DiceBoardCell>? ChainOf(DiceBoardCell cell) => chainEnableList.Find(chain => chain.Contains(cell));

    private void FindChains()
    {
        foreach (var cell in diceBoard.cells)
        {
            if (ChainOf(cell) is null && skillChain([], cell) is var chain && chain.Count > minumChainList)
                chainEnableList.Add(chain);
        }
    }

    private void FireChain()
    {
        chainEnableList.Clear();
        // A boss may have destroyed some of the dice since they were selected.
        var cells = chainList?.FindAll(cell => selected.Contains(cell) && cell.currDice is not null);
        if (chainLevel == 0 || cells is not [{ currDice: { } first }, ..])
            return;
        var skill = slots[(int)first.functionType];
        skill.skillLevel = chainLevel;
        // Frozen before the skill acts, since an instant one reports its end at once.
        (playerSkillMana, enableManaStore) = (0, false);
        Cast(skill, cells);
    }

    private void ShowChains()
    {
        var showsWholeChains = controlMode == SkillControlMode.ButtonTap;
        foreach (var (trigger, cell) in triggers.Zip(diceBoard.cells))
        {
            var isUsable = ChainOf(cell) is not null;
            var isLit = showsWholeChains ? isUsable : selected.Contains(cell);
            trigger.Active = enableSkillChain;
            trigger.Show(isUsable ? cell.currDice?.functionType : null, isLit);
        }
    }
}
