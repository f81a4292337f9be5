namespace Quenmark.Game;

/// <summary>A group that gathers the toggles below it and speaks of them by index.</summary>
public sealed class MyToggleGroup : ToggleGroup
{
    public void RegisterAllToggles(Action<int, bool> callback)
    {
        foreach ((int index, MyToggle toggle) in Entity.GetAllInChildren<MyToggle>().Index())
        {
            Register(toggle);
            toggle.Group = this;
            toggle.Changed.Add(isOn => callback(index, isOn));
        }
    }

    public void SetToggleOnByIndex(int toggleIndex, bool sendCallback) =>
        Toggles.ElementAtOrDefault(toggleIndex)?.Set(true, sendCallback);

    public int GetTogglesCount() => Toggles.Count;

    public int GetReverseIndex(int index) => Toggles.Count - 1 - index;
}
