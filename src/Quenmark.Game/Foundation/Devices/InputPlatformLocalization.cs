/*
 * Builds help texts from the bindings that suit the last used device and sets them as localization
 * parameters. Initialization finds the scene's parameters and subscribes to input;
 * Uninitialization undoes the subscriptions. Input events only record the device and drop a cached
 * text. The texts are built and set when Localization is called, so a caller must do that for a
 * change to show.
 */
namespace Quenmark.Game;

/// <summary>Names the Interact and Tweak controls of the last used device as parameters of the scene's texts.</summary>
public sealed class InputPlatformLocalization(QuenmarkCharacterInputActions actions)
{
    private const float NoiseMagnitude = 0.0001f;

    private readonly QuenmarkCharacterInputActions m_currentEnabledInputActions = actions;
    private LocalizationParameters? m_localizationParamsManager;
    private InputDevice? m_LastUsedDevice;
    private string? m_interactActionHintCachedText;
    private string? m_tweakActionHintCachedText;

    public void Initialization()
    {
        m_localizationParamsManager = Scenes.Find<LocalizationParameters>();
        Input.RawEvent.Add(OnInputSystemEvent);
        Input.DeviceChanged.Add(InputSystemOnDeviceChange);
    }

    public void Uninitialization()
    {
        Input.RawEvent.Remove(OnInputSystemEvent);
        Input.DeviceChanged.Remove(InputSystemOnDeviceChange);
    }

    public void Localization()
    {
        // Null means not built yet. An empty result counts as built and is kept until the cache is
        // reset.
        m_interactActionHintCachedText ??= GenerateHelpText(m_currentEnabledInputActions.Player.Interact);
        m_tweakActionHintCachedText ??= GenerateHelpText(m_currentEnabledInputActions.Player.Tweak);
        m_localizationParamsManager?.Set("InteractActionHint", m_interactActionHintCachedText);
        m_localizationParamsManager?.Set("TweakActionHint", m_tweakActionHintCachedText);
    }

    public string GenerateHelpText(InputAction action)
    {
        // Without controls, a known device or a scheme that supports it, there is nothing to name,
        // so the hint is empty.
        if (!action.HasControls || m_LastUsedDevice == null
            || action.Map?.Set?.Schemes.FirstOrDefault(each => each.Supports(m_LastUsedDevice)) is not { } scheme)
        {
            return "";
        }

        // Bindings from other schemes are left out. Two matching bindings whose controls are e and
        // f give "e | f".
        return string.Join(" | ", action.ControlBindings
            .Where(binding => binding.IsInGroup(scheme.BindingGroup))
            .Select(binding => ControlPath.Parse(binding.Path).Control));
    }

    public void ResetInteractionHint() => m_interactActionHintCachedText = null;

    private void OnInputSystemEvent(InputEvent inputEvent)
    {
        // Only full-state events are measured against the noise limit; others count as use of the
        // device.
        if (!inputEvent.IsFullState || inputEvent.Magnitude > NoiseMagnitude)
            InputSystemOnDeviceChange(inputEvent.Device);
    }

    private void InputSystemOnDeviceChange(InputDevice anInputDevice)
    {
        // Input arrives constantly, so the cached text is dropped only when the device really
        // differs.
        if (anInputDevice == m_LastUsedDevice)
            return;

        m_LastUsedDevice = anInputDevice;
        ResetInteractionHint();
    }
}
