using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>
/// The sound bank makes a clip only when it is first mixed or once somebody listens: a run nobody hears synthesises
/// nothing, yet its sounds end when they would have; a run that is heard has the rest made away from the mix; and
/// every clip is as long as the bank says before it is made.
/// </summary>
[Collection("GameState")]
public sealed class SilentBankTests
{
    // A rate of its own, so no other test has made this bank's clips already.
    private const int Rate = 37800;

    [Fact]
    public void A_run_nobody_hears_makes_no_sound_but_its_sounds_still_end_on_time()
    {
        AudioManager.ResetToDefaults();
        var runtime = new Runtime(1, new MemoryPreferenceStore(), new AudioMixer(Rate));
        try
        {
            GameAudio audio = AudioManager.Initialize(runtime);
            using var silent = new SilentAudioBackend();
            audio.PlayMusic(MusicTrack.Run, 0.5f);
            audio.StartRain();
            VoiceHandle crash = audio.Play(GameSound.Crash);
            audio.PlayThunder(0.3f);

            Pump(runtime, silent, 1.0);
            Assert.True(audio.Mixer.IsPlaying(crash), "the crash (1.8 s) ended early");
            Pump(runtime, silent, 1.0);
            Assert.False(audio.Mixer.IsPlaying(crash), "the crash outlived its length");
            Assert.True(audio.IsRaining);
            Assert.Equal(MusicTrack.Run, audio.CurrentMusic);
            Assert.All(audio.Bank.AllClips, clip => Assert.False(clip.IsSynthesised, $"{clip.Name} was synthesised"));

            var recording = new RecordingAudioBackend(1);
            Pump(runtime, recording, 0.5);
            Assert.True(audio.Bank.Effect(GameSound.Rain).IsSynthesised);
            Assert.True(audio.Bank.Music(MusicTrack.Run).IsSynthesised);
            Assert.True(audio.Bank.IsMakingAll, "the mix is heard, yet the rest of the sounds are not being made");
            Assert.True(recording.PeakAbs > 0.01f);
        }
        finally
        {
            AudioManager.Shutdown();
            AudioManager.ResetToDefaults();
        }
    }

    [Fact]
    public void Once_the_mix_is_heard_every_clip_is_made_away_from_it_and_the_first_thunder_mixes_without_allocating()
    {
        AudioManager.ResetToDefaults();
        var runtime = new Runtime(1, new MemoryPreferenceStore(), new AudioMixer(Rate + 200));
        try
        {
            GameAudio audio = AudioManager.Initialize(runtime);
            var recording = new RecordingAudioBackend(30);
            Pump(runtime, recording, 0.1);
            for (int wait = 0; wait < 600 && !audio.Bank.AllClips.All(clip => clip.IsSynthesised); wait++)
            {
                Thread.Sleep(50);
            }

            Assert.All(audio.Bank.AllClips, clip => Assert.True(clip.IsSynthesised, $"{clip.Name} was never made"));
            Pump(runtime, recording, 0.1);

            // The strike's frame: the clap is mixed from samples made long before.
            audio.PlayThunder(0f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            recording.Pump(runtime.Audio, 1.0 / 90);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated < 1024, $"the first thunder's frame allocated {allocated} bytes in the mix");
            Assert.True(recording.PeakAbs > 0.01f);
        }
        finally
        {
            AudioManager.Shutdown();
            AudioManager.ResetToDefaults();
        }
    }

    [Fact]
    public void Every_clip_is_as_long_as_the_bank_declared_it()
    {
        foreach (AudioClip clip in SoundBank.For(Rate + 100).AllClips)
        {
            int declared = clip.SampleCount;
            Assert.Equal(declared, clip.Samples.Length);
            Assert.True(declared > 0, clip.Name);
        }
    }

    private static void Pump(Runtime runtime, IAudioBackend backend, double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += 1.0 / 90)
        {
            runtime.Tick(1.0 / 90);
            backend.Pump(runtime.Audio, 1.0 / 90);
        }
    }
}
