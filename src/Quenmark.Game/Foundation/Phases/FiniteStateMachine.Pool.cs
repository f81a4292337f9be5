/*
 * Holds the registry from which the machines of one enum type load their shared states. States go
 * in first under their names, then RegisterRelation links them by those names, so a relation can't
 * be made before both ends exist. Failures come back as false, mostly with a log entry, and
 * nothing is thrown for them.
 */
namespace Quenmark.Game;

public sealed partial class FiniteStateMachine<T>
{
    /// <summary>The states that all machines of one type share, with the transitions between them.</summary>
    public sealed class OpenFSMPool
    {
        private readonly OrderedDictionary<string, FSMState<T>> m_dictionaryNameState = [];

        public bool RegisterState(FSMState<T>? someStates)
        {
            if (someStates == null)
                return false;

            string name = someStates.GetStateName();
            // The first state under a name wins; a second one is declined and leaves the first in
            // place.
            return m_dictionaryNameState.TryAdd(name, someStates)
                || Decline($"OpenFSMPool::registerState stateName [{name}] is exist!");
        }

        public bool RegisterRelation(string aStateName, IReadOnlyList<string> someStateNames)
        {
            if (someStateNames.Count == 0)
                return Decline($"OpenFSMPool::registerRelation[{aStateName}] vectStateName is empty!");
            if (GetState(aStateName) is not { } source)
                return Decline($"OpenFSMPool::registerRelation[{aStateName}] state is not exist!");

            foreach (string name in someStateNames)
            {
                // Links made before an unknown name stay. For targets A, X, B with X unknown, A is
                // linked, B isn't, and the result is false.
                if (GetState(name) is not { } target)
                    return Decline($"OpenFSMPool::registerRelation stateName [{name}] is not exist!");

                source.AddRaltedState(target);
            }

            return true;
        }

        public FSMState<T>? GetState(T aStateEnum) =>
            m_dictionaryNameState.Values.FirstOrDefault(state => state.Is(aStateEnum));

        public FSMState<T>? GetState(string aStateName) => m_dictionaryNameState.GetValueOrDefault(aStateName);

        private static bool Decline(string reason)
        {
            Log.Info(reason);
            return false;
        }
    }
}
