namespace Quillbrook.Game.Battle.Camps;

/// <summary>How the dice of a chain are selected: one by one, or all with one touch.</summary>
public enum SkillControlMode { ChainDrag, ButtonTap }

/// <summary>Holds a side's four camp skills and its mana, and fires them by chains of dice or by combos.</summary>
public sealed partial class PlayerSkillController : Node
{
    public const int Slots = 4;
    private const int InfiniteMana = 1_000_000;
    private const float NameSpacing = 60;

    private readonly DiceBoard diceBoard;
    private readonly PlayerSkills[] slots;

    /// <summary>Lays itself over the board.</summary>
    public PlayerSkillController(DiceBoard diceBoard)
    {
        this.diceBoard = diceBoard;
        diceBoard.Add(this.Fill());
        triggers = [.. diceBoard.cells.Select(cell => Add(new SkillTriggerButton(this, cell)))];
        chainEffect = Add(new Particles(CampLook.Sparkles));
        slots = [.. container.skillsListWithType.Select((camp, i) => Copy(Chosen(camp, UserData.CAMP_SKILL_TAG[i])))];
        playerSkillMana = 0;
    }

    /// <summary>Raised when the skills, the mana, the combo or chain mode have changed.</summary>
    public event Action? Changed;

    public static PlayerSkillController? Instance => App.Current.Find<PlayerSkillController>();

    public PlayerSkillsContainer container { get; } = new(CampSkillDefinition.LoadAll(App.Current.Assets));

    /// <summary>A chain of dice fires the slot whose index is their function type's.</summary>
    public IReadOnlyList<PlayerSkills> playerSkills => slots;

    public SkillControlMode controlMode { get; set; } = (SkillControlMode)UserData.PLAYER_SKILL_CONTROL_MODE_TAG.IntValue;

    /// <summary>A chain of this many dice gives a combo point, and a longer one can fire a skill.</summary>
    public int minumChainList { get; set; } = UserData.PLAYER_SKILL_CHAIN_NUMBER_TAG.IntValue;

    public bool infinitySkillMana { get; set; } = UserData.PLAYER_SKILL_SP_INFINITE_TAG.IsOn;

    /// <summary>False from a chain's firing until a skill has run its course.</summary>
    public bool enableManaStore { get; private set; } = true;

    /// <summary>It lights the slots that it could pay for. Firing does not ask for it.</summary>
    public int playerSkillMana
    {
        get;
        set
        {
            if (!enableManaStore)
                return;
            field = infinitySkillMana ? InfiniteMana : value;
            Changed?.Invoke();
        }
    }

    public void initSkills(int slot, CampSkillDefinition skill)
    {
        slots[slot] = Copy(skill);
        Changed?.Invoke();
    }

    private static CampSkillDefinition Chosen(IReadOnlyList<CampSkillDefinition> camp, DevSwitch choice) =>
        camp[Maths.Clamp(choice.IntValue, 0, camp.Count - 1)];

    private void enableSkillManaToStore() => enableManaStore = true;

    private PlayerSkills Copy(CampSkillDefinition definition)
    {
        var skill = PlayerSkills.For(definition);
        skill.init(this, enableSkillManaToStore);
        return skill;
    }

    private void Cast(PlayerSkills skill, IReadOnlyList<DiceBoardCell> cells)
    {
        var board = diceBoard.boardManager;
        // A name cast while another still rises goes beneath it, so that both can be read.
        var rising = board.textManager.textList.Count(text => ReferenceEquals(text.Holder, this));
        board.textManager.Create(this, GameText.Type.EventYellow, skill.Definition.skillName, WorldPosition - new Vector2(0, NameSpacing * rising));
        SoundManager.Instance.PlayBattleSfx(Sfx.Buff, board.isPlayerSide());
        skill.skillAction(board, cells);
    }
}
