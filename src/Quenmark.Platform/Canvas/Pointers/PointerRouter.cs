namespace Quenmark.Platform;

/// <summary>Follows the mouse and every finger across the interface.</summary>
internal sealed class PointerRouter
{
    private readonly PointerTrack m_mouse = new();
    private readonly PointerTrack[] m_fingers =
        [.. Enumerable.Range(0, Touchscreen.MaxFingers).Select(_ => new PointerTrack())];

    public void Update()
    {
        if (Pointers.Enabled && Input.Mouse is { } mouse)
        {
            // A mouse left lying over a button must not compete with the focus mark of the keys or the gamepad.
            m_mouse.Update(mouse.Position.Value, mouse.Left, hovers: InputPrompts.ActiveDevice is Mouse);
            m_mouse.Scroll(mouse.Scroll.Value);
        }
        else
        {
            m_mouse.Withdraw();
        }

        var screen = Pointers.Enabled ? Input.Touchscreen : null;
        for (var i = 0; i < m_fingers.Length; i++)
        {
            if (screen is null)
                m_fingers[i].Withdraw();
            else
                m_fingers[i].Update(screen.Touches[i].Position.Value, screen.Touches[i].Press, hovers: false);
        }
    }
}
