namespace Quenmark.Game;

/// <summary>One state of a state machine. It serves every machine of its type, so it keeps no machine's data.</summary>
public abstract class FSMState<T>(T aEnum, string aStateName = "UnkownState") where T : struct, Enum
{
    private readonly T m_stateEnum = aEnum;
    private readonly string m_stateName = aStateName;
    private readonly List<FSMState<T>> m_listRelatedStates = [];

    public abstract void Enter(FiniteStateMachine<T> aFsm);

    public abstract void Update(FiniteStateMachine<T> aFsm);

    public abstract void Exit(FiniteStateMachine<T> aFsm);

    /// <summary>Whether the state may be left for the given one right now.</summary>
    public abstract bool CheckExitCondition(T aNextState);

    public T GetStateEnum() => m_stateEnum;

    public string GetStateName() => m_stateName;

    /// <summary>Allows the given state to follow this one.</summary>
    public void AddRaltedState(FSMState<T> aRelatedState) => m_listRelatedStates.Add(aRelatedState);

    public FSMState<T>? GetRelatedState(T aStateEnum) => m_listRelatedStates.Find(state => state.Is(aStateEnum));

    internal bool Is(T aStateEnum) => EqualityComparer<T>.Default.Equals(m_stateEnum, aStateEnum);
}
