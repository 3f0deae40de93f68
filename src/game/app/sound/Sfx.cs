namespace Quillbrook.Game.Application;

/// <summary>The paths of the sound effects. Each is a score in content/sound/sfx.</summary>
public static class Sfx
{
    public const string Prefix = "Sound/SFX/";

    // Interface
    public const string Confirm = Prefix + "btn_confirm";
    public const string Cancel = Prefix + "btn_cancel";
    public const string SelectStone = Prefix + "selectStone";
    public const string Error = Prefix + "error";

    // Prizes
    public const string Coin = Prefix + "Coin";
    public const string Gem = Prefix + "Gem";
    public const string Reward = Prefix + "reward";
    public const string BookShake = Prefix + "book_shake";
    public const string BookOpen = Prefix + "book_open";
    public const string CardReveal = Prefix + "card_reveal";
    public const string Legendary = Prefix + "legendary";
    public const string ClassUp = Prefix + "class_up";
    public const string RankUp = Prefix + "rank_up";

    // The course of a battle
    public const string Countdown = Prefix + "countdown";
    public const string RouletteSpin = Prefix + "roulette_spin";
    public const string RouletteStop = Prefix + "roulette_stop";
    public const string WaveStart = Prefix + "wave_start";
    public const string WaveFinish = Prefix + "wave_finish";
    public const string Warning = Prefix + "warning";
    public const string LifeLost = Prefix + "life_lost";
    public const string Win = Prefix + "pvp_win";
    public const string Lose = Prefix + "pvp_lose";
    public const string Result = Prefix + "result";

    // Dice and enemies
    public const string Summon = Prefix + "summon";
    public const string Merge = Prefix + "merge";
    public const string PowerUp = Prefix + "power_up";
    public const string Hit = Prefix + "hit";
    public const string EnemyDeath = Prefix + "enemy_death";
    public const string SpGain = Prefix + "sp_gain";

    // Bosses
    public const string BossEntrance = Prefix + "boss_entrance";
    public const string BossDeath = Prefix + "boss_death";
    public const string BossKnight = Prefix + "boss_knight";
    public const string BossLeon = Prefix + "boss_leon";
    public const string BossMagician = Prefix + "boss_magician";
    public const string BossSilence = Prefix + "boss_silence";
    public const string BossSnake = Prefix + "boss_snake";

    // Skills
    public const string Fire = Prefix + "fire";
    public const string Zap = Prefix + "zap";
    public const string Freeze = Prefix + "freeze";
    public const string Poison = Prefix + "poison";
    public const string Blast = Prefix + "blast";
    public const string Teleport = Prefix + "teleport";
    public const string Buff = Prefix + "buff";
    public const string Debuff = Prefix + "debuff";
    public const string Heal = Prefix + "heal";
    public const string Shield = Prefix + "shield";
    public const string Slash = Prefix + "slash";
    public const string Laser = Prefix + "laser";
    public const string Wind = Prefix + "wind";
    public const string Lock = Prefix + "lock";
    public const string Meteor = Prefix + "meteor";

    /// <summary>The effect at a path, or null when there is none.</summary>
    public static Sound? Load(string path) => SoundManager.Instance.LoadSfx(path);

    /// <summary>The effects in a folder such as "Sound/SFX/Spellbook/Test", by name.</summary>
    public static IReadOnlyList<Sound> LoadAll(string folder) => SoundLibrary.Current.LoadAll(folder.ToLowerInvariant());

    /// <summary>A source for an object's own sound. It is on the interface group until it is routed elsewhere.</summary>
    public static SoundSource Source(string? path = null) =>
        new(SoundManager.Instance.uiMixerGroup, path is null ? null : Load(path));

    /// <summary>Where a sound's score lies among the assets, whose folders are all lower case.</summary>
    public static string AssetPath(string path)
    {
        var name = path.LastIndexOf('/') + 1;
        return path[..name].ToLowerInvariant() + path[name..] + SoundLibrary.Extension;
    }
}
