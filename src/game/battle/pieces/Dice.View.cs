namespace Quillbrook.Game.Battle.Pieces;

public sealed partial class Dice
{
    private const string SpawnClip = "spawn";
    private const string MergeClip = "merge";
    private const string DestroyClip = "destroy";

    private readonly List<Action> spawnFinishActionList = [];

    /// <summary>Whether it is idle: neither appearing, merging nor vanishing.</summary>
    public bool isAnimationStoped { get; private set; }

    /// <summary>Runs once, when it next becomes idle.</summary>
    public void AddSpawnFinishAction(Action action) => spawnFinishActionList.Add(action);

    public void PlayPose(string pose) => skin.Play(pose);

    /// <summary>Lets a skill show its state on the face: a number from 0 to 1 is the strength of a glow.</summary>
    public void UpdateEffectMaterial(string key, float effect) => skin.SetCharge(key, effect);

    public void UpdateEffectMaterial(string key, Color effect) => skin.GlowColor = effect;

    public void ShowUpgradeEffect() => Board.Sparks.PowerUp(Position);

    /// <summary>Flashes it on this client, unless it is busy already.</summary>
    public void ShowMergeEffect()
    {
        if (isAnimationStoped)
            Animate(MergeClip, Sfx.Merge);
    }

    /// <summary>Shows its own face again, whatever was painted over it.</summary>
    public void RestoreFace() => SetStarsDisplay(TowerNum);

    private void ShowSpawnEffect() => Animate(SpawnClip, Sfx.Summon);

    private void SetStarsDisplay(int amt) => skin.Sprite = DiceFace.Battle(Data.diceData.color, Data.diceData.emblem, amt);

    private void AddClips()
    {
        Clips.Add(SpawnClip)
            .Call(() => Board.Sparks.Summon(currPos))
            .Scale(skin, to: 1, 0.28f, Ease.OutBack, from: 0)
            .Wait(0.1f).Call(FinishSpawn);
        Clips.Add(MergeClip)
            .Scale(skin, to: 1.25f, 0.12f, Ease.InQuad).Tween(SetFlash, 0.3f, 1, 0.12f)
            .Then(() => Board.Sparks.Merge(currPos))
            .Scale(skin, to: 1, 0.22f, Ease.OutBack).Tween(SetFlash, 1, 0, 0.22f, Ease.OutQuad)
            .Then(FinishSpawn);
        Clips.Add(DestroyClip).Scale(skin, to: 0.3f, 0.18f, Ease.InQuad).Fade(this, to: 0, 0.18f, Ease.InQuad).Then(Destroy);
    }

    private void SetFlash(float strength) => skin.Flash = strength;

    private void Animate(string clip, string sound)
    {
        isAnimationStoped = false;
        Clips.Play(clip);
        if (IsReplaying)
            return;

        var source = Sfx.Source(sound);
        source.Group = SoundManager.Instance.GetStoneSfxMixerGroup(boardManager.isPlayerSide());
        source.Play();
    }

    private void FinishSpawn()
    {
        isAnimationStoped = true;
        foreach (var buff in diceBoardCell.skillEffects.ToArray())
            buff.assignVFXOnTarget(this);

        var actions = spawnFinishActionList.ToArray();
        spawnFinishActionList.Clear();
        foreach (var action in actions)
            action();
        StartAttack();
    }
}
