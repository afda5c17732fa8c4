/*
 * Checks audio sources against a silent device that records plays, stops, volumes and live voices,
 * so no sound hardware is needed. A helper builds a host, installs the device and loads a scene
 * with one source. Tests then call the source and step the host, since a voice ends as frames
 * pass. The last two tests concern the real device: its fallback to silence and its sample
 * conversion.
 */
using Engine.Audio;
using Engine.Tests.Core;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Returns the host, which the caller must dispose, with the recording device and the source.
    /// The source's settings are applied while the scene is being built, before it wakes.
    /// </summary>
    private static (HeadlessHost Host, NullAudioDevice Device, AudioSource Source) WithSource(AudioClip? clip, bool playOnAwake = false, bool loop = false)
    {
        AudioSource s = null!;
        var device = new NullAudioDevice();
        var host = new HeadlessHost();
        // The device must be in place before the scene loads, because a source that plays on awake
        // starts during the load.
        AudioSystem.Install(host.Runtime, device);
        host.Runtime.Scenes.Register("T", _ =>
        {
            s = new GameObject("Coin").AddComponent<AudioSource>();
            s.Clip = clip;
            s.PlayOnAwake = playOnAwake;
            s.Loop = loop;
        });
        host.Runtime.Scenes.LoadNow(0);
        return (host, device, s);
    }

    /// <summary>
    /// Sound runs on real time: with the time scale at 0, the 0.5 s clip still ends after 30
    /// frames. It is playing at frame 29 (0.483 s) and over one frame later.
    /// </summary>
    [Fact]
    public void A_play_is_recorded_and_ends_after_the_clip_length_in_real_time_even_when_paused()
    {
        var (host, device, s) = WithSource(AudioClip.Silent("coin", 0.5f));
        using var _ = host;
        host.Step();
        host.Runtime.Time.TimeScale = 0f;
        s.Volume = 0.8f;
        s.Play();
        Assert.Equal(new AudioPlay("coin", 0.8f, false, device.Plays[0].Voice), device.Plays.Single());
        Assert.True(s.IsPlaying);
        host.Step(29);
        Assert.True(s.IsPlaying);
        host.Step();
        Assert.False(s.IsPlaying);
        Assert.Empty(device.Stops); // ran out, was not stopped
        Assert.Equal(0, device.ActiveVoices);
    }

    /// <summary>
    /// Restarting a playing source stops the old voice first, so each of the two plays leaves one
    /// stop in the record.
    /// </summary>
    [Fact]
    public void Play_again_restarts_and_a_loop_plays_until_stopped()
    {
        var (host, device, s) = WithSource(AudioClip.Silent("music", 0.5f), loop: true);
        using var _ = host;
        s.Play();
        // Two seconds is four times the clip length, so still playing proves the loop, and the
        // playback time must have wrapped into the clip's range.
        host.StepSeconds(2f);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.PlaybackTime, 0f, 0.5f);
        s.Play();
        Assert.Equal(0f, s.PlaybackTime);
        Assert.Equal(new[] { "music" }, device.Stops);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(new[] { "music", "music" }, device.Stops);
        Assert.Equal(2, device.PlayCount("music"));
    }

    /// <summary>
    /// Muting sets the voice's volume to 0 instead of holding back the play. The clip keeps
    /// running, and unmuting raises the volume of the same voice.
    /// </summary>
    [Fact]
    public void A_muted_source_plays_in_silence_and_unmuting_makes_it_heard()
    {
        var (host, device, s) = WithSource(AudioClip.Silent("mixer", 2f));
        using var _ = host;
        s.Mute = true;
        s.Play();
        Assert.True(s.IsPlaying);
        Assert.Empty(device.AudiblePlays);
        int voice = device.Plays[0].Voice;
        Assert.Equal(0f, device.Volumes[voice]);
        s.Mute = false;
        Assert.Equal(1f, device.Volumes[voice]);
    }

    /// <summary>
    /// One-shots get voices of their own and do not replace the clip. After 0.25 s both 0.2 s stars
    /// have ended and the 5 s clip remains. Stopping the source then ends the clip together with a
    /// star that is still sounding.
    /// </summary>
    [Fact]
    public void One_shots_overlap_the_clip_and_stop_with_it()
    {
        var (host, device, s) = WithSource(AudioClip.Silent("rubbing", 5f));
        using var _ = host;
        var star = AudioClip.Silent("star", 0.2f);
        s.Play();
        s.PlayOneShot(star, 0.5f);
        s.PlayOneShot(star);
        Assert.Equal(new[] { 1f, 0.5f, 1f }, device.Plays.Select(p => p.Volume));
        host.StepSeconds(0.25f);
        Assert.Equal(1, device.ActiveVoices);
        s.PlayOneShot(star);
        s.Stop();
        Assert.Equal(0, device.ActiveVoices);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_sounds_each_time_the_source_is_switched_on_and_switching_off_stops_it()
    {
        var (host, device, s) = WithSource(AudioClip.Silent("star1", 1f), playOnAwake: true);
        using var _ = host;
        // No frame has been stepped, so the play came from the scene load itself.
        Assert.Equal(1, device.PlayCount("star1"));
        s.Enabled = false;
        Assert.Equal(new[] { "star1" }, device.Stops);
        Assert.False(s.IsPlaying);
        s.Enabled = true;
        Assert.Equal(2, device.PlayCount("star1"));
    }

    /// <summary>
    /// The two refusals differ: a missing clip is accepted quietly, while playing on a disabled
    /// source logs a warning. Neither reaches the device.
    /// </summary>
    [Fact]
    public void Without_a_clip_play_is_silent_and_a_disabled_source_refuses_with_a_warning()
    {
        var (host, device, s) = WithSource(null);
        using var _ = host;
        using var cap = Log.Capture();
        s.Play();
        Assert.Empty(device.Plays);
        Assert.Empty(cap.Lines);
        s.Clip = AudioClip.Silent("x", 1f);
        s.Enabled = false;
        s.Play();
        Assert.Empty(device.Plays);
        Assert.Single(cap.At(LogLevel.Warning));
    }

    /// <summary>
    /// 0.25 s plays before the pause, and the paused second does not count. The 0.3 s after
    /// resuming brings the total to 0.55 s, past the clip's 0.5 s.
    /// </summary>
    [Fact]
    public void Pause_holds_the_playing_time()
    {
        var (host, _, s) = WithSource(AudioClip.Silent("x", 0.5f));
        using var __ = host;
        s.Play();
        host.StepSeconds(0.25f);
        s.Pause();
        host.StepSeconds(1f);
        Assert.True(s.IsPaused);
        s.UnPause();
        Assert.True(s.IsPlaying);
        host.StepSeconds(0.3f);
        Assert.False(s.IsPlaying);
    }

    /// <summary>
    /// The outcome depends on the machine that runs the test, so both branches are valid: an
    /// audible device must open without a warning, a silent one with exactly one.
    /// </summary>
    [Fact]
    public void Opening_the_default_device_falls_back_to_silence_with_one_warning_where_there_is_no_output()
    {
        using var cap = Log.Capture();
        using var device = RaylibAudioDevice.OpenOrSilent();
        if (device.IsAudible) Assert.Empty(cap.At(LogLevel.Warning));
        else Assert.Single(cap.At(LogLevel.Warning));
    }

    /// <summary>
    /// Samples are scaled by 32767, so 0.5 gives 16383.5, which rounds to 16384. Values beyond ±1
    /// are clamped, as 3 and -2 show, and NaN becomes 0.
    /// </summary>
    [Fact]
    public void Samples_become_16_bit_pcm_clamped_to_full_scale()
    {
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767, 0 },
            RaylibAudioDevice.ToPcm16(new[] { 0f, 1f, -1f, 0.5f, 3f, -2f, float.NaN }));
    }
}
