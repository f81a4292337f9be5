using System.Globalization;

namespace Quenmark.Platform;

/// <summary>
/// Something a conversation does beside a line, which it holds until the command stops. A conversation calls the
/// class <c>SequencerCommandFog</c> as <c>Fog(a, b)</c>.
/// </summary>
public abstract class SequencerCommand
{
    private string[] m_parameters = [];

    public bool IsPlaying { get; private set; }

    internal static SequencerCommand Begin(SequencerCall call)
    {
        var command = (SequencerCommand)TypeCatalog.Create(call.Command);
        command.m_parameters = call.Parameters;
        command.IsPlaying = true;
        command.Guard(static self => self.Start());
        return command;
    }

    internal void Tick()
    {
        if (IsPlaying)
            Guard(static self => self.Update());
    }

    protected abstract void Start();

    /// <summary>Once a frame until the command stops.</summary>
    protected virtual void Update() { }

    protected void Stop() => IsPlaying = false;

    protected string GetText(int index, string fallback = "") =>
        index < m_parameters.Length && m_parameters[index].Length > 0 ? m_parameters[index] : fallback;

    protected float GetNumber(int index, float fallback = 0) =>
        float.TryParse(GetText(index), NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number
            : fallback;

    /// <summary>The scene object that a parameter names; null when it is absent or names none.</summary>
    protected Transform? GetSubject(int index) =>
        GetText(index) is { Length: > 0 } name ? Scenes.FindEntity(name, includeInactive: true)?.Transform : null;

    /// <summary>A command that throws would hold its line for good.</summary>
    private void Guard(Action<SequencerCommand> call)
    {
        try
        {
            call(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            Stop();
        }
    }
}
