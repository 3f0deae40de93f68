/*
 * A toggle drawn as a box with a tick over it, where the tick's visibility follows IsOn and the
 * pointer's state changes only flash and alpha.
 */
using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Application.Ui;

/// <summary>A box that takes a green tick.</summary>
public sealed class CheckBox : Toggle
{
    private readonly Picture box = new Picture(new PillSprite(Ramp.Paper with { Light = Color.White }, Corner.Inset)).Fill();
    private readonly Picture tick = new Picture(Icons.Check, 72).At(6, 6);

    /// <summary>
    /// Changed is assigned after IsOn, so it does not hear of the starting value.
    /// </summary>
    public CheckBox(bool isOn = false, Action<bool>? changed = null)
    {
        this.Sized(68).With(box, tick);
        (IsOn, Changed) = (isOn, changed);
    }

    protected override void OnValueChanged() => tick.Active = IsOn;

    protected override void OnStateChanged() =>
        (box.Flash, Alpha) = (State == PressState.Hovered ? 0.5f : 0, State == PressState.Disabled ? 0.5f : 1);

    protected override void OnClicked()
    {
        // Comes first, as the sound depends on IsOn after the click.
        base.OnClicked();
        SoundManager.Instance.PlaySFX(IsOn ? Sfx.Confirm : Sfx.Cancel);
    }
}
