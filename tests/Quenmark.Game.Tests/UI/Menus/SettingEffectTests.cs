/*
 * Each test changes a setting through the panel and then measures captured sound, rendered pixels
 * or phone pulses, not the stored value. The local functions Heard, Look and Felt take those
 * measurements, so the same one can be repeated after a further step. Two of the tests also call
 * Boot and measure again, which shows that the setting was kept and is applied at start.
 */
using static Quenmark.Game.Tests.Services;

namespace Quenmark.Game.Tests;

/// <summary>Settings changed in the real panel, judged by what then comes out of the game.</summary>
public sealed class SettingEffectTests
{
    [Theory]
    [InlineData("MasterVolume", "")]
    [InlineData("MusicVolume", "Effects Interface Ambience")]
    [InlineData("EffectsVolume", "Ambience Music")]
    [InlineData("AmbienceVolume", "Effects Interface Music")]
    public void AVolumeTurnedDownSilencesItsOwnSoundsOnly(string row, string stillHeard)
    {
        using Play play = SignedIn();
        play.Do($"use keyboard \n choose GameButtons/Settings \n choose SoundTab \n select {row}");

        // Twenty presses have to reach the bottom of the row, since a step left over could still
        // be heard.
        play.Do("press leftArrow 20");

        Assert.Equal(stillHeard, Heard());
        play.Boot();
        Assert.Equal(stillHeard, Heard());

        // Buses are joined in enum order, which the expected strings must follow.
        string Heard() => string.Join(' ', Enum.GetValues<SoundBus>().Where(bus =>
        {
            // Anything still playing on another bus would be captured too and make a silent bus
            // seem heard.
            Sound.StopAll();
            List<float> samples = SoundEngine.Current.Capture();
            // An event with layers of its own and no nested plays, sets or volume driver keeps the
            // result down to its bus; First throws if a bus has none.
            Sound.Post(Assets.LoadAll<SoundEvent>().First(sound =>
                sound.Bus == bus && sound is { Layers.Count: > 0, Plays.Count: 0, Sets.Count: 0, VolumeBy: null }));
            play.Seconds(0.5);
            return samples.Max() > 1e-5f;
        }));
    }

    [Fact]
    public void EachPresetChangesAGoodShareOfARealRoom()
    {
        using var play = Play.Start("Game_Cpt1_LV3", new PlaySetup { ShotsFolder = Path.GetTempPath() });
        play.Do("""
            size 960 540
            carry-on
            press Pause
            wait 0.5
            choose UIPanelPlayPause/Settings
            wait 0.5
            choose PictureTab
            choose FineTuning
            wait 0.5
            """);

        Stage.Picture before = Look();
        for (int step = 0; step < 4; step++)
        {
            play.Do("choose UIPanelGraphicsSetting/Quality");
            Stage.Picture after = Look();
            // The cast avoids an integer division that would give 0. Of the 518,400 pixels in a
            // 960 by 540 picture, at least 31,104 must differ from the preset just before, not
            // from the first one.
            Assert.InRange((double)after.DifferencesFrom(before) / after.Pixels.Length, 0.06, 1);
            before = after;
        }

        Stage.Picture Look()
        {
            using SkiaSharp.SKBitmap bitmap = ((DesktopHost)play.Host!).Capture();
            return new Stage.Picture(bitmap.Pixels, bitmap.Width, bitmap.Height);
        }
    }

    [Fact]
    public void APhoneStaysStillAndAtThirtyFramesOnceToldTo()
    {
        using Play play = SignedIn(setup: new PlaySetup { Platform = HostPlatform.Android });
        Assert.Equal((true, 60), Felt());

        play.Do("use touch \n choose GameButtons/Settings \n choose Vibration");
        play.Do("choose PictureTab \n choose FrameRate");

        Assert.Equal((false, 30), Felt());
        play.Boot();
        Assert.Equal((false, 30), Felt());

        static (bool Vibrates, int FrameRate) Felt()
        {
            // Pulses are fetched on each call, as Boot may replace the device, and cleared so that
            // earlier ones don't count.
            List<(long, int)> pulses = DeviceBridge.Current.Phone!.Pulses;
            pulses.Clear();
            GameManager.Instance.GetHapticsManager().Play(HapticCue.Death);
            return (pulses.Count > 0, App.TargetFrameRate);
        }
    }
}
