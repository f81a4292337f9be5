/*
 * Answers string-named calls as Android's vibrator service would. Open wraps a kind and its values
 * in a Handle, and each call or field read on that handle goes to Answer, which returns a plain
 * value, a new handle or null. Callers walk from activity to context to vibrator, directly or
 * through the manager, and must dispose each handle for OpenObjects to return to zero.
 */
namespace Quenmark.Platform;

/// <summary>
/// A phone as far as its vibrator goes: it answers the system's calls and records what would be felt.
/// </summary>
public sealed class SimulatedPhone
{
    internal const string ActivityName = "activity";

    /// <summary>
    /// At level 30 a request for the manager yields null, so the caller has to ask the context for
    /// the vibrator itself.
    /// </summary>
    private const int FirstLevelWithManager = 31;

    public int SdkLevel { get; set; } = 33;

    public bool HasVibrator { get; set; } = true;

    public bool HasAmplitudeControl { get; set; } = true;

    /// <summary>The name of a member whose every use fails.</summary>
    public string? FailOn { get; set; }

    public List<(long Milliseconds, int Amplitude)> Pulses { get; } = [];

    public int Cancels { get; private set; }

    /// <summary>Objects handed out and not yet disposed.</summary>
    public int OpenObjects { get; private set; }

    internal IDeviceObject Open(string kind, params object[] values)
    {
        OpenObjects++;
        return new Handle(this, kind, values);
    }

    private object? Answer(string kind, string member, object[] arguments)
    {
        // Tested before the match, so a failing member leaves no pulse, cancel or new handle
        // behind.
        if (member == FailOn)
            throw new InvalidOperationException($"{member} failed.");

        switch (kind, member, arguments)
        {
            case ("android.os.Build$VERSION", "SDK_INT", []):
                return SdkLevel;
            case (ActivityName, "getApplicationContext", []):
                return Open("context");
            case ("context", "getSystemService", ["vibrator_manager"]):
                return SdkLevel >= FirstLevelWithManager ? Open("manager") : null;
            case ("context", "getSystemService", ["vibrator"]) or ("manager", "getDefaultVibrator", []):
                return Open("vibrator");
            case ("vibrator", "hasVibrator", []):
                return HasVibrator;
            case ("vibrator", "hasAmplitudeControl", []):
                return HasAmplitudeControl;
            // The patterns test boxed types: 50L matches as a duration, but 50 falls through to
            // the exception. An amplitude of 0 is refused too.
            case ("android.os.VibrationEffect", "createOneShot", [long and > 0, int and (-1 or (> 0 and <= 255))]):
                return Open("effect", arguments);
            case ("vibrator", "vibrate", [Handle { Values: [long milliseconds, int amplitude] }]):
                Pulses.Add((milliseconds, amplitude));
                return null;
            case ("vibrator", "cancel", []):
                Cancels++;
                return null;
            default:
                throw new MissingMemberException($"{kind} has no {member} that takes these arguments.");
        }
    }

    private sealed class Handle(SimulatedPhone phone, string kind, object[] values) : IDeviceObject
    {
        private bool m_isDisposed;

        public object[] Values => values;

        public T? Call<T>(string method, params object[] arguments)
        {
            ObjectDisposedException.ThrowIf(m_isDisposed, this);
            // Unboxing needs the exact type, so SDK_INT can be read as int but not as long.
            return (T?)phone.Answer(kind, method, arguments);
        }

        public void Call(string method, params object[] arguments) => Call<object>(method, arguments);

        /// <summary>
        /// A field is a call without arguments, which is why SDK_INT matches an empty list.
        /// </summary>
        public T Field<T>(string name) => Call<T>(name)!;

        public void Dispose()
        {
            // Repeated disposal must not lower the count twice.
            if (!m_isDisposed)
                phone.OpenObjects--;
            m_isDisposed = true;
        }
    }
}
