namespace Quillbrook.Game.Home;

/// <summary>The red bead on the corner of something that has news. It starts switched off, and throbs while it is on.</summary>
public sealed class NoticeDot : Picture
{
    public NoticeDot()
        : base(Icons.Bead(Ramp.Red), 38)
    {
        (Active, IgnoresLayout) = (false, true);
        this.At(Anchors.TopRight, -14, -14);
        Clips.Add("enabled").Scale(this, to: 1.25f, 0.5f, Ease.ThereAndBack, from: 1).Wait(1.1f).Then().Loop();
    }

    protected override void OnEnable() => Clips.Play("enabled");

    protected override void OnDisable() => Clips.Stop();
}
