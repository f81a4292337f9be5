namespace Quenmark.Platform;

/// <summary>A row that follows its setting while it is shown, also when something else changes it.</summary>
public abstract class SettingRow<T> : SettingRow
    where T : struct, IParsable<T>
{
    protected Setting<T>? Setting { get; private set; }

    protected abstract void Show(T value);

    protected void Change(T value)
    {
        if (Setting is null)
            return;

        Setting.Value = value;
        Show(Setting.Value);
        Sound.Post(ChangeSound, Entity);
    }

    protected override void OnEnable()
    {
        Settings?.Pull();
        Setting = Settings?.FindActive<T>(Id);
        if (Setting is null)
            return;

        Setting.Changed.Add(Show);
        Show(Setting.Value);
    }

    protected override void OnDisable() => Setting?.Changed.Remove(Show);
}
