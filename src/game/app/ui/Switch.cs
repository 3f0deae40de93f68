/*
 * Shows IsOn by the colour of the track and the side of the knob, both brought up to date in
 * OnValueChanged.
 */
namespace Quillbrook.Game.Application.Ui;

/// <summary>An on/off switch whose knob slides across.</summary>
public sealed class Switch : Toggle
{
    private const float Throw = 34;

    private readonly Picture track = new Picture().Fill();
    private readonly Picture knob = new(Surfaces.Pill(Ramp.Paper), 72);

    public Switch(bool isOn = false, Action<bool>? changed = null)
    {
        this.Sized(140, 72).With(track, knob);
        // OnValueChanged plays these two clips by name, so they are added before IsOn is set
        // below.
        Clips.Add("on").Move(knob, new Vector2(Throw, 0), 0.14f, Ease.OutBack);
        Clips.Add("off").Move(knob, new Vector2(-Throw, 0), 0.14f, Ease.OutBack);
        (IsOn, Changed, Clips.UsesRealTime) = (isOn, changed, true);
    }

    protected override void OnValueChanged()
    {
        track.Sprite = Surfaces.Pill(IsOn ? Ramp.Green : Ramp.Grey with { Light = Ramp.Grey.Dark, Base = Ramp.Grey.Dark });
        Clips.Play(IsOn ? "on" : "off");
        // Until the switch is live the clip is finished at once, so the knob stands at its side
        // without a slide.
        if (!IsLive)
            Clips.Finish();
    }

    protected override void OnStateChanged() =>
        (knob.Flash, Alpha) = (State == PressState.Hovered ? 0.2f : 0, State == PressState.Disabled ? 0.5f : 1);

    protected override void OnClicked()
    {
        // The base class handles the click first, so the sound follows IsOn as the click left it.
        base.OnClicked();
        SoundManager.Instance.PlaySFX(IsOn ? Sfx.Confirm : Sfx.Cancel);
    }
}
