namespace Quenmark.Game;

/// <summary>A state machine whose transitions are requested at any time and carried out in its update.</summary>
public sealed partial class FiniteStateMachine<T> where T : struct, Enum
{
    private static OpenFSMPool m_finiteStateMachinePool = new();

    private readonly Queue<T> m_nextEnumPendingQueue = new();
    private readonly List<FSMState<T>> m_allLoadedStates = [];
    private T m_enumLastState;
    private FSMState<T>? m_fsmState;

    /// <summary>The state that the last transition left.</summary>
    public T LastState => m_enumLastState;

    /// <summary>Where the machine is heading: the last request still queued, else the current state.</summary>
    public T TargetState => m_nextEnumPendingQueue.Count > 0 ? m_nextEnumPendingQueue.Last() : GetCurrentStateEnum();

    public static bool RegisterState(FSMState<T>? aState) => m_finiteStateMachinePool.RegisterState(aState);

    public static bool RegisterRelation(string aStateName, IReadOnlyList<string> someStateNames) =>
        m_finiteStateMachinePool.RegisterRelation(aStateName, someStateNames);

    /// <summary>Forgets every registered state, so that a fresh game can boot in a used process.</summary>
    public static void ResetPool() => m_finiteStateMachinePool = new();

    /// <summary>Makes the named states of the pool the ones this machine may enter: all of them, or none.</summary>
    public bool ResetStates(IEnumerable<string> someStateNames) =>
        Load(someStateNames.Select(m_finiteStateMachinePool.GetState));

    public bool ResetStates(IEnumerable<T> someStateEnums) => Load(someStateEnums.Select(value =>
    {
        FSMState<T>? state = m_finiteStateMachinePool.GetState(value);
        if (state != null)
            Log.Info($"Loading state: {value} - Type: {state.GetType().Name}");
        return state;
    }));

    /// <summary>Queues a transition. Whether it is allowed is only known when its turn comes.</summary>
    public bool SetNextState(T aStateType)
    {
        if (m_fsmState != null && m_fsmState.Is(aStateType) && m_nextEnumPendingQueue.Count == 0)
            return Refuse($"From State [{GetCurrentStateName()}] To State [{aStateType}] Is Unnecessary.");
        if (GetState(aStateType) == null)
            return Refuse($"State [{aStateType}] Is Not Existed In FSM.");

        m_nextEnumPendingQueue.Enqueue(aStateType);
        return true;
    }

    /// <summary>Runs the current state, then the queue. Requests behind a refused one wait for the next call.</summary>
    public void Update()
    {
        m_fsmState?.Update(this);
        while (m_nextEnumPendingQueue.TryDequeue(out T next) && MayEnter(next))
        {
            Log.Info($"From State [{GetCurrentStateName()}] To State [{next}]");
            EnterState(next);
            m_fsmState?.Update(this);
        }
    }

    public T GetCurrentStateEnum() => m_fsmState?.GetStateEnum() ?? default;

    public string GetCurrentStateName() => m_fsmState?.GetStateName() ?? "";

    /// <summary>Switches at once, without any check.</summary>
    public bool EnterState(FSMState<T>? aState)
    {
        if (m_fsmState != null)
        {
            m_fsmState.Exit(this);
            m_enumLastState = m_fsmState.GetStateEnum();
        }

        m_fsmState = aState;
        aState?.Enter(this);
        return aState != null;
    }

    public bool EnterState(T aStateEnum) => EnterState(GetState(aStateEnum));

    public bool EnterState(string stateName) => EnterState(GetState(stateName));

    public FSMState<T>? GetState(T aStateEnum) => m_allLoadedStates.Find(state => state.Is(aStateEnum));

    public FSMState<T>? GetState(string aStateName) =>
        m_allLoadedStates.Find(state => state.GetStateName() == aStateName);

    private static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }

    private bool MayEnter(T next)
    {
        if (m_fsmState == null)
            return GetState(next) != null || Refuse($"State [{next}] Condition Is Not Exist");
        if (m_fsmState.GetRelatedState(next) == null)
            return Refuse($"From State [{GetCurrentStateName()}] To State [{next}] Is Not Exist.");

        return m_fsmState.CheckExitCondition(next)
            || Refuse($"From State [{GetCurrentStateName()}] To State [{next}] Condition Is Not Met");
    }

    private bool Load(IEnumerable<FSMState<T>?> states)
    {
        m_allLoadedStates.Clear();
        foreach (FSMState<T>? state in states)
        {
            if (state == null)
            {
                m_allLoadedStates.Clear();
                return false;
            }

            m_allLoadedStates.Add(state);
        }

        return true;
    }
}
