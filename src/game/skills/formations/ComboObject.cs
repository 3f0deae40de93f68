namespace Quillbrook.Game.Skills.Formations;

/// <summary>The combo count, on a tab at the top of a dice.</summary>
public sealed class ComboObject : SkillEffectObject
{
    public ComboObject()
    {
        var tab = Add(new Picture(Surfaces.Pill(Ramp.Violet), 66, 38).At(0, 60));
        comboText = tab.Add(new Label(TextStyle.Small).Fill());
        Clips.Add("beat").Scale(tab, 1, 0.3f, Ease.OutBack, from: 1.6f);
    }

    public Label comboText { get; }

    public void SetCombo(int combo)
    {
        comboText.SetNumber(combo);
        Clips.Play("beat");
    }
}
