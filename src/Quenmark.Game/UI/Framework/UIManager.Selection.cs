namespace Quenmark.Game;

// Keeps a control selected for a gamepad while panels come and go and the player changes devices.
public sealed partial class UIManager
{
    /// <summary>Earlier selections, newest last.</summary>
    private readonly List<Entity> m_previousSelectedGameObjects = [];

    private bool m_isSettingSelectedGameObject;

    private static bool IsPointing => Devices.IsUsingTouchScreen() || Devices.IsUsingMouse();

    public bool IsUsingSelectedGameObject() => Devices.IsUsingGamePad();

    /// <summary>True while the manager, not the player, moves the selection; controls then stay silent.</summary>
    public bool IsSettingSelectedGameObject() => m_isSettingSelectedGameObject;

    public Entity? GetCurrentSelectedGameObject() => IsUsingSelectedGameObject() ? Selection.Current : null;

    public void SetSelectedGameObject(Entity? target)
    {
        if (!IsPointing)
            Select(target);
    }

    public void SetSelectedGameObjectForUIOpen(Entity? first)
    {
        if (first == Selection.Current)
            return;

        PushPreviousSelectedGameObject(Selection.Current);
        Select(IsUsingSelectedGameObject() ? first : null);
        if (!IsUsingSelectedGameObject())
            PushPreviousSelectedGameObject(first);
    }

    public void PushPreviousSelectedGameObject(Entity? target)
    {
        m_previousSelectedGameObjects.RemoveAll(entry => !entry.IsAlive());
        if (target != null)
            m_previousSelectedGameObjects.Add(target);
    }

    /// <summary>Moves the selection out of a panel that is closing.</summary>
    public void ClearSelectedGameObject(Transform panel)
    {
        // The player may have left the gamepad and come back while the panel was open.
        m_previousSelectedGameObjects.RemoveAll(entry => entry.Transform.IsWithin(panel));
        if (Selection.Current?.Transform.IsWithin(panel) ?? true)
            SetNextSelectedGameObject();
    }

    /// <summary>Goes back to the newest earlier selection that is showing; hidden ones wait for their turn.</summary>
    public void SetNextSelectedGameObject()
    {
        if (!IsUsingSelectedGameObject())
            return;

        int index = m_previousSelectedGameObjects.FindLastIndex(entry => entry.IsAlive() && entry.ActiveInHierarchy);
        Entity? next = m_previousSelectedGameObjects.ElementAtOrDefault(index);
        if (next != null)
            m_previousSelectedGameObjects.RemoveAt(index);
        Select(next);
    }

    /// <summary>The earlier selections are a gamepad's; on a keyboard, a menu shows where its keys will act.</summary>
    public void ShowKeyboardFocus(View menu)
    {
        if (Devices.IsUsingKeyboard() && menu.Get<FocusScope>()?.Resume is { } control)
            Select(control);
    }

    public void OnDeviceChange()
    {
        if (!IsPointing && Selection.Current == null)
        {
            SetNextSelectedGameObject();
        }
        else if (IsPointing && Selection.Current is { } selected)
        {
            PushPreviousSelectedGameObject(selected);
            Select(null);
        }
    }

    private void Select(Entity? target)
    {
        m_isSettingSelectedGameObject = true;
        Selection.Set(target);
        m_isSettingSelectedGameObject = false;
    }
}
