/*
 * Builds a looping stream of sparkles and registers the builder as a template under a fixed name,
 * the kind of name that ThemeConfig.homeSceneEffect holds.
 */
namespace Quillbrook.Game.Home.Themes;

/// <summary>The effects that a theme can name.</summary>
public sealed class ThemeEffects : IFeature
{
    /// <summary>Dust that drifts up through the lamp's light.</summary>
    public static Particles LampMotes()
    {
        var motes = new Particles(new ParticleStyle(Icons.Sparkle)
        {
            Burst = 0,
            Rate = 2.5f,
            Loops = true,
            Lifetime = (3, 6),
            Speed = (14, 40),
            Direction = 90,
            Spread = 70,
            Size = (14, 30),
            Area = new Vector2(960, 900),
            Colors = [Ramp.Gold.Light.WithAlpha(0.7f), Palette.Mist.WithAlpha(0.6f)],
        }).At(0, 380);
        // Started here, so whoever builds the template receives motes that are already playing.
        motes.Play();
        return motes;
    }

    public void Register(App app) => app.Templates.Register("Effects/LampMotes", LampMotes);
}
