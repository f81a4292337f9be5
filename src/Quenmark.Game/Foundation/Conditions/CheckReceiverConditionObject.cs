/*
 * Decides whether a scene object's configured requirements are met at this moment.
 * CheckEnableCondition joins the tests with &&, so the first that fails ends the check and later
 * ones neither run nor log. Most lists count only when their flag is set, and are walked by
 * HasItems, AreHandlersTurned or AreAll, which pass an empty list. Nothing is stored between
 * calls, so derived classes get a fresh answer each time.
 */
namespace Quenmark.Game;

/// <summary>Base of scene objects that act on how far the puzzle is solved.</summary>
public abstract class CheckReceiverConditionObject : Component
{
    /// <summary>
    /// In degrees, for each axis.
    /// </summary>
    private const float AngleTolerance = 0.01f;

    /// <summary>
    /// While this is set, the check also fails when no world model exists, because a null result is
    /// not equal to true.
    /// </summary>
    [Designer] public bool m_checkCharacterUnderTheLights = true;
    [Designer] public bool m_isRequireItems;
    [Designer] public RequiredItemsCollection m_requiredItems = new();
    [Designer] public bool m_isRequireLightsReceiverOn;
    [Designer] public ReceiverCollection m_requiredToOnLightReceivers = new();
    [Designer] public bool m_isRequireLightsReceiverOff;
    [Designer] public ReceiverCollection m_requiredToOffLightReceivers = new();
    [Designer] public bool m_isRequireDoorsReceiverOn;
    [Designer] public ReceiverDoorCollection m_requiredToOnDoorReceivers = new();
    [Designer] public bool m_isRequireDoorsReceiverOff;
    [Designer] public ReceiverDoorCollection m_requiredToOffDoorReceivers = new();
    /// <summary>
    /// These have no flag of their own: any entry here is checked, and an empty list asks for
    /// nothing.
    /// </summary>
    [Designer] public List<CheckPointRequiredHandlerData> m_requiredDataOfHandlers = [];
    [Designer] public bool m_isRequireWindowsReceiverOn;
    [Designer] public ReceiverWindowsCollection m_requiredToOnWindowReceivers = new();
    [Designer] public bool m_isRequireWindowsReceiverOff;
    [Designer] public ReceiverWindowsCollection m_requiredToOffWindowReceivers = new();

    /// <summary>
    /// None accepts any rotation. Otherwise the handle must stand upright, with X and Z near 0, and
    /// Y must be near a quarter turn counted from the direction's value less one: value 1 wants 0
    /// degrees and value 3 wants 180. Renumbering the enum would therefore change which way handles
    /// must face.
    /// </summary>
    public static bool CheckHandlerDirection(Quaternion rotation, EnumHandlerDirection direction)
    {
        Vector3 angles = rotation.EulerAngles();
        return direction == EnumHandlerDirection.None
            || (IsNear(angles.X, 0) && IsNear(angles.Y, ((int)direction - 1) * 90) && IsNear(angles.Z, 0));

        static bool IsNear(float angle, float wanted) => MathF.Abs(Maths.DeltaAngle(angle, wanted)) <= AngleTolerance;
    }

    /// <summary>Whether every configured condition holds. An empty entry in a list is logged and passes.</summary>
    public bool CheckEnableCondition() =>
        WorldModel.ControlledCharacter is not { m_isPauseTimerOfSwallowingByDarkness: true }
        && (!m_checkCharacterUnderTheLights || WorldModel.Existing?.AreAllCharactersUnderTheLights() == true)
        && (!m_isRequireItems || HasItems())
        && AreHandlersTurned()
        && (!m_isRequireDoorsReceiverOn || AreAll(m_requiredToOnDoorReceivers.Value, true,
            " error.Required to On Door receivers contains null elements"))
        && (!m_isRequireDoorsReceiverOff || AreAll(m_requiredToOffDoorReceivers.Value, false,
            " error.Required to Off Door receivers contains null elements"))
        && (!m_isRequireWindowsReceiverOn || AreAll(m_requiredToOnWindowReceivers.Value, true,
            " error.Required to On Window receivers contains null elements"))
        && (!m_isRequireWindowsReceiverOff || AreAll(m_requiredToOffWindowReceivers.Value, false,
            " error.Required to Off Window receivers contains null elements"))
        && (!m_isRequireLightsReceiverOn || AreAll(m_requiredToOnLightReceivers.Value, true,
            " error.Required to On light receivers contains null elements"))
        && (!m_isRequireLightsReceiverOff || AreAll(m_requiredToOffLightReceivers.Value, false,
            " error.Required to Off light receivers contains null elements"));

    /// <summary>
    /// A light is judged by the data persistence manager for the wanted state; other receivers are
    /// compared by their own IsEnabled.
    /// </summary>
    private static bool Is(GenericReceiver receiver, bool isOn) => receiver is ReceiverLight light
        ? GameManager.Instance.GetDataPersistenceManager().IsLightMeetingRequirement(light, isOn)
        : receiver.IsEnabled() == isOn;

    private bool HasItems()
    {
        foreach (string? id in m_requiredItems.Value)
        {
            // The error is logged again at each check that gets this far, and the remaining ids
            // are still tested.
            if (string.IsNullOrEmpty(id))
                Log.Error(Name + " error.Required item key contains null elements");
            else if (!GameManager.Instance.GetItemManager().IsItemInteracted(id))
                return false;
        }

        return true;
    }

    private bool AreHandlersTurned()
    {
        foreach (CheckPointRequiredHandlerData required in m_requiredDataOfHandlers)
        {
            // The liveness test comes first so that a missing or destroyed handler is never asked
            // for its rotation. A live handler of another type than PropTurnableLightHandler
            // passes whatever direction is set.
            if (!required.Handler.IsAlive())
                Log.Error("Empty handler please check! TutorialObstacle:" + Name);
            else if (required.Handler is PropTurnableLightHandler handle
                && !CheckHandlerDirection(handle.GetRotationTarget(), required.Direction))
                return false;
        }

        return true;
    }

    /// <summary>
    /// With isOn false every receiver must be off, which is stricter than not all being on: one on
    /// and one off fails both ways. The complaint is appended to the object's name in the log.
    /// </summary>
    private bool AreAll(IReadOnlyList<GenericReceiver?> receivers, bool isOn, string complaint)
    {
        for (int i = 0; i < receivers.Count; i++)
        {
            // A null entry is logged and skipped, so a list of nothing but null entries passes.
            if (receivers[i].OrNull() is not { } receiver)
                Log.Error(Name + complaint);
            else if (!Is(receiver, isOn))
                return false;
        }

        return true;
    }
}
