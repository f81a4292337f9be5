namespace Quenmark.Platform;

/// <summary>A switch that reads and writes one flag of the picture directly.</summary>
internal sealed class DisplaySwitch(Func<bool> read, Action<bool> write) : Connection<bool>
{
    public override bool Get() => read();

    public override void Set(bool value)
    {
        write(value);
        NotifyIfChanged(value);
    }
}
