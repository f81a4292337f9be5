/*
 * Lets the button react first and then repeats the event behind it, by way of PassEventThrough.
 * Its UI branch calls the matching handler on the control found under the pointer. Its world
 * branch casts a ray from the main camera and calls the object that it hits. The setters can
 * switch off either branch or both at run time, without affecting the button's own reaction.
 */
using System.Reflection;

namespace Quenmark.Game;

/// <summary>A button that also hands what it hears to the control and to the scene object behind it.</summary>
public sealed class PassthroughButton : MyButton, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Covers private methods too, so a script need not make its handler public. A private method
    /// that a base class declares is not found this way.
    /// </summary>
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Designer] private bool m_enablePassthrough = true;
    [Designer] private bool m_passthroughToUI = true;
    [Designer] private bool m_passthroughToWorld = true;
    /// <summary>
    /// All bits set, so every layer can be hit until a mask is chosen.
    /// </summary>
    [Designer] private LayerMask m_worldLayerMask = new(~0);

    public static bool IsChildOf(Transform child, Transform parent) => child.IsWithin(parent);

    public void SetPassthroughEnabled(bool isEnabled) => m_enablePassthrough = isEnabled;

    public void SetPassthroughToUI(bool isEnabled) => m_passthroughToUI = isEnabled;

    public void SetPassthroughToWorld(bool isEnabled) => m_passthroughToWorld = isEnabled;

    public void SetWorldLayerMask(LayerMask layerMask) => m_worldLayerMask = layerMask;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        PassEventThrough<IPointerDownHandler>(pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        PassEventThrough<IPointerUpHandler>(pointer, static (handler, e) => handler.OnPointerUp(e));
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        PassEventThrough<IPointerClickHandler>(pointer, static (handler, e) => handler.OnPointerClick(e));
    }

    public void OnBeginDrag(PointerEvent pointer) =>
        PassEventThrough<IBeginDragHandler>(pointer, static (handler, e) => handler.OnBeginDrag(e));

    public void OnDrag(PointerEvent pointer) =>
        PassEventThrough<IDragHandler>(pointer, static (handler, e) => handler.OnDrag(e));

    public void OnEndDrag(PointerEvent pointer) =>
        PassEventThrough<IEndDragHandler>(pointer, static (handler, e) => handler.OnEndDrag(e));

    /// <summary>
    /// T names the handler interface to look for and call invokes its method. The delegates passed
    /// in are static lambdas, so frequent drag events allocate no closures.
    /// </summary>
    public void PassEventThrough<T>(PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        if (m_enablePassthrough && m_passthroughToUI)
            PassToUIBehind(pointer, call);
        if (m_enablePassthrough && m_passthroughToWorld)
            PassToWorldObject(pointer);
    }

    /// <summary>
    /// The empty type list picks the overload without parameters. A script that has no such method
    /// is skipped, and a return value is dropped.
    /// </summary>
    private static void SendMessage(List<Component> scripts, string message) =>
        scripts.ForEach(script => script.GetType().GetMethod(message, AnyMethod, [])?.Invoke(script, null));

    /// <summary>
    /// The button's own transform is excepted, since it lies under the pointer itself and would
    /// otherwise be a candidate for its own event.
    /// </summary>
    private void PassToUIBehind<T>(PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class => Pointers.Send(Pointers.Hit(pointer.Position, except: Transform), pointer, call);

    private void PassToWorldObject(PointerEvent pointer)
    {
        // The pattern also fails on null, so having no main camera ends here just as a ray that
        // hits nothing does.
        if (Camera.Main?.ScreenToRay(pointer.Position) is not var (origin, direction)
            || !Physics.Raycast(origin, direction, out RayHit hit, float.PositiveInfinity, m_worldLayerMask))
            return;

        Entity target = hit.Collider.Entity;
        target.Get<IPointerClickHandler>()?.OnPointerClick(pointer);
        // Leaves out components whose type comes from the assembly that defines Component, so the
        // named methods are looked up only on types from other assemblies. The list is complete
        // before the first call, so a script that changes the object's components does not disturb
        // the loop.
        List<Component> scripts =
            [.. target.Components.Where(each => each.GetType().Assembly != typeof(Component).Assembly)];
        for (int i = 0; i < scripts.Count; i++)
        {
            SendMessage(scripts, "OnClick");
            SendMessage(scripts, "OnMouseDown");
        }
    }
}
