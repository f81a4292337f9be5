/*
 * Plays pulses through Android's vibrator service by way of DeviceBridge. The first read of
 * IsSupported finds the vibrator and its abilities, and TryPlay reads it before calling Vibrate.
 * Device calls run inside Try, which turns an exception into a false result and a single warning.
 */
namespace Quenmark.Game;

/// <summary>An Android phone's vibrator, looked up once, on first use.</summary>
public sealed class AndroidHapticsBackend : IHapticsBackend
{
    private const int FirstLevelWithVibratorManager = 31;
    private const int DefaultAmplitude = -1;

    private IDeviceObject? m_vibrator;
    private bool m_hasInitialized;
    private bool m_isSupported;
    private bool m_hasAmplitudeControl;
    private bool m_hasWarned;

    public bool IsSupported
    {
        get
        {
            if (!m_hasInitialized)
            {
                // Set before the search, so a failed lookup isn't repeated on every pulse.
                m_hasInitialized = true;
                // Try comes first because it fills in m_isSupported. If the amplitude query throws
                // after that field was set to true, Try's false still makes the device
                // unsupported.
                m_isSupported = Try(FindVibrator) && m_isSupported;
            }

            return m_isSupported;
        }
    }

    public bool TryPlay(HapticPulse pulse, float unscaledTime) =>
        IsSupported && pulse.MobileIntensity > 0 && pulse.DurationSeconds > 0 && Try(() => Vibrate(pulse));

    public void Tick(float unscaledTime)
    {
        // A one-shot effect ends by itself.
    }

    public void Stop() => Try(() => m_vibrator?.Call("cancel"));

    private void FindVibrator()
    {
        using var version = DeviceBridge.Class("android.os.Build$VERSION");
        using var activity = DeviceBridge.Activity();
        using var context = activity.Call<IDeviceObject>("getApplicationContext");
        if (version.Field<int>("SDK_INT") >= FirstLevelWithVibratorManager)
        {
            using var manager = context?.Call<IDeviceObject>("getSystemService", "vibrator_manager");
            m_vibrator = manager?.Call<IDeviceObject>("getDefaultVibrator");
        }
        else
        {
            m_vibrator = context?.Call<IDeviceObject>("getSystemService", "vibrator");
        }

        m_isSupported = m_vibrator?.Call<bool>("hasVibrator") == true;
        m_hasAmplitudeControl = m_isSupported && m_vibrator!.Call<bool>("hasAmplitudeControl");
    }

    private void Vibrate(HapticPulse pulse)
    {
        // Android rejects a one-shot of zero length, so a pulse that rounds down to 0 ms lasts 1
        // ms.
        long milliseconds = Math.Max(1, Maths.RoundToInt(pulse.DurationSeconds * 1000));
        // An intensity of 0.35 becomes 89 of 255. The lower bound is 1 because Android rejects
        // amplitude 0; -1 asks for the device's default strength.
        int amplitude = m_hasAmplitudeControl ? Maths.Clamp(
            Maths.RoundToInt(pulse.MobileIntensity * 255), 1, 255) : DefaultAmplitude;
        using var effects = DeviceBridge.Class("android.os.VibrationEffect");
        using var effect = effects.Call<IDeviceObject>("createOneShot", milliseconds, amplitude);
        m_vibrator!.Call("vibrate", effect!);
    }

    private bool Try(Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception failure)
        {
            if (!m_hasWarned)
                Log.Warning("Android haptics are unavailable: " + failure.Message);

            m_hasWarned = true;
            return false;
        }
    }
}
