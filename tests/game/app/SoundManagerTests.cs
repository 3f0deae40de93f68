/*
 * Checks volumes, fades, muffling and limits on sounds, mostly by measuring what a headless game
 * would send to an audio device. Such a test calls Connect, renders its sounds with Rendered,
 * starts them through the sound manager and takes the output with Listen. Listen also moves the
 * game on, so the lengths passed to it add up to a timeline on which later assertions rest. One
 * test leaves the mixer unheard and checks that time still passes for the sounds.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Data;

namespace Quillbrook.Tests.Game;

public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private static SoundManager Sounds => SoundManager.Instance;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Half the amplitude is 20·log10(0.5) = -6.02 dB, and music lies 3 dB lower. Zero has no
    /// logarithm and gives the floor of -80 for both, without the 3 dB.
    /// </summary>
    [Theory]
    [InlineData(1, -3, 0)]
    [InlineData(0.5f, -9.02f, -6.02f)]
    [InlineData(0, -80, -80)]
    public void Stored_volumes_become_decibels(float stored, float music, float effects)
    {
        host.App.MakeCurrent();
        host.App.Preferences.Set(UserData.BGM_VOLUMN_TAG, stored);
        host.App.Preferences.Set(UserData.SFX_VOLUMN_TAG, stored);

        Assert.Equal(music, Sounds.bgmVolumn, tolerance: 0.01);
        Assert.Equal(effects, Sounds.sfxVolumn, tolerance: 0.01);
    }

    [Fact]
    public void Music_fades_out_and_comes_back_where_it_was_while_other_music_starts_from_the_top()
    {
        Connect();
        var (lobby, boss) = (Rendered(Bgm.Lobby), Rendered(Bgm.Boss));
        Sounds.SwitchBgm(Bgm.Lobby, 1);
        Assert.True(Listen(0.1f).Max(frame => frame.X) < Listen(0.9f).Max(frame => frame.X) / 2);

        // Asking for the music already playing must not restart it: one second has been heard so
        // far, and the recording has to go on from there.
        Sounds.SwitchBgm(Bgm.Lobby, 1);
        AssertHeard(lobby, secondsIn: 1);

        Sounds.FadeOutBgm(0.5f);
        Listen(0.9f);
        Assert.Equal(Decibels.Silence, Recording.PeakOf(Listen(0.5f)));
        Sounds.SwitchBgm(Bgm.Lobby, 0.25f);
        Listen(0.5f);
        // The track moves on while it is silent: 1 s, then 0.1 in AssertHeard, 0.9 and 0.5 during
        // and after the fade, and 0.5 since the return make 3 s.
        AssertHeard(lobby, secondsIn: 3);

        Sounds.SwitchBgm(Bgm.Boss, 0.5f);
        Listen(1);
        AssertHeard(boss, secondsIn: 1);
    }

    [Fact]
    public void The_opponent_is_always_muffled_and_a_pause_muffles_all_but_the_interface()
    {
        Connect();
        // About 5,000 Hz, which a low-pass at that frequency lowers by 3 dB, and one an octave under it by 13.
        var whistle = new Sound("whistle", ScoreReader.Parse("level -20\npart tone\n eb8", new Orchestra("tone sustain=1")));
        Rendered(whistle);
        int Loss(MixerGroup group)
        {
            new SoundSource(group, whistle).Play();
            // The whistle is written at -20 dB, so what is missing from that is the loss in the
            // group, rounded to whole decibels.
            return (int)MathF.Round(-20 - Recording.LoudnessOf(Listen(1)));
        }
        MixerGroup[] groups = [Sounds.uiMixerGroup, Sounds.GetStoneSfxMixerGroup(true), Sounds.GetGameSfxMixerGroup(false)];

        // ToList runs the measurements once, one after another; going through the query again
        // would play the whistle again.
        Assert.Equal([0, 0, 3], groups.Select(Loss).ToList());
        Sounds.PauseGame(true);
        Assert.Equal([0, 13, 13], groups.Select(Loss).ToList());
        Sounds.PauseGame(false);
        Assert.Equal([0, 0, 3], groups.Select(Loss).ToList());
    }

    [Fact]
    public void An_interface_sound_cuts_off_the_one_before_and_a_crowded_battle_does_not_clip()
    {
        Connect();
        Array.ForEach([Sfx.Win, Sfx.Confirm, Sfx.BossEntrance], path => Rendered(path));
        Sounds.PlaySFX(Sfx.Win);
        Listen(0.1f);
        Sounds.PlaySFX(Sfx.Confirm);
        Listen(0.5f);
        // Silence here needs both that Confirm is over within half a second and that Win, started
        // before it, no longer sounds.
        Assert.Equal(Decibels.Silence, Recording.PeakOf(Listen(0.5f)));

        var peak = Enumerable.Range(0, 30).Max(i =>
        {
            Sounds.PlayBattleSfx(Sfx.BossEntrance, isPlayer: i % 2 == 0);
            return Recording.PeakOf(Listen(1 / 60f));
        });
        // Thirty entrances, one started per frame, must stay under full scale at 0 dB and yet come
        // close to it, so turning everything down would fail as well.
        Assert.InRange(peak, -1, -0.4f);
    }

    [Fact]
    public void Unheard_nothing_is_rendered_yet_the_cap_on_hits_and_the_hush_of_the_dice_keep_time()
    {
        host.Step();
        var hits = Enumerable.Range(0, 12).Select(_ => Sfx.Source(Sfx.Hit)).ToList();
        hits[..11].ForEach(hit => Sounds.AddBulletSound(hit, isPlayer: true));
        Sounds.AddBulletSound(hits[11], isPlayer: false);
        Sounds.SuppressStoneSfx(isPlayer: true, 0.7f);
        // Eleven hits for the player and one for the opponent leave just the eleventh silent: the
        // cap is ten, and the opponent's hit does not count towards the player's.
        Assert.Same(hits[10], Assert.Single(hits, hit => !hit.IsPlaying));

        host.RunFor(0.6f);
        // By now the first ten hits have ended although nobody rendered them, which frees a place
        // for the one refused before.
        Sounds.AddBulletSound(hits[10], isPlayer: true);
        Assert.Same(hits[10], Assert.Single(hits, hit => hit.IsPlaying));
        Assert.Equal(-70, Sounds.GetStoneSfxMixerGroup(true).Volume, tolerance: 0.01);
        Assert.Equal(0, Sounds.GetStoneSfxMixerGroup(false).Volume);

        // 0.6 and 0.2 s pass the 0.7 s of the hush, so the player's group is back at full volume.
        host.RunFor(0.2f);
        Assert.Equal(0, Sounds.GetStoneSfxMixerGroup(true).Volume);
        Assert.Null(hits[0].Clip?.Recording);
    }

    private static Recording Rendered(string path) => Rendered(Assert.IsType<Sound>(Sfx.Load(path)));

    private static Recording Rendered(Sound sound) => sound.Prepare().GetAwaiter().GetResult();

    private void Connect()
    {
        // The step comes first, before the current mixer is asked for and told that somebody
        // listens.
        host.Step();
        Mixer.Current.IsHeard = true;
    }

    /// <summary>Runs the game, and takes from the mixer as an audio device would.</summary>
    private Vector2[] Listen(float seconds)
    {
        const int PerStep = Recording.Rate / 60;
        // One step of the game is a sixtieth of a second, so the length is rounded to whole steps:
        // 0.1 s gives six, and 1/60 s gives one.
        var heard = new Vector2[(int)MathF.Round(seconds * 60) * PerStep];
        for (var start = 0; start < heard.Length; start += PerStep)
        {
            host.Step();
            Mixer.Current.Mix(heard.AsSpan(start, PerStep));
        }
        return heard;
    }

    private void AssertHeard(Recording music, int secondsIn)
    {
        // Compares frame by frame at the -3 dB that music has at full volume, so the position must
        // match to the sample and nothing else may sound.
        var errors = Listen(0.1f).Select((frame, i) => frame - music[secondsIn * Recording.Rate + i] * Decibels.ToGain(-3));
        Assert.InRange(errors.Max(error => error.Length()), 0, 0.001f);
    }
}
