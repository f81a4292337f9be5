/*
 * Senses which revealers shine on one face of a relay and switches that face's casting lights to
 * match. Each Update filters the hider's observers by exclusion and angle and reports the rest to
 * the negotiator, whose LateUpdate calls SwitchInteractionApproved on one face per light. Turning
 * off needs no approval: a face that no light reaches does it in its own Update. The art flips
 * once for each casting light switched, so it follows whether the number of lit lights is odd.
 */
namespace Quenmark.Game;

/// <summary>One face of a light relay: while light reaches it from the right side, its own lights are on.</summary>
public sealed partial class LightSensitiveSwitch : InteractiveObject
{
    [Designer] private Transform? m_lightCheckPivot;
    [Designer] private List<GenericReceiver> m_connectedCastingLights = [];
    [Designer] private FogOfWarHider? m_fogOfWarHider;
    [Designer] private bool m_isDirectionMatter = true;
    [Designer] private LightSensitiveCompositeDirection m_lightSensitiveCompositeAcceptableDirection;
    [Designer] private LightSensitiveCompositeDirection m_lightCastDirection;

    /// <summary>Half the opening, in degrees, of the cone from which light is accepted.</summary>
    [Designer] private float m_receivingLightAngleTolerance = 45f;

    [Designer] private List<PropInteractiveArtController> m_artControllerList = [];
    [Designer] private IntProp.PropState m_artState = IntProp.PropState.Off;

    private LightSensitiveSwitchNegotiator? m_lightSensitiveSwitchNegotiator;

    /// <summary>Whether the art shows the opposite of what it started with.</summary>
    private bool m_isArtFlipped;

    public Vector3 GetLightCheckPosition() => m_lightCheckPivot?.Position ?? CheckPosition;

    /// <summary>
    /// Gives a world direction that turns with the relay. An undefined value gives zero, whose dot
    /// product is 0, so at the default tolerance such a face accepts no light while direction
    /// matters.
    /// </summary>
    public Vector3 GetDirectionVector(LightSensitiveCompositeDirection direction) => direction switch
    {
        LightSensitiveCompositeDirection.North => Transform.Forward,
        LightSensitiveCompositeDirection.South => -Transform.Forward,
        LightSensitiveCompositeDirection.West => -Transform.Right,
        LightSensitiveCompositeDirection.East => Transform.Right,
        _ => Vector3.Zero,
    };

    public Quaternion GetDirectionQuanternion(LightSensitiveCompositeDirection direction)
    {
        // These yaws match GetDirectionVector: 90 degrees turns forward into right, which is East.
        // The yaw is multiplied on the right of the relay's rotation, so it applies in the relay's
        // own frame.
        float yaw = direction switch
        {
            LightSensitiveCompositeDirection.South => 180f,
            LightSensitiveCompositeDirection.West => 270f,
            LightSensitiveCompositeDirection.East => 90f,
            _ => 0f,
        };
        return Transform.Rotation * Rotations.Euler(0f, yaw, 0f);
    }

    /// <summary>Whether every casting light is on.</summary>
    public bool IsEnabled() => CountLitCastingLights() == m_connectedCastingLights.Count;

    public void SwitchInteractionApproved() => SwitchCastingLights(on: true);

    public void TriggerArtControllersSwitch() => FlipArt(isMuted: false);

    /// <summary>
    /// FlipArt keeps m_artState current, so a call after some flips shows the flipped state and not
    /// the designed one.
    /// </summary>
    public void InitArtControllers() => m_artControllerList.ShowState(m_artState, isMuted: true);

    protected override void Start()
    {
        base.Start();
        m_lightSensitiveSwitchNegotiator = Get<LightSensitiveSwitchNegotiator>();
        if (m_lightSensitiveSwitchNegotiator == null)
            Log.Warning("mirror: lightSensitiveSwitchNegotiator not found!!!");
        // With a pivot, the hider is moved onto it, so light is sensed at the same point from
        // which AcceptsLightFrom measures its angle.
        if (m_fogOfWarHider == null)
            Log.Warning($"mirror: {Name} has no hider to sense light with.");
        else if (m_lightCheckPivot != null)
            m_fogOfWarHider.Transform.Position = m_lightCheckPivot.Position;

        // Dead entries go first because the loops over this list, here and later, use each light
        // without a check.
        m_connectedCastingLights.RemoveAll(light => !light.IsAlive());
        foreach (GenericReceiver light in m_connectedCastingLights)
            light.Transform.Rotation = GetDirectionQuanternion(m_lightCastDirection);
        GameManager.Instance.GetDataPersistenceManager().RegisterOnGameDataLoadedCallback(AlignArtWithCastingLights);
    }

    protected override void Update()
    {
        base.Update();
        // Without a negotiator or a hider nothing is reported or switched off, and the casting
        // lights stay as they are.
        if (m_lightSensitiveSwitchNegotiator is not { } negotiator || m_fogOfWarHider == null)
            return;

        bool isReached = false;
        foreach (FogOfWarRevealer light in m_fogOfWarHider.Observers)
        {
            Vector3 position = light.Transform.Position;
            if (negotiator.IsLightExcluded(light) || !AcceptsLightFrom(position))
                continue;
            negotiator.ReportCandidateDistance(light, new(Vector3.Distance(position, Transform.Position), this));
            isReached = true;
        }

        // A face that was reached but not chosen by the negotiator is neither approved nor
        // switched off, so it keeps its state.
        if (!isReached)
            SwitchCastingLights(on: false);
    }

    protected override void DrawDebug()
    {
        base.DrawDebug();
        Vector3 probe = GetLightCheckPosition();
        Vector3 accepted = GetDirectionVector(m_lightSensitiveCompositeAcceptableDirection);
        // The arrow starts two units out on the accepted side and ends at the probe, so it points
        // the way the light travels.
        DrawArrow(probe + accepted * 2f, -accepted * 2f, Color.Yellow);
        DebugLines.WireSphere(probe, 0.05f, Color.Red);
        foreach (GenericReceiver light in m_connectedCastingLights)
            DrawArrow(light.Transform.Position, GetDirectionVector(m_lightCastDirection), Color.Cyan);
    }

    private bool AcceptsLightFrom(Vector3 position)
    {
        Vector3 toLight = (position - GetLightCheckPosition()).Normalized();
        float facing = Vector3.Dot(toLight, GetDirectionVector(m_lightSensitiveCompositeAcceptableDirection));
        // The dot product of two unit vectors is the cosine of the angle between them, so a larger
        // value means a smaller angle. At 45 degrees the limit is about 0.707: a light 30 degrees
        // off gives 0.866 and passes, one 60 degrees off gives 0.5 and fails.
        return !m_isDirectionMatter || facing > MathF.Cos(m_receivingLightAngleTolerance * Maths.Deg2Rad);
    }

    private void SwitchCastingLights(bool on)
    {
        foreach (GenericReceiver light in m_connectedCastingLights)
        {
            // Approval comes again in each frame that the face wins, so lights already in the
            // wanted state are skipped and the art is not flipped for them.
            if (light.IsEnabled() == on)
                continue;
            light.Switch(false);
            TriggerArtControllersSwitch();
        }
    }

    private int CountLitCastingLights()
    {
        int count = 0;
        foreach (GenericReceiver light in m_connectedCastingLights)
            count += light.IsEnabled() ? 1 : 0;
        return count;
    }

    /// <summary>A checkpoint restores the lights behind the relay's back, and the art owes one flip for each.</summary>
    private void AlignArtWithCastingLights()
    {
        // Two flips cancel out, so only parity counts. With three lit lights and unflipped art one
        // flip is due; with two lit lights none is.
        if (m_isArtFlipped != int.IsOddInteger(CountLitCastingLights()))
            FlipArt(isMuted: true);
    }

    private void FlipArt(bool isMuted)
    {
        // The flag, m_artState and the controllers must change together, or the parity test after
        // a load would compare against the wrong art.
        m_isArtFlipped = !m_isArtFlipped;
        m_artState = m_artState == IntProp.PropState.Off ? IntProp.PropState.On : IntProp.PropState.Off;
        foreach (PropInteractiveArtController controller in m_artControllerList)
            controller.OrNull()?.ToggleProp(isMuted);
    }
}
