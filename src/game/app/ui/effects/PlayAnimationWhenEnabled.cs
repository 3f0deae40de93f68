namespace Quillbrook.Game.Application.Ui.Effects;

/// <summary>Plays a clip each time that the node it is added to is switched on.</summary>
public sealed class PlayAnimationWhenEnabled(ClipPlayer animator, string animationClip) : Node
{
    protected override void OnEnable() => animator.Play(animationClip);
}
