namespace Quillbrook.Engine;

/// <summary>Volumes for several groups, which the mixer moves to together.</summary>
public sealed class MixerSnapshot(params (MixerGroup Group, float Decibels)[] levels)
{
    public void TransitionTo(float seconds)
    {
        foreach (var (group, decibels) in levels)
            group.FadeTo(decibels, seconds);
    }
}
